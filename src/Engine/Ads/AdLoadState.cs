namespace HouseEscape.Engine;

/// <summary>Where an advert is in its life.</summary>
public enum AdLoadState
{
    /// <summary>Created, no load asked for yet.</summary>
    NotLoaded,

    /// <summary>A load is under way.</summary>
    Loading,

    /// <summary>Loaded and ready to show.</summary>
    Loaded,

    /// <summary>The load failed; a new load may be asked for.</summary>
    Failed,

    /// <summary>On screen now.</summary>
    Showing,

    /// <summary>Shown and closed, or its show failed; it cannot be shown again.</summary>
    Used,

    /// <summary>Destroyed; it never loads or shows again.</summary>
    Destroyed,
}
