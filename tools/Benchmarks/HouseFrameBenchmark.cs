using BenchmarkDotNet.Attributes;

namespace HouseEscape.Benchmarks;

/// <summary>
/// One frame of the real house in each state a player holds still in: the engine's frame, the window's drawing path
/// against recorded drawing calls, and the two together. Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HouseFrameBenchmark
{
    private HouseInWindow? house;

    /// <summary>The state measured.</summary>
    [ParamsAllValues]
    public HouseState State { get; set; }

    /// <summary>The engine's frame alone: the same house, its frames drawing nothing.</summary>
    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetupEngine()
    {
        Setup();
        house!.Drawing.Draws = false;
    }

    /// <summary>Builds what is measured, once per case.</summary>
    [GlobalSetup(Targets = [nameof(DrawingPath), nameof(WholeFrame)])]
    public void Setup()
    {
        // The game's managers keep class-wide slots: only one house may be alive in the process at a time.
        Cleanup();
        house = new HouseInWindow(play => play.Reach(State));
    }

    /// <summary>Releases what <see cref="Setup"/> built.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        house?.Dispose();
        house = null;
    }

    /// <summary>The engine's frame without drawing: clock, taps, steps, delays, routines, tweens, drawing order, frame end.</summary>
    [Benchmark]
    public void EngineFrame() => house!.Play.Harness.Frames(1);

    /// <summary>The window's drawing path: viewport, drawing order, scene, overlays, review card, against recorded calls.</summary>
    [Benchmark]
    public void DrawingPath() => house!.Drawing.Draw();

    /// <summary>The game's whole work in a window frame, beyond the drawing library's.</summary>
    [Benchmark]
    public void WholeFrame() => house!.Drawing.Frame();
}
