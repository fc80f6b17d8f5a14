using System.Diagnostics;

namespace HouseEscape.Desktop.Tests;

/// <summary>An Xvfb server of our own on a free display, shared by the window tests and stopped after them.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1024;
    private const int Attempts = 20;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);
    private readonly Process? server;

    public VirtualDisplay()
    {
        if (Tools.Missing().Length > 0) return; // the tests skip themselves
        // Xvfb's own choice of a free display (-displayfd alone) races with other servers starting at the same
        // time, and two can end up sharing a number. A display named explicitly is guarded by Xvfb's lock file:
        // a taken one makes it exit, and the next number is tried. Random starting points keep concurrent runs apart.
        var number = Random.Shared.Next(100, 900);
        for (var attempt = 0; attempt < Attempts; attempt++, number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var candidate = TryStart(number);
            if (candidate is null) continue;
            server = candidate;
            Name = ":" + number;
            return;
        }
        throw new InvalidOperationException($"Xvfb did not start on any of {Attempts} displays.");
    }

    /// <summary>The DISPLAY value of the server.</summary>
    public string Name { get; } = "";

    private static Process? TryStart(int number)
    {
        var start = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // -displayfd 1: the server writes its display number to its output once it accepts connections.
        // -noreset: without it the server resets whenever its last client leaves, refusing whoever connects then.
        foreach (var a in new[] { ":" + number, "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp", "-noreset" })
            start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(StartTimeout) && line.Result?.Trim() == number.ToString()) return process;
        Stop(process);
        return null;
    }

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }

    public void Dispose()
    {
        if (server != null) Stop(server);
    }
}
