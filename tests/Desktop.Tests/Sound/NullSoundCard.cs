using System.Diagnostics;

namespace HouseEscape.Desktop.Tests;

/// <summary>
/// A private PulseAudio server with one silent output, and a recording of everything played to it: a sound
/// card for a machine that has none, so a test can hear what the game plays.
/// </summary>
internal sealed class NullSoundCard : IDisposable
{
    /// <summary>Samples per second of the recording (16-bit, mono).</summary>
    public const int Rate = 44100;

    private readonly string dir = Path.Combine(Path.GetTempPath(), "house-escape-sound", Guid.NewGuid().ToString("N"));
    private readonly Process server;
    private readonly Process recorder;
    private readonly MemoryStream recorded = new();
    private readonly Task copying;

    public NullSoundCard()
    {
        Directory.CreateDirectory(dir);
        Environment = new Dictionary<string, string>
        {
            ["PULSE_RUNTIME_PATH"] = dir,
            ["PULSE_SERVER"] = "unix:" + Path.Combine(dir, "native"),
            ["PULSE_STATE_PATH"] = dir,
        };
        server = Start("pulseaudio", false, "-n", "--daemonize=no", "--exit-idle-time=-1", "--disallow-exit", "--use-pid-file=no",
            "--load=module-native-protocol-unix", "--load=module-null-sink sink_name=room");
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!File.Exists(Path.Combine(dir, "native")))
        {
            if (DateTime.UtcNow > deadline || server.HasExited) Assert.Fail("PulseAudio did not start.");
            Thread.Sleep(100);
        }
        recorder = Start("parec", true, "-d", "room.monitor", "--format=s16le", "--channels=1", "--rate=" + Rate, "--latency-msec=20");
        copying = Task.Run(Copy);
    }

    /// <summary>What a program must have in its environment to play here.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; }

    /// <summary>Seconds recorded so far.</summary>
    public double Seconds
    {
        get
        {
            lock (recorded) return recorded.Length / 2.0 / Rate;
        }
    }

    /// <summary>The loudest sample of each second recorded so far (0 to 32767); the last second may be partial.</summary>
    public int[] PeakPerSecond()
    {
        byte[] data;
        lock (recorded) data = recorded.ToArray();
        var seconds = new int[(data.Length / 2 / Rate) + 1];
        for (var i = 0; i + 1 < data.Length; i += 2)
        {
            var sample = Math.Abs((int)BitConverter.ToInt16(data, i));
            var s = i / 2 / Rate;
            if (sample > seconds[s]) seconds[s] = sample;
        }
        return seconds;
    }

    private void Copy()
    {
        var buffer = new byte[8192];
        var source = recorder.StandardOutput.BaseStream;
        int n;
        while ((n = source.Read(buffer, 0, buffer.Length)) > 0)
        {
            lock (recorded) recorded.Write(buffer, 0, n);
        }
    }

    private Process Start(string program, bool readOutput, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = readOutput, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in Environment) start.Environment[name] = value;
        var p = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        _ = p.StandardError.ReadToEndAsync();
        return p;
    }

    public void Dispose()
    {
        foreach (var p in new[] { recorder, server })
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit();
            p.Dispose();
        }
        try
        {
            copying.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The recorder was killed mid-read; what was copied is enough.
        }
        recorded.Dispose();
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // A socket left behind in a temporary folder is harmless.
        }
    }
}
