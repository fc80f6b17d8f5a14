using BenchmarkDotNet.Attributes;
using HouseEscape.Game;

namespace HouseEscape.Benchmarks;

/// <summary>
/// A solved puzzle left shown (the desk's middle drawer): it clears its step again, and saves, on every tick of the ticker (13 frames of
/// 1/64 s). One tick of frames should allocate just what that one re-save allocates, so the frames between saves
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SolvedPuzzleBenchmark
{
    private const string Puzzle = "mydeskdraw02";

    /// <summary>Frames from one tick of the ticker to the next.</summary>
    public const int FramesPerTick = 13;

    private HousePlay? play;
    private GimmickManager? gimmicks;

    /// <summary>Builds the house and plays into the solved puzzle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        play = new HousePlay();
        play.ReachSolvedDeskDrawer();
        gimmicks = GimmickManager.GetInstance();
    }

    /// <summary>Releases the house.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        play?.Dispose();
        play = null;
        gimmicks = null;
    }

    /// <summary>The frames of one tick: one answer check that clears the step again and saves the table.</summary>
    [Benchmark]
    public void TickOfFrames() => play!.Harness.Frames(FramesPerTick);

    /// <summary>The re-save alone, as the puzzle makes it once per tick.</summary>
    [Benchmark]
    public void ClearAgain() => gimmicks!.ClearGimmick(Puzzle);
}
