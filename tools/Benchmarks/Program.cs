using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace HouseEscape.Benchmarks;

/// <summary>Runs the benchmarks chosen on the command line (BenchmarkDotNet's options, e.g. --filter '*HouseFrame*').</summary>
public static class Program
{
    /// <summary>
    /// Usage: dotnet run -c Release --project tools/Benchmarks -- [--filter PATTERN] [BenchmarkDotNet options], or
    /// -- --steady-frames to count the bytes steady frames allocate (exit code 1 when any did).
    /// </summary>
    public static int Main(string[] args)
    {
        if (args is [SteadyFrames.Option]) return SteadyFrames.Run(Console.Out);
        // In process: the benchmarks need the repository's assets and no separately built copy of the game.
        // A frame takes microseconds: ten quarter-second iterations after three warm-ups measure it well within a
        // few seconds per case, on fully optimised code.
        var job = Job.Default.WithToolchain(InProcessEmitToolchain.Instance)
            .WithWarmupCount(3).WithIterationCount(10).WithIterationTime(TimeInterval.FromMilliseconds(250));
        var config = DefaultConfig.Instance.AddJob(job.AsDefault());
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
        return 0;
    }
}
