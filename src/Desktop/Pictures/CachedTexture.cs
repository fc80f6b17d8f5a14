using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// A picture in the texture cache: its texture (none when the file could not be loaded), its size in bytes, the
/// halvings of its file it was made smaller by, and the frame it was last drawn in.
/// </summary>
internal sealed class CachedTexture(Texture2D? texture, long bytes, int shrink)
{
    public Texture2D? Texture { get; } = texture;

    public long Bytes { get; } = bytes;

    public int Shrink { get; } = shrink;

    public long LastDrawn { get; set; }
}
