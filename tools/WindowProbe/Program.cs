using System.Diagnostics;
using System.Globalization;
using HouseEscape.Desktop;

namespace HouseEscape.WindowProbe;

/// <summary>
/// Drives the real window under a virtual display of its own: the title alone, then the walkthrough's route looking
/// into every picture on the way, then a bare loop drawing the route's pictures already loaded, each in a process of
/// its own so that each peak of memory is its own. Reports the route's peak against the title's, and its late frames
/// (over twice the frame budget) against the bare loop's.
/// </summary>
public static class Program
{
    /// <summary>Usage: dotnet run -c Release --project tools/WindowProbe</summary>
    public static int Main(string[] args)
    {
        if (args.Length == 0) return Probe();
        var results = args[0] switch
        {
            "title" => Game(args[1], null, null),
            "route" => Game(args[1], args[2], window => new RoutePlayer(window).Play()),
            "bare" => BareLoop.Run(args[1]),
            _ => throw new ArgumentException($"Unknown part '{args[0]}'."),
        };
        Console.WriteLine("RESULT " + string.Join(' ', results.Select(r => FormattableString.Invariant($"{r.Key}={r.Value}"))));
        return 0;
    }

    /// <summary>Milliseconds of one frame at the game's rate; a frame over twice it is late.</summary>
    public const double FrameBudget = 1000.0 / GameWindow.FramesPerSecond;

    private const double TitleSeconds = 5;

    private static Dictionary<string, double> Game(string saveDir, string? logFile, Action<DrivenInput>? drive)
    {
        using var log = new FrameLog(logFile);
        DrivenInput? driven = null;
        var textures = default(TextureCache);
        var output = default(WindowOutput);
        GameWindow.Run(new CommandLineOptions(saveDir, false, null), null, (start, window, mouse) =>
        {
            textures = start.Textures;
            output = window;
            driven = new DrivenInput(mouse, start.Runtime, log, () => start.Textures.Waits)
            {
                Extra = () => FormattableString.Invariant($"; {start.Textures.Count} textures, {start.Textures.HeldBytes / 1048576.0:0.0} MB"),
            };
            driven.Start(drive is null ? () => driven.Frames((int)(TitleSeconds * GameWindow.FramesPerSecond)) : () => drive(driven));
            return driven;
        });
        foreach (var late in driven!.LateFrames) Console.Error.WriteLine(late);
        Console.Error.WriteLine("Resident memory highest at " + driven.PeakAt);
        var results = FrameFigures(driven.FrameMilliseconds);
        results["firstFrameMs"] = driven.FirstFrameMilliseconds;
        driven.Dispose();
        results["peakMB"] = PeakMegabytes();
        results["loads"] = textures!.Loads;
        results["lateLoads"] = textures.LateLoads;
        results["waits"] = textures.Waits;
        results["heldFrames"] = output!.HeldFrames;
        return results;
    }

    /// <summary>Frame count, late frames and where the first fell, the longest and the median frame.</summary>
    public static Dictionary<string, double> FrameFigures(List<double> frames)
    {
        var sorted = frames.Order().ToList();
        return new Dictionary<string, double>
        {
            ["frames"] = frames.Count,
            ["late"] = frames.Count(f => f > 2 * FrameBudget),
            // Where the first late one fell (-1 for none): the frames just after the window opens are start-up's.
            ["firstLateAt"] = frames.FindIndex(f => f > 2 * FrameBudget),
            ["longestMs"] = Math.Round(sorted.LastOrDefault(), 1),
            ["medianMs"] = Math.Round(sorted.Count == 0 ? 0 : sorted[sorted.Count / 2], 1),
        };
    }

    /// <summary>Milliseconds since the process started.</summary>
    public static double SinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return Math.Round((DateTime.Now - self.StartTime).TotalMilliseconds);
    }

    /// <summary>The process's peak resident memory so far.</summary>
    public static double PeakMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return Math.Round(long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0, 1);
        }
        return 0;
    }

    private static int Probe()
    {
        var work = Directory.CreateTempSubdirectory("house-escape-probe-");
        using var display = Xvfb.Start();
        try
        {
            var title = Part(display.Name, "title", Path.Combine(work.FullName, "title"));
            var logFile = Path.Combine(work.FullName, "route.log");
            var route = Part(display.Name, "route", Path.Combine(work.FullName, "route"), logFile);
            var bare = Part(display.Name, "bare", logFile);
            Console.WriteLine(FormattableString.Invariant($"title: peak {title["peakMB"]} MB over {title["frames"]} frames; first frame {title["firstFrameMs"]} ms after the start = {title["firstFrameMs"] / bare["firstFrameMs"]:0.00}x a bare window's ({bare["firstFrameMs"]} ms)"));
            Console.WriteLine(FormattableString.Invariant($"route: peak {route["peakMB"]} MB = {route["peakMB"] / title["peakMB"]:0.00}x the title's; {route["frames"]} frames, {route["late"]} over twice the budget (the first at frame {route["firstLateAt"]}; longest {route["longestMs"]} ms, median {route["medianMs"]} ms); {route["loads"]} textures made, {route["lateLoads"]} of them late (needed by a frame before they were ready: {route["heldFrames"]} frames showed the last frame again meanwhile, {route["waits"]} pictures were waited for in the frame that drew them)"));
            Console.WriteLine(FormattableString.Invariant($"bare loop, same pictures loaded: {bare["frames"]} frames, {bare["late"]} over twice the budget (the first at frame {bare["firstLateAt"]}; longest {bare["longestMs"]} ms, median {bare["medianMs"]} ms)"));
            return 0;
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    private static Dictionary<string, double> Part(string display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"The {args[0]} part gave no result (exit {process.ExitCode}):\n{output}");
        return line[7..].Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
    }
}
