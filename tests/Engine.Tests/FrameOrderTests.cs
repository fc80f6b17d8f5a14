/*
 * Drives whole frames through a Harness and checks what a frame does, in which order and with
 * which clock values. The tests build a scene with h.Load, step it with h.Frames or
 * Runtime.RunFrame, then compare the log, the clock or what a host object captured. Probes,
 * callbacks and a RecordingOutput write into the same log, so the order of its lines is the order
 * of the frame's phases. xUnit makes a new instance for each test case, so the harness and the log
 * start fresh.
 */
using System.Numerics;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

public sealed class FrameOrderTests : IDisposable
{
    private readonly Harness h = new();
    private readonly List<string> log = [];

    public void Dispose() => h.Dispose();

    [Fact]
    public void AFrameRunsTapsDelaysAdvertsFirstFramesUpdatesDelayedCallsRoutinesTweensSoundDrawingThenFrameEnd()
    {
        Callee callee = null!;
        GameObject late = null!;
        var output = new RecordingOutput(log);
        h.Output = output;
        h.Runtime.RegisterScene("next", _ => log.Add("next scene built"));
        h.Load("s", scene =>
        {
            var root = scene.CreateObject("root");
            root.MakeUi();
            root.AddComponent<Image>();
            var button = root.AddComponent<Button>();
            // The frame number goes into the line to show that the clock has already moved on when
            // taps are handled: the second frame's tap must read 2, not 1.
            button.OnClick.Add(() => log.Add("tap in frame " + h.Runtime.Clock.FrameCount));
            scene.CreateObject("updater").AddComponent(new Probe(log, "updater"));
            callee = scene.CreateObject("callee").AddComponent<Callee>();
            late = scene.CreateObject("late", active: false);
            late.AddComponent(new Probe(log, "late"));
        });
        // Gets the first steps of the objects that start active out of the way, so that in the
        // frame under test only "late" logs a Start.
        h.Frames(1);
        log.Clear();

        // Everything below is set up in one frame and falls due in the next.
        var rt = h.Runtime;
        rt.Delays.After(Harness.DefaultStep, () => log.Add("delay"));
        rt.Ads.RunOnMainLoop(() => log.Add("advert"));
        late.SetActive(true);
        callee.Invoke("Ping", Harness.DefaultStep);
        callee.StartCoroutine(Steps());
        var value = 0f;
        // The tween lasts exactly one step, so the same frame must set its value and then complete
        // it.
        rt.Tweens.To(() => value, v => { value = v; log.Add("tween value"); }, 1, Harness.DefaultStep)
            .OnComplete(() => log.Add("tween done"));
        rt.Input.QueueTap(new Vector2(540, 960));
        rt.LoadScene("next");
        // The setup above can log by itself, as when "late" is activated; only the next frame's
        // lines are to be compared.
        log.Clear();

        h.Frames(1);
        // When "late" wakes is left open here; its Start has to stay in the list, ahead of the
        // first Update.
        log.RemoveAll(e => e == "late.Awake" || e == "late.OnEnable");
        Assert.Equal(
            ["tap in frame 2", "delay", "advert", "late.Start", "updater.Update", "late.Update", "routine", "tween value", "tween done",
                "sound", "draw", "next scene built"],
            log);
        // Callee keeps its own list instead of writing to the log, so this only shows that Ping
        // ran once. Its place in the order is checked inside Steps.
        Assert.Equal(["Ping"], callee.Calls);
        // Drawing sees the tree as this frame left it, before the reload replaced it.
        Assert.Equal(["root", "updater", "callee", "late"], output.Drawn);

        IEnumerator<object?> Steps()
        {
            // Puts the rest off to the frame under test. Should the assert after it fail, the
            // exception may end in the error console, but "routine" is then missing from the log
            // and the comparison fails.
            yield return null;
            Assert.Equal(["Ping"], callee.Calls); // delayed calls run before routines
            log.Add("routine");
        }
    }

