using HouseEscape.Engine;

namespace HouseEscape.Desktop;

/// <summary>
/// A picture of the texture cache waiting to be decoded or being decoded, <see cref="Shrink"/> halvings smaller than
/// its file: its rank in the decoding queue, and whether it is still wanted once decoded (else it is released unseen).
/// </summary>
internal sealed class PendingPicture(Sprite sprite, int shrink, int rank)
{
    private readonly TaskCompletionSource<PicturePixels?> done = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Sprite Sprite { get; } = sprite;

    public int Shrink { get; } = shrink;

    /// <summary>Lower decodes sooner; set through the queue.</summary>
    public int Rank { get; set; } = rank;

    /// <summary>The decoded pixels, null when the file could not be decoded (or the picture was withdrawn).</summary>
    public Task<PicturePixels?> Task => done.Task;

    public bool Wanted { get; set; } = true;

    public void Finish(PicturePixels? pixels) => done.SetResult(pixels);

    public void Fail(Exception error) => done.SetException(error);
}
