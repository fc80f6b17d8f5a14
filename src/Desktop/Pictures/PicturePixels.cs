namespace HouseEscape.Desktop;

/// <summary>
/// A picture file decoded into memory with its mipmaps, not yet a texture: made off the main thread, then uploaded by
/// the drawing calls that made it. What it holds is theirs to read.
/// </summary>
internal sealed class PicturePixels(object data)
{
    /// <summary>The decoded pixels, in the form the drawing calls that made them use.</summary>
    public object Data { get; } = data;
}
