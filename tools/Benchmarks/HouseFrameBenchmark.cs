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
    private HousePlay? engineOnly;

    /// <summary>The state measured.</summary>
    [ParamsAllValues]
    public HouseState State { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        play = new HousePlay();
        play.Reach(State);
        drawing = new WindowDrawing(play.Harness);
        // The first frames lay the texts out and load the pictures.
        for (var i = 0; i < 200; i++) drawing.Frame();
        // The engine's frame alone is measured with the harness's own output, which draws nothing.
        engineOnly = new HousePlay();
        engineOnly.Reach(State);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        drawing?.Dispose();
        play?.Dispose();
        engineOnly?.Dispose();
    }

    /// <summary>The engine's frame without drawing: clock, taps, steps, delays, routines, tweens, drawing order, frame end.</summary>
    [Benchmark]
    public void EngineFrame() => engineOnly!.Harness.Frames(1);

    /// <summary>The window's drawing path: viewport, drawing order, scene, overlays, review card, against recorded calls.</summary>
    [Benchmark]
    public void DrawingPath() => drawing!.Draw();

    /// <summary>The game's whole work in a window frame, beyond the drawing library's.</summary>
    [Benchmark]
    public void WholeFrame() => drawing!.Frame();
}
