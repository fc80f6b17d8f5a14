namespace HouseEscape.Engine;

/// <summary>Where a text sits in its rectangle.</summary>
public enum TextAlign
{
    /// <summary>From the top-left corner.</summary>
    TopLeft,

    /// <summary>Centred on both axes.</summary>
    Center,

    /// <summary>Centred horizontally, from the top.</summary>
    TopCenter,

    /// <summary>From the left, centred vertically.</summary>
    MiddleLeft,
}
