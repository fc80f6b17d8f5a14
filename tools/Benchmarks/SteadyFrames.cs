namespace HouseEscape.Benchmarks;

/// <summary>
/// Counts, to the byte, what the window's steady frames allocate on the thread that runs them, in every state a
/// player holds still in: each state set up as <see cref="HouseFrameBenchmark"/> sets it up (its first frames lay
/// the texts out and load the pictures), then many whole frames; and the ending card's credits rolling, without and
/// with the review card on top, roll after roll. BenchmarkDotNet's figure is an average per operation, rounded, and
/// hides a few bytes a frame; this count does not.
/// </summary>
public static class SteadyFrames
{
    /// <summary>The command-line option that runs the count instead of the benchmarks.</summary>
    public const string Option = "--steady-frames";

    /// <summary>Frames counted in each state.</summary>
    public const int Frames = 5000;

    /// <summary>Rolls of the credits counted, each of <see cref="RollFrames"/> frames.</summary>
    public const int Rolls = 20;

    /// <summary>Frames of a roll counted: four seconds of its five.</summary>
    public const int RollFrames = 240;

    /// <summary>
    /// Counts every state and the rolling card and writes one line for each, "State: N B in K of M frames"; returns 0
    /// when no frame allocated, 1 otherwise.
    /// </summary>
    public static int Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var allocated = false;
        foreach (var state in Enum.GetValues<HouseState>())
        {
            var (bytes, frames) = Count(state);
            output.WriteLine($"{state}: {bytes} B in {frames} of {Frames} frames");
            allocated |= bytes != 0;
        }
        foreach (var reviewCard in new[] { false, true })
        {
            var (bytes, frames) = CountRolls(reviewCard);
            output.WriteLine($"{(reviewCard ? "RollingEndingCardUnderReviewCard" : "RollingEndingCard")}: {bytes} B in {frames} of {Rolls * RollFrames} frames");
            allocated |= bytes != 0;
        }
        return allocated ? 1 : 0;
    }

    private static (long Bytes, int Frames) CountRolls(bool reviewCard)
    {
        using var house = new HouseInWindow(play => play.ReachEndingCard(reviewCard));
        long bytes = 0;
        var frames = 0;
        for (var roll = 0; roll < Rolls; roll++)
        {
            // Putting the credits back makes a tween: not a frame's doing.
            house.Play.RollCredits();
            for (var i = 0; i < RollFrames; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                house.Drawing.Frame();
                var after = GC.GetAllocatedBytesForCurrentThread();
                if (after == before) continue;
                bytes += after - before;
                frames++;
            }
        }
        return (bytes, frames);
    }

    private static (long Bytes, int Frames) Count(HouseState state)
    {
        var frame = new HouseFrameBenchmark { State = state };
        frame.Setup();
        try
        {
            long bytes = 0;
            var frames = 0;
            for (var i = 0; i < Frames; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                frame.WholeFrame();
                var after = GC.GetAllocatedBytesForCurrentThread();
                if (after == before) continue;
                bytes += after - before;
                frames++;
            }
            return (bytes, frames);
        }
        finally
        {
            frame.Cleanup();
        }
    }
}
