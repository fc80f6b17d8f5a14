namespace HouseEscape.Engine.Tests;

/// <summary>A host's output that keeps the viewport it was asked to draw through.</summary>
internal sealed class ViewCapture : IFrameOutput
{
    public Viewport? Drawn { get; private set; }

    public void PlaySound(AudioSystem audio)
    {
    }

    public void Draw(DrawList scene, AdService ads, ReviewService review) => Drawn = scene.Viewport;
}
