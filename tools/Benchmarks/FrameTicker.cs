using HouseEscape.Engine;

namespace HouseEscape.Benchmarks;

/// <summary>A component with a small every-frame step, like the game's per-frame checks: reads the clock and a flag.</summary>
public sealed class FrameTicker : Component
{
    private float lastTime;

    /// <summary>Frames seen while shown.</summary>
    public int Frames { get; private set; }

    /// <inheritdoc/>
    protected override void Update()
    {
        Frames++;
        if (Runtime.Clock.Time - lastTime > 0.2f) lastTime = Runtime.Clock.Time;
        _ = gameObject.ActiveSelf;
    }
}
