using System.Numerics;

namespace HouseEscape.Engine.Testing;

/// <summary>The harness's input: a window that keeps its start-up size, and the taps the test asked for, in view units.</summary>
internal sealed class HeadlessInput(Vector2 windowSize) : IFrameInput
{
    private readonly List<Vector2> pending = [];

    /// <inheritdoc/>
    public Vector2 WindowSize { get; } = windowSize;

    /// <summary>Queues a tap for the next frame.</summary>
    public void Add(Vector2 viewPoint) => pending.Add(viewPoint);

    /// <inheritdoc/>
    public void ReadTaps(Viewport viewport, TapRouter taps)
    {
        foreach (var tap in pending) taps.QueueTap(tap);
        pending.Clear();
    }
}
