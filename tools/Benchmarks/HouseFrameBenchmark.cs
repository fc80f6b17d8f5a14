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

    [GlobalSetup]
    public void Setup()
    {
        play = new HousePlay();
        play.Reach(State);
        drawing = new WindowDrawing(play.Harness);
        // The first frames lay the texts out and load the pictures.
        for (var i = 0; i < 200; i++) drawing.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        drawing?.Dispose();
        play?.Dispose();
    }

    /// <summary>The engine's frame: clock, taps, steps, delays, routines, tweens, frame end.</summary>
    [Benchmark]
    public void EngineFrame() => play!.Runtime.Step(play.Harness.Step);

    /// <summary>The window's drawing path: viewport, drawing order, scene, overlays, review card, against recorded calls.</summary>
    [Benchmark]
    public void DrawingPath() => drawing!.Draw();

    /// <summary>The game's whole work in a window frame, beyond the drawing library's.</summary>
    [Benchmark]
    public void WholeFrame() => drawing!.Frame();
}
