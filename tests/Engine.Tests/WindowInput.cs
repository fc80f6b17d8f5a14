using System.Numerics;

namespace HouseEscape.Engine.Tests;

/// <summary>A host's input of a window of a given size that taps once at a view point, keeping the viewport it was handed.</summary>
internal sealed class WindowInput(Vector2 windowSize, Vector2? tap) : IFrameInput
{
    private Vector2? pending = tap;

    public Vector2 WindowSize => windowSize;

    public Viewport? Seen { get; private set; }

    public void ReadTaps(Viewport viewport, TapRouter taps)
    {
        Seen = viewport;
        if (pending is { } p) taps.QueueTap(p);
        pending = null;
    }
}