    [Fact]
    public void TheHostsWindowSizePlacesTheViewForItsTapsAndItsDrawing()
    {
        var clicks = 0;
        h.Load("s", scene =>
        {
            var root = scene.CreateObject("root");
            root.MakeUi();
            root.AddComponent<Image>();
            root.AddComponent<Button>().OnClick.Add(() => clicks++);
        });
        h.Frames(1);

        // A window twice the design size, wider than tall: the view is letterboxed in it.
        var input = new WindowInput(new Vector2(4000, 3840), new Vector2(540, 960));
        var output = new ViewCapture();
        h.Runtime.RunFrame(Harness.DefaultStep, input, output);

        // Input and output have to be handed this same viewport; with different ones, a tap would
        // miss what is drawn under it.
        var expected = Viewport.ForScene(h.Scene, 4000, 3840);
        Assert.Equal(expected, input.Seen);
        Assert.Equal(expected, output.Drawn);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheClockCountsFramesAndGameTimeAtFrameStartAndALoadDoesNotResetIt()
    {
        h.Load("s", _ => { });
        h.Frames(10);
        Assert.Equal(10, h.Runtime.Clock.FrameCount);
        // Sixty-fourths are exact in binary floating point, so ten added steps equal 10/64 without
        // a tolerance.
        Assert.Equal(10 / 64f, h.Runtime.Clock.Time);
        Assert.Equal(Harness.DefaultStep, h.Runtime.Clock.DeltaTime);

        h.Runtime.LoadScene("s");
        // Frame 11 still runs the old scene and swaps it at its end; frame 12 is the new scene's
        // first. Time then reads 12/64, where a reset would give 1/64.
        h.Frames(1);
        h.Frames(1);
        Assert.Equal(12 / 64f, h.Runtime.Clock.Time);
    }

    /// <summary>
    /// Each name goes to Throwing and to the switch in the test. The four lifecycle names have no
    /// case there, as the component's own steps set them off.
    /// </summary>
    public static TheoryData<string> ThrowingPlaces =>
        ["Awake", "OnEnable", "Start", "Update", "tap", "delay", "delayed call", "routine", "tween completion", "tween value", "overlay"];

    [Theory]
    [MemberData(nameof(ThrowingPlaces))]
    public void AnExceptionGoesToTheErrorConsoleAndTheFrameAndOtherComponentsGoOn(string where)
    {
        Throwing thrower = null!;
        CountingBase bystander = null!;
        h.Load("s", scene =>
        {
            var ui = scene.CreateObject("ui");
            ui.MakeUi();
            ui.AddComponent<Image>();
            thrower = ui.AddComponent(new Throwing(where));
            ui.AddComponent<Button>().OnClick.Add(thrower.Fail);
            bystander = scene.CreateObject("bystander").AddComponent<InheritsCounting>();
        });
        h.Frames(1);

        var rt = h.Runtime;
        switch (where)
        {
            case "tap": rt.Input.QueueTap(new Vector2(540, 960)); break;
            case "delay": rt.Delays.After(0, () => thrower.Fail()); break;
            case "delayed call": thrower.Invoke(nameof(Throwing.Fail), 0); break;
            case "routine": thrower.StartCoroutine(thrower.FailingRoutine()); break;
            case "tween completion": rt.Tweens.To(() => 0, _ => { }, 1, 0).OnComplete(thrower.Fail); break;
            case "tween value": rt.Tweens.To(() => 0, _ => thrower.Fail(), 1, 1); break;
            case "overlay": rt.Input.Overlays.Add(new FailingOverlay()); rt.Input.QueueTap(new Vector2(540, 960)); break;
        }
        h.Frames(3);

        // Looks for one match among the reports instead of a single entry, since some places can
        // fail in more than one frame.
        Assert.Contains(h.Errors, e => e.Contains("fail from", StringComparison.Ordinal));
        // One frame before the failure is set up and three after it make 4, so the bystander
        // missed no update, not even in the failing frame.
        Assert.Equal(4, bystander.Updates);
        Assert.Equal(4, h.Runtime.Clock.FrameCount);
    }
}
