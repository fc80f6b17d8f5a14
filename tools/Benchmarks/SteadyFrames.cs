namespace HouseEscape.Benchmarks;

/// <summary>
/// Counts, to the byte, what the window's steady frames allocate on the thread that runs them, in every state a
/// player holds still in: each state set up as <see cref="HouseFrameBenchmark"/> sets it up (its first frames lay
/// the texts out and load the pictures), then many whole frames. BenchmarkDotNet's figure is an average per
/// operation, rounded, and hides a few bytes a frame; this count does not.
/// </summary>
public static class SteadyFrames
{
    /// <summary>The command-line option that runs the count instead of the benchmarks.</summary>
    public const string Option = "--steady-frames";

    /// <summary>Frames counted in each state.</summary>
    public const int Frames = 5000;

    /// <summary>
    /// Counts every state and writes one line for each, "State: N B in K of M frames"; returns 0 when no frame of any
    /// state allocated, 1 otherwise.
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
        return allocated ? 1 : 0;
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
