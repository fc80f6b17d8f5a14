using HouseEscape.Engine;

namespace HouseEscape.Desktop;

/// <summary>
/// A picture of the texture cache being decoded on another thread, <see cref="Shrink"/> halvings smaller than its file,
/// and whether it is still wanted once decoded (else it is released unseen).
/// </summary>
internal sealed class PendingPicture(Sprite sprite, int shrink, Task<PicturePixels?> task)
{
    public Sprite Sprite { get; } = sprite;

    public int Shrink { get; } = shrink;

    public Task<PicturePixels?> Task { get; } = task;

    public bool Wanted { get; set; } = true;
}
