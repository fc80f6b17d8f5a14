namespace HouseEscape.Engine;

/// <summary>Where a banner is anchored on the screen.</summary>
public enum AdPosition
{
    /// <summary>Along the top edge, centred.</summary>
    Top,

    /// <summary>Along the bottom edge, centred.</summary>
    Bottom,
}
