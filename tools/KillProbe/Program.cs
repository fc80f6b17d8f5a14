using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;
using HouseEscape.Game.Tests;

namespace HouseEscape.KillProbe;

/// <summary>
/// Kills the headless house with SIGKILL at random moments of a walkthrough, through the real save store, and lets the
/// walkthrough player go on from each save left: counts the kills, the saves that load and the saves finished.
/// </summary>
internal static class Program
{
    private const string Usage = "usage: KillProbe [--kills N] [--parallel P] [--seed S] [--dir DIR]\n       KillProbe play DIR";

    private static int Main(string[] args)
    {
        if (args is ["play", var playDir]) return Play(playDir);
        var kills = 300;
        var parallel = 4;
        var seed = Environment.TickCount;
        var root = Path.Combine(Path.GetTempPath(), "house-escape-kills", DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture));
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--kills" when int.TryParse(value, CultureInfo.InvariantCulture, out kills):
                case "--parallel" when int.TryParse(value, CultureInfo.InvariantCulture, out parallel):
                case "--seed" when int.TryParse(value, CultureInfo.InvariantCulture, out seed):
                    i++;
                    break;
                case "--dir" when value is not null:
                    root = value;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        return Probe(kills, parallel, seed, root);
    }

    /// <summary>The child: a new game in <paramref name="dir"/>, played along the route to the ending.</summary>
    private static int Play(string dir)
    {
        using var harness = new Harness(saveDir: dir);
        var player = Resume.Open(harness);
        player.Resuming = false;
        Console.WriteLine("ready");
        Resume.StartFromTitle(player);
        Resume.PlayOn(player, () => false);
        Console.WriteLine("done");
        return 0;
    }

    private static int Probe(int kills, int parallel, int seed, string root)
    {
        // Every game starts new: a save left in the folder by an earlier run would be played on instead.
        if (Directory.Exists(root) && Directory.EnumerateFileSystemEntries(root).Any())
        {
            Console.Error.WriteLine($"{root} is not empty.");
            return 2;
        }
        Directory.CreateDirectory(root);
        var play = Calibrate(root, parallel);
        Console.WriteLine($"a whole walkthrough takes {play.TotalSeconds:F2} s after start-up; {kills} kills, seed {seed}, in {root}");
        var left = new BlockingCollection<string>();
        var random = new Random(seed);
        var delays = Enumerable.Range(0, kills).Select(_ => play * random.NextDouble()).ToArray();
        var killing = Task.Run(() =>
        {
            Parallel.For(0, kills, new ParallelOptions { MaxDegreeOfParallelism = parallel }, i =>
            {
                var dir = Path.Combine(root, $"kill{i:D4}");
                using var child = Start(dir);
                Thread.Sleep(delays[i]);
                child.Kill();
                child.WaitForExit();
                left.Add(dir);
            });
            left.CompleteAdding();
        });

        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        void Count(string what) => counts[what] = counts.GetValueOrDefault(what) + 1;
        // The managers hold class-wide instance slots: one game at a time in this process.
        foreach (var dir in left.GetConsumingEnumerable())
        {
            Count("kills");
            var outcome = GoOn(dir);
            foreach (var what in outcome.Counted) Count(what);
            if (outcome.Fault is null) Directory.Delete(dir, recursive: true);
            else Console.WriteLine($"{dir}: {outcome.Fault}");
        }
        killing.Wait();
        foreach (var (what, n) in counts) Console.WriteLine($"{what}: {n}");
        return counts.GetValueOrDefault("finished") == kills ? 0 : 1;
    }

    /// <summary>How long the slowest of <paramref name="parallel"/> walkthroughs played side by side takes after start-up.</summary>
    private static TimeSpan Calibrate(string root, int parallel)
    {
        var times = new TimeSpan[parallel];
        Parallel.For(0, parallel, i =>
        {
            var dir = Path.Combine(root, $"whole{i}");
            using var child = Start(dir);
            var clock = Stopwatch.StartNew();
            child.WaitForExit();
            times[i] = clock.Elapsed;
            if (child.ExitCode != 0) throw new InvalidOperationException("The walkthrough does not reach its end.");
            Directory.Delete(dir, recursive: true);
        });
        return times.Max();
    }

    /// <summary>Starts a child playing in <paramref name="dir"/> and returns once its house is built.</summary>
    private static Process Start(string dir)
    {
        var self = Environment.ProcessPath!;
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(Program).Assembly.Location);
        info.ArgumentList.Add("play");
        info.ArgumentList.Add(dir);
        var child = Process.Start(info)!;
        if (child.StandardOutput.ReadLine() != "ready") throw new InvalidOperationException("The child did not start.");
        return child;
    }

    private sealed record Outcome(List<string> Counted, string? Fault);

    /// <summary>Starts the game on the save a kill left in <paramref name="dir"/> and lets the player go on from it.</summary>
    private static Outcome GoOn(string dir)
    {
        var counted = new List<string>();
        var path = Path.Combine(dir, "save.json");
        if (!File.Exists(path))
        {
            counted.Add("no save yet");
        }
        if (Directory.GetFiles(dir, "save.json.*.tmp").Length > 0) counted.Add("temporary file left");
        try
        {
            using var harness = new Harness(saveDir: dir);
            var save = harness.Runtime.Save;
            if (File.Exists(path) || save.Recoveries.Count > 0) counted.Add(save.Recoveries.Any(r => r.Kind == SaveRecoveryKind.MovedAside) ? "saves that do not load" : "saves that load");
            var player = Resume.Open(harness);
            Resume.StartFromTitle(player);
            if (save.Recoveries.Any(r => r.Kind == SaveRecoveryKind.Repaired)) counted.Add("saves repaired or brought into agreement");
            var cleared = player.Cleared().Count / 10 * 10;
            counted.Add($"saves with {cleared}-{cleared + 9} steps cleared");
            Resume.PlayOn(player, () => false);
            counted.Add("finished");
            return new Outcome(counted, null);
        }
        catch (Exception e) when (e is Xunit.Sdk.XunitException or InvalidOperationException or KeyNotFoundException)
        {
            counted.Add("not finished");
            return new Outcome(counted, e.Message.ReplaceLineEndings(" "));
        }
    }
}
