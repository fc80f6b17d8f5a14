using System.Diagnostics;

namespace HouseEscape.Desktop.Tests;

/// <summary>The game's window on a virtual display: found, clicked, photographed and closed as a player would.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan WaitLimit = TimeSpan.FromSeconds(30);
    private readonly string display;
    private readonly string shots;
    private int shotCount;

    private RunningGame(string display, string saveDir, IReadOnlyDictionary<string, string>? environment)
    {
        this.display = display;
        shots = Path.Combine(saveDir, "shots");
        Directory.CreateDirectory(shots);
        Process = new GameProcess(["--save-dir", saveDir], display, environment);
        Window = FindWindow();
    }

    public GameProcess Process { get; }

    public long Window { get; }

    public static RunningGame Start(string display, string saveDir, IReadOnlyDictionary<string, string>? environment = null) =>
        new(display, saveDir, environment);

    /// <summary>The window's position on the screen and its size.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var values = new Dictionary<string, int>();
        foreach (var line in Run.Tool(display, "xdotool", "getwindowgeometry", "--shell", Window.ToString()).Split('\n'))
        {
            var eq = line.IndexOf('=');
            if (eq > 0 && int.TryParse(line[(eq + 1)..], out var v)) values[line[..eq]] = v;
        }
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public void Resize(int width, int height)
    {
        Run.Tool(display, "xdotool", "windowsize", Window.ToString(), width.ToString(), height.ToString());
        Until(() => Geometry() is var g && g.Width == width && g.Height == height, "the window to take its new size");
    }

    /// <summary>Presses and releases the left button at a point of the window, holding it briefly as a hand does.</summary>
    public void Click(int x, int y) =>
        Run.Tool(display, "xdotool", "mousemove", "--window", Window.ToString(), x.ToString(), y.ToString(),
            "mousedown", "1", "sleep", "0.1", "mouseup", "1");

    /// <summary>Moves the pointer to a point of the window and holds the left button down there.</summary>
    public void Hold(int x, int y) =>
        Run.Tool(display, "xdotool", "mousemove", "--window", Window.ToString(), x.ToString(), y.ToString(), "mousedown", "1");

    /// <summary>Moves the held pointer to a point of the window without letting go.</summary>
    public void MoveTo(int x, int y) =>
        Run.Tool(display, "xdotool", "mousemove", "--window", Window.ToString(), x.ToString(), y.ToString());

    /// <summary>Lets the left button go where the pointer is.</summary>
    public void LetGo() => Run.Tool(display, "xdotool", "mouseup", "1");

    public Screenshot Shot() => Screenshot.Take(display, Path.Combine(shots, $"shot{++shotCount}.ppm"));

    /// <summary>Takes pictures until one passes <paramref name="test"/>; fails after the wait limit.</summary>
    public Screenshot ShotWhen(Func<Screenshot, bool> test, string what)
    {
        Screenshot? shot = null;
        Until(() => test(shot = Shot()), what);
        return shot!;
    }

    /// <summary>
    /// Waits until the window shows <paramref name="test"/> at its current place and size, and returns both.
    /// The window is moved to the screen's centre after it appears, so its place is read anew each time.
    /// </summary>
    public (Screenshot Shot, (int X, int Y, int Width, int Height) Geometry) WhenDrawn(
        Func<Screenshot, (int X, int Y, int Width, int Height), bool> test, string what)
    {
        Screenshot? shot = null;
        (int X, int Y, int Width, int Height) g = default;
        Until(() =>
        {
            g = Geometry();
            shot = Shot();
            return test(shot, g);
        }, what);
        return (shot!, g);
    }

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void RequestClose() => X11Window.RequestClose(display, Window);

    private long FindWindow()
    {
        long id = 0;
        Until(() =>
        {
            if (Process.HasExited)
            {
                var exit = Process.WaitForExit(TimeSpan.FromSeconds(5));
                Assert.Fail($"The game exited ({exit}) before showing a window on {display}.\nstdout:\n{Process.StandardOutput}\nstderr:\n{Process.StandardError}");
            }
            var (code, output, _) = Run.TryTool(display, "xdotool", "search", "--all", "--pid", Process.Id.ToString(), "--name", "^House Escape$");
            return code == 0 && long.TryParse(output.Split('\n')[0].Trim(), out id);
        }, "the game's window");
        return id;
    }

    /// <summary>Waits until <paramref name="done"/> holds; fails after the wait limit, with the game's error output.</summary>
    public void Until(Func<bool> done, string what) => Until(done, () => what);

    /// <summary>As <see cref="Until(Func{bool}, string)"/>, saying what was waited for as it stands when the wait gives up.</summary>
    public void Until(Func<bool> done, Func<string> what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > WaitLimit) Assert.Fail($"Gave up waiting for {what()}.\nstderr:\n{Process.StandardError}");
            Thread.Sleep(100);
        }
    }

    public void Dispose() => Process.Dispose();
}
