/*
 * Checks the timed input lock: AsyncUncontrol shows a blocker at once, waits, runs an optional
 * action and then hides the blocker. The constructor takes the harness and frame from one
 * PlayFixture, and the tests advance time through the harness in steps of 1/64 s. Completion
 * actions append to the shared list ran, which gives both their order and the state they saw.
 * TapPasses tells whether a tap still gets through, which depends on the white fade panel as well
 * as on the blocker.
 */
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class InputLockTests : IDisposable
{
    private readonly PlayFixture scene = PlayFixture.WithButtonUnderEverything();
    private readonly Harness harness;
    private readonly AppFrame frame;
    private readonly List<string> ran = [];

    public InputLockTests()
    {
        harness = scene.Harness;
        frame = scene.Frame;
    }

    /// <summary>
    /// The harness comes from the fixture, so only the fixture is disposed here.
    /// </summary>
    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Read afresh on each use, so a completion action that formats it records the blocker's state
    /// at that very moment.
    /// </summary>
    private bool Blocked => frame.Blocker.ActiveSelf;

    [Fact]
    public void TheBlockerIsHiddenAtTheOriginFromTheFirstFrame()
    {
        Assert.False(Blocked);
        Assert.Equal(System.Numerics.Vector3.Zero, frame.Blocker.Position);
        Assert.True(scene.TapPasses());
    }

    [Fact]
    public void ALockShowsTheBlockerInsideTheCallAndEndsOnTheFrameItsTimeIsReached()
    {
        // The action runs while the blocker is still up, and the blocker is hidden afterwards in
        // the same frame. Code in an action therefore still sees input blocked.
        frame.Lock.AsyncUncontrol(1.5f, () => ran.Add($"done, blocked={Blocked}"));
        Assert.True(Blocked);

        // 1.5 s is 96 frames of 1/64 s, counted from the frame after the call.
        harness.Frames(95);
        Assert.True(Blocked);
        Assert.Empty(ran);
        harness.Frames(1);
        Assert.Equal(["done, blocked=True"], ran);
        Assert.False(Blocked);
    }

    [Fact]
    public void TheBlockerStopsTapsOnlyWhileTheLockRuns()
    {
        Assert.True(scene.TapPasses());
        frame.Lock.AsyncUncontrol(0.5f);
        Assert.False(scene.TapPasses());
        harness.Seconds(0.5f);
        Assert.True(scene.TapPasses());
        Assert.Empty(ran);
    }

    /// <summary>
    /// There is one blocker and no count of running locks. At 1 s the short lock hides it although
    /// the long one has 0.5 s left, so taps pass from then on, yet the long action still runs at
    /// 1.5 s.
    /// </summary>
    [Fact]
    public void LocksAreNotCountedTheFirstToEndUnblocksWhileTheOtherStillWaits()
    {
        frame.Lock.AsyncUncontrol(1f, () => ran.Add("short"));
        frame.Lock.AsyncUncontrol(1.5f, () => ran.Add("long"));

        harness.Seconds(1f);
        Assert.Equal(["short"], ran);
        Assert.False(Blocked);
        Assert.True(scene.TapPasses());

        harness.Seconds(0.5f);
        Assert.Equal(["short", "long"], ran);
        Assert.False(Blocked);
    }

    [Fact]
    public void ALockStartedInsideACompletionActionLosesItsBlockerButItsActionStillRunsOnTime()
    {
        frame.Lock.AsyncUncontrol(1f, () =>
        {
            ran.Add("outer");
            // The inner lock shows a blocker that is already visible. When this action returns,
            // the outer lock hides it, so the inner second passes unblocked and only its action
            // remains.
            frame.Lock.AsyncUncontrol(1f, () => ran.Add("inner"));
            ran.Add($"blocked inside={Blocked}");
        });

        harness.Seconds(1f);
        Assert.Equal(["outer", "blocked inside=True"], ran);
        Assert.False(Blocked);

        harness.Seconds(1f);
        Assert.Equal(["outer", "blocked inside=True", "inner"], ran);
    }

    [Fact]
    public void AFailingCompletionActionIsReportedAndLaterLocksAndFadesWorkAsUsual()
    {
        // The exception must not skip hiding the blocker, or input would stay blocked after one
        // faulty action.
        frame.Lock.AsyncUncontrol(0.25f, () => throw new InvalidOperationException("card missing"));
        harness.Seconds(0.25f);

        Assert.Contains(harness.Errors, e => e.Contains("card missing", StringComparison.Ordinal));
        Assert.False(Blocked);

        // Both last 16 frames and end in the same frame, where the lock's action comes before the
        // fade's.
        frame.Lock.AsyncUncontrol(0.25f, () => ran.Add("lock"));
        frame.Fades.BlackOut(0.25f, () => ran.Add("fade"));
        harness.Seconds(0.25f);
        Assert.Equal(["lock", "fade"], ran);
        Assert.False(Blocked);
    }

    [Fact]
    public void LockEndsRunBeforeTheTickerInTheSameFrame()
    {
        var order = new List<string>();
        frame.Time.AddActionEachSecond(() => order.Add("tick"));
        // Frame 12 has run; the first tick comes on frame 13, where the lock of one step ends too.
        harness.Frames(11);
        // Registered after the ticker's action and still expected first, so the order does not
        // follow registration.
        frame.Lock.AsyncUncontrol(Harness.DefaultStep, () => order.Add("lock end"));

        harness.Frames(1);
        Assert.Equal(13, harness.Runtime.Clock.FrameCount);
        Assert.Equal(["lock end", "tick"], order);
    }

    [Fact]
    public void TheGameClearSequenceLeavesTapsToTheWhitePanelThenToNothing()
    {
        FrameScene.AddClips(frame.Sound, [], ["ending"]);
        var start = harness.Runtime.Clock.Time;
        // A step of 1/64 s is exact in binary floating point, so elapsed times land on whole
        // seconds and print as "6" or "12".
        float Elapsed() => harness.Runtime.Clock.Time - start;
        void RunTo(float t)
        {
            while (Elapsed() < t) harness.Frames(1);
        }

        var white = frame.WhitePanel;
        frame.Fades.WhiteOut(2f, null);
        // Planned times: music at 4 s, card at 6 s, white panel gone at 10 s, reveal at 12 s. Both
        // inner locks start inside a completion action and so lose their blocker. Only the white
        // panel stops taps from 4 s to 10 s, and nothing does from 10 s to 12 s.
        frame.Lock.AsyncUncontrol(4f, () =>
        {
            frame.Sound.PlayBGM("ending");
            frame.Lock.AsyncUncontrol(2f, () =>
            {
                ran.Add($"card at {Elapsed()}");
                frame.Lock.AsyncUncontrol(6f, () => ran.Add($"reveal at {Elapsed()}"));
                frame.Fades.FadeIn(4f, null);
            });
        });
        Assert.True(white.ActiveSelf);
        Assert.True(Blocked);

        RunTo(2f);
        Assert.Equal(1f, white.GetComponent<CanvasGroup>()!.Alpha);
        RunTo(4f);
        Assert.False(Blocked);
        Assert.Equal(["sounds/bgm/ending"], harness.SoundsPlayed);
        RunTo(5f);
        Assert.False(scene.TapPasses());

        RunTo(6f);
        Assert.Equal(["card at 6"], ran);
        Assert.False(Blocked);
        Assert.True(white.ActiveSelf);
        RunTo(9.5f);
        Assert.False(scene.TapPasses());

        // The end of the fade both deactivates the panel and clears its raycast blocking. The
        // reveal is still waiting, so ran holds one entry.
        RunTo(10f);
        Assert.False(white.ActiveSelf);
        Assert.False(white.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.True(scene.TapPasses());
        Assert.Single(ran);

        RunTo(12f);
        Assert.Equal(["card at 6", "reveal at 12"], ran);
        Assert.False(Blocked);
    }
}
