using BenchmarkDotNet.Attributes;

namespace HouseEscape.Benchmarks;

/// <summary>
/// One frame of the real house in each state a player holds still in: the engine's frame, the window's drawing path
/// against recorded drawing calls, and the two together. Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HouseFrameBenchmark
{
    private HousePlay? play;
    private WindowDrawing? drawing;

    /// <summary>The state measured.</summary>
    [ParamsAllValues]
    public HouseState State { get; set; }

    /// <summary>The engine's frame alone: the same house, its frames drawing nothing.</summary>
    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetupEngine()
    {
        Setup();
        drawing!.Draws = false;
    }

    /// <summary>Builds what is measured, once per case.</summary>
    [GlobalSetup(Targets = [nameof(DrawingPath), nameof(WholeFrame)])]
    public void Setup()
    {
        // The game's managers keep class-wide slots: only one house may be alive in the process at a time.
        Cleanup();
        play = new HousePlay();
        play.Reach(State);
        drawing = new WindowDrawing(play.Harness);
        // The first frames lay the texts out and load the pictures.
        for (var i = 0; i < 200; i++) drawing.Frame();
        // Every text the window can show is in the font built at start.
        if (drawing.FontBuilds != 1) throw new InvalidOperationException($"The font was built {drawing.FontBuilds} times.");
    }

    /// <summary>Releases what <see cref="Setup"/> built.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        drawing?.Dispose();
        play?.Dispose();
        drawing = null;
        play = null;
    }

    /// <summary>The engine's frame without drawing: clock, taps, steps, delays, routines, tweens, drawing order, frame end.</summary>
    [Benchmark]
    public void EngineFrame() => play!.Harness.Frames(1);

    /// <summary>The window's drawing path: viewport, drawing order, scene, overlays, review card, against recorded calls.</summary>
    [Benchmark]
    public void DrawingPath() => drawing!.Draw();

    /// <summary>The game's whole work in a window frame, beyond the drawing library's.</summary>
    [Benchmark]
    public void WholeFrame() => drawing!.Frame();
}
