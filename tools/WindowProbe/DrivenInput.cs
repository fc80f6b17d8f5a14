using System.Diagnostics;
using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.WindowProbe;

/// <summary>
/// The window's input with a driver in step with it: at the start of each frame the driver may look at the scene and
/// queue a tap while the window waits, so it reads the scene only between frames. The time the window waits for it is
/// left out of the frame times it records, as is the noting of each frame's pictures for the bare loop to draw again.
/// </summary>
internal sealed class DrivenInput(IFrameInput mouse, Runtime runtime, FrameLog log, Func<int>? lateLoads = null) : IFrameInput, IDisposable
{
    private int lateAtStart;
    private TimeSpan pausedAtStart;
    private string shownAtStart = "";
    private long peakResident;
    private readonly SemaphoreSlim driverTurn = new(0);
    private readonly SemaphoreSlim windowTurn = new(0);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan waited;
    private int framesLeft;
    private Vector2? tap;

    /// <summary>The engine the window runs: read it only on the driver's turn.</summary>
    public Runtime Runtime { get; } = runtime;

    /// <summary>Milliseconds between the starts of successive frames, less the driver's turns.</summary>
    public List<double> FrameMilliseconds { get; } = [];

    /// <summary>Where the resident memory, sampled every 30 frames, was highest.</summary>
    public string PeakAt { get; private set; } = "";

    /// <summary>More to say at the peak.</summary>
    public Func<string>? Extra { get; set; }

    /// <summary>Each frame over twice the budget: where it fell, how long it took, what it waited for.</summary>
    public List<string> LateFrames { get; } = [];

    /// <summary>Milliseconds from the process's start to the end of the first frame.</summary>
    public double FirstFrameMilliseconds { get; private set; }

    /// <inheritdoc/>
    public Vector2 WindowSize => mouse.WindowSize;

    /// <inheritdoc/>
    public void ReadTaps(Viewport viewport, TapRouter taps)
    {
        var now = clock.Elapsed;
        if (lastFrame != TimeSpan.Zero)
        {
            var ms = (now - lastFrame - waited).TotalMilliseconds;
            FrameMilliseconds.Add(ms);
            var late = lateLoads?.Invoke() ?? 0;
            var paused = GC.GetTotalPauseDuration();
            if (ms > 2 * Program.FrameBudget) LateFrames.Add(FormattableString.Invariant($"frame {FrameMilliseconds.Count - 1}: {ms:0.0} ms, {late - lateAtStart} pictures waited for, {(paused - pausedAtStart).TotalMilliseconds:0.0} ms paused for garbage collection, on {shownAtStart}"));
            lateAtStart = late;
            pausedAtStart = paused;
        }
        shownAtStart = RoutePlayer.Shown(Runtime.Scene)?.Name ?? Runtime.Scene.Name;
        if (FrameMilliseconds.Count % 30 == 0 && Environment.WorkingSet is var resident && resident > peakResident)
        {
            peakResident = resident;
            PeakAt = FormattableString.Invariant($"frame {FrameMilliseconds.Count}, on {shownAtStart}, {resident / 1048576.0:0.0} MB; managed heap {GC.GetTotalMemory(false) / 1048576.0:0.0} MB{Extra?.Invoke()}");
        }
        if (FrameMilliseconds.Count == 1 && FirstFrameMilliseconds == 0) FirstFrameMilliseconds = Program.SinceStart();
        lastFrame = now;
        log.Note(Runtime.DrawList);
        // The note is the probe's work, not the game's.
        waited = clock.Elapsed - now;
        if (framesLeft > 0) framesLeft--;
        else
        {
            driverTurn.Release();
            windowTurn.Wait();
            waited = clock.Elapsed - now;
        }
        mouse.ReadTaps(viewport, taps);
        if (tap is { } point) taps.QueueTap(point);
        tap = null;
    }

    /// <summary>Starts <paramref name="drive"/> on a thread of its own; it gets its first turn at the next frame.</summary>
    public void Start(Action drive) => new Thread(() =>
    {
        driverTurn.Wait();
        try
        {
            drive();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"The drive stopped: {e}");
        }
        Desktop.GameWindow.Quit();
        windowTurn.Release();
    })
    { IsBackground = true }.Start();

    /// <summary>On the driver's turn: lets <paramref name="count"/> frames run, then takes the next turn.</summary>
    public void Frames(int count)
    {
        framesLeft = count - 1;
        windowTurn.Release();
        driverTurn.Wait();
    }

    /// <summary>On the driver's turn: taps a point of the view in the next frame and lets it run.</summary>
    public void Tap(Vector2 viewPoint)
    {
        tap = viewPoint;
        Frames(1);
    }

    public void Dispose()
    {
        driverTurn.Dispose();
        windowTurn.Dispose();
    }
}
