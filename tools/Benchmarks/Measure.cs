using System.Diagnostics;

namespace HouseEscape.Benchmarks;

/// <summary>Timing helpers: median and worst of many runs of an action.</summary>
public static class Measure
{
    /// <summary>Runs <paramref name="action"/> <paramref name="runs"/> times after a warm-up; returns median and worst in microseconds.</summary>
    public static (double MedianMicros, double WorstMicros) Times(int runs, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        for (var i = 0; i < Math.Min(100, runs); i++) action();
        var samples = new double[runs];
        var clock = new Stopwatch();
        for (var i = 0; i < runs; i++)
        {
            clock.Restart();
            action();
            clock.Stop();
            samples[i] = clock.Elapsed.TotalMicroseconds;
        }
        Array.Sort(samples);
        return (samples[runs / 2], samples[^1]);
    }

    /// <summary>Bytes allocated on this thread by <paramref name="runs"/> runs of <paramref name="action"/>, per run.</summary>
    public static double AllocatedPerRun(int runs, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        for (var i = 0; i < Math.Min(100, runs); i++) action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++) action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }
}
