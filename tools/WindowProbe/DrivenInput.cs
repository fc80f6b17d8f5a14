using System.Diagnostics;
using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.WindowProbe;

/// <summary>
/// The window's input with a driver in step with it: at the start of each frame the driver may look at the scene and
/// queue a tap while the window waits, so it reads the scene only between frames. The time the window waits for it is
/// left out of the frame times it records, and each frame's pictures are noted for the bare loop to draw again.
/// </summary>
internal sealed class DrivenInput(IFrameInput mouse, Runtime runtime, FrameLog log) : IFrameInput, IDisposable
{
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

    /// <summary>Milliseconds from the process's start to the end of the first frame.</summary>
    public double FirstFrameMilliseconds { get; private set; }

    /// <inheritdoc/>
    public Vector2 WindowSize => mouse.WindowSize;

    /// <inheritdoc/>
    public void ReadTaps(Viewport viewport, TapRouter taps)
    {
        var now = clock.Elapsed;
        if (lastFrame != TimeSpan.Zero) FrameMilliseconds.Add((now - lastFrame - waited).TotalMilliseconds);
        if (FrameMilliseconds.Count == 1 && FirstFrameMilliseconds == 0) FirstFrameMilliseconds = Program.SinceStart();
        lastFrame = now;
        waited = TimeSpan.Zero;
        log.Note(Runtime.DrawList);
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
