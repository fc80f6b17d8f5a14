using System.Diagnostics;

namespace HouseEscape.WindowProbe;

/// <summary>A virtual display of the probe's own, on a free display number, stopped when disposed.</summary>
internal sealed class Xvfb : IDisposable
{
    private readonly Process server;

    private Xvfb(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value of the server.</summary>
    public string Name { get; }

    public static Xvfb Start()
    {
        for (var number = Random.Shared.Next(100, 900); ; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { ":" + number, "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(a);
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            // The server writes its number once it takes connections; a taken number makes it exit.
            if (process.StandardOutput.ReadLine()?.Trim() == number.ToString(System.Globalization.CultureInfo.InvariantCulture)) return new Xvfb(process, ":" + number);
            process.WaitForExit();
            process.Dispose();
        }
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
