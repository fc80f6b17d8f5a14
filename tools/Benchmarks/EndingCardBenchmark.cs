using BenchmarkDotNet.Attributes;

namespace HouseEscape.Benchmarks;

/// <summary>
/// One window frame of the ending card while its credits roll at the game's own speed, with the review card it asks for
/// on top and closed. Each iteration rolls the credits from their start, for fewer frames than the roll takes, so every
/// frame measured moves them. The suite counts the bytes of these frames exactly (<see cref="SteadyFrames"/>).
/// </summary>
[MemoryDiagnoser]
[InvocationCount(RollFrames)]
public class EndingCardBenchmark
{
    // Four seconds of frames at 60 a second, within the roll's five.
    private const int RollFrames = 240;

    private HouseInWindow? house;

    /// <summary>Whether the review card stays on top of the ending card.</summary>
    [ParamsAllValues]
    public bool ReviewCard { get; set; }

    /// <summary>Builds the house at the ending card, once per case.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Cleanup();
        house = new HouseInWindow(play => play.ReachEndingCard(ReviewCard));
    }

    /// <summary>Rolls the credits again from their start.</summary>
    [IterationSetup]
    public void Roll() => house!.Play.RollCredits();

    /// <summary>Releases what <see cref="Setup"/> built.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        house?.Dispose();
        house = null;
    }

    /// <summary>The game's whole work in a window frame of the rolling card, beyond the drawing library's.</summary>
    [Benchmark]
    public void RollingFrame() => house!.Drawing.Frame();
}
