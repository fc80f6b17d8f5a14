namespace HouseEscape.Engine.Testing;

/// <summary>The harness's output when a test sets none: sound events stay in the audio model for the test to read, and nothing is drawn.</summary>
internal sealed class HeadlessOutput : IFrameOutput
{
    /// <inheritdoc/>
    public void PlaySound(AudioSystem audio)
    {
    }

    /// <inheritdoc/>
    public void Draw(DrawList scene, AdService ads, ReviewService review)
    {
    }
}
