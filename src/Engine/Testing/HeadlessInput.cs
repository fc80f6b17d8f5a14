using System.Numerics;

namespace HouseEscape.Engine.Testing;

/// <summary>The harness's input: a window that keeps its start-up size, and the taps the test asked for, in view units.</summary>
internal sealed class HeadlessInput(Vector2 windowSize) : IFrameInput
{
    private readonly List<Vector2> taps = [];

    /// <inheritdoc/>
    public Vector2 WindowSize { get; } = windowSize;

    /// <summary>Queues a tap for the next frame.</summary>
    public void Add(Vector2 viewPoint) => taps.Add(viewPoint);

    /// <inheritdoc/>
    public void ReadTaps(Viewport viewport, TapRouter taps)
    {
        foreach (var tap in this.taps) taps.QueueTap(tap);
        this.taps.Clear();
    }
}
