namespace HouseEscape.Desktop;

/// <summary>
/// A font rasterised into an atlas in memory, not yet a texture: made off the main thread, then uploaded by the
/// drawing calls that made it. What it holds is theirs to read.
/// </summary>
internal sealed class FontPixels(object data)
{
    /// <summary>The rasterised glyphs and atlas, in the form the drawing calls that made them use.</summary>
    public object Data { get; } = data;
}
