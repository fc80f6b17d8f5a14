namespace HouseEscape.Engine;

/// <summary>The screen size in pixels.</summary>
public sealed class ScreenInfo(int width, int height)
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; set; } = width;

    /// <summary>Height in pixels.</summary>
    public int Height { get; set; } = height;
}
