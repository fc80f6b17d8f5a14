/*
 * Pins down when TimeManager's ticker runs its registered actions and how its start list calls
 * MyStart. Tests load a scene through the shared harness, register actions that append a name to
 * ran, then step frames by hand, so ran shows which runs took place and in what order. Time and
 * frame count start at 0 with the load, and the expected numbers rely on that. At the harness step
 * of 1/64 s, twelve frames (0.1875 s) stay under the 0.2 s tick and the thirteenth (about 0.203 s)
 * passes it.
 */
using System.Numerics;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class TickerTests : IDisposable
{
    private readonly Harness harness = new();
    private readonly List<string> ran = [];

    public void Dispose() => harness.Dispose();

    private float Now => harness.Runtime.Clock.Time;

    /// <summary>
    /// Registers one recording action per name, in argument order. It steps no frame, so the caller
    /// decides where the first run falls.
    /// </summary>
    private AppFrame LoadWith(params string[] actions)
    {
        var frame = FrameScene.Load(harness);
        foreach (var name in actions) frame.Time.AddActionEachSecond(() => ran.Add(name));
        return frame;
    }

    [Fact]
    public void RunsOnlyOnFramesStrictlyMoreThanATickAfterTheLastRun()
    {
        LoadWith("a");

        // The manager was created at 0; the last completed run then sits at 10.0.
        harness.Frame(10f);
        Assert.Single(ran);
        harness.Frame(0.15f);
        Assert.Equal(10.15f, Now, 1e-5f);
        Assert.Single(ran);
        // The gap since 10.0 is now 0.25 s, so the list runs and the count restarts at 10.25; the
        // frame at 10.15 did not restart it.
        harness.Frame(0.1f);
        Assert.Equal(10.25f, Now);
        Assert.Equal(2, ran.Count);
        harness.Frame(0.2f);
        Assert.Equal(10.45f, Now, 1e-5f);
        Assert.Equal(2, ran.Count);
        harness.Frame(0.01f);
        Assert.Equal(3, ran.Count);
    }

    [Fact]
    public void AGapOfExactlyATickIsNotEnough()
    {
        LoadWith("a");

        // Counting from creation at 0 keeps the gap exactly equal to the tick, free of rounding,
        // so only a strict comparison leaves ran empty.
        harness.Frame(0.2f);
        Assert.Equal(TimeManager.TickInterval, Now);
        Assert.Empty(ran);
        harness.Frame(Harness.DefaultStep);
        Assert.Single(ran);
    }

    [Fact]
    public void AtTheHarnessStepRunsAreSpacedByThirteenFrames()
    {
        LoadWith("a");
        var runFrames = new List<long>();
        for (var i = 0; i < 40; i++)
        {
            var before = ran.Count;
            harness.Frames(1);
            if (ran.Count > before) runFrames.Add(harness.Runtime.Clock.FrameCount);
        }

        // 13 / 64 s is the first multiple of the step above 0.2 s; each run restarts the count from its own frame.
        Assert.Equal([13L, 26L, 39L], runFrames);
    }

    // Measured in single precision, at 150 hours the clock moves in 1/16 s steps and the ticker ran every 0.25 s:
    // 14,400 runs an hour instead of 17,280.
    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void AfterHoursOfPlayRunsAreStillSpacedByThirteenFrames(int hours)
    {
        LoadWith("a");
        // With 150 hours this jump is itself far over a tick and causes a run, which the clear
        // below drops from the count. With 0 hours the frame has no length and counting still
        // starts at creation.
        harness.Frame(hours * 3600f);
        ran.Clear();

        harness.Frames(13 * 20);

        Assert.Equal(20, ran.Count);
    }

    [Fact]
    public void ALongFrameGivesOneRunNeverABurst()
    {
        LoadWith("a", "b");
        harness.Frames(1);

        // Five seconds span 25 ticks, yet the list runs once. The count restarts at this frame, so
        // the twelve frames after it add nothing.
        harness.Frame(5f);
        Assert.Equal(["a", "b"], ran);
        harness.Frames(12);
        Assert.Equal(["a", "b"], ran);
    }

    [Fact]
    public void AfterAReloadTheNewTickerHasAnEmptyListAndCountsFromItsOwnCreation()
    {
        LoadWith("old");
        harness.Frames(19);
        Assert.Equal(["old"], ran);

        // The new scene is created at the end of frame 20; the old ticker last ran on frame 13.
        harness.Runtime.LoadScene(FrameScene.Name);
        harness.Frames(1);
        TimeManager.GetInstance()!.AddActionEachSecond(() => ran.Add("new"));

        // Frame 32 is twelve frames after the new ticker's creation, one short of a run. The old
        // ticker would have been due on frame 26, so an unchanged list also shows that it stopped.
        harness.Frames(12);
        Assert.Equal(32, harness.Runtime.Clock.FrameCount);
        Assert.Equal(["old"], ran);
        harness.Frames(1);
        Assert.Equal(["old", "new"], ran);
    }

    [Fact]
    public void ActionsRunInRegistrationOrderAndADuplicateRunsTwice()
    {
        var frame = LoadWith("a", "b");
        Action twice = () => ran.Add("c");
        frame.Time.AddActionEachSecond(twice);
        frame.Time.AddActionEachSecond(twice);

        harness.Seconds(0.25f);
        Assert.Equal(["a", "b", "c", "c"], ran);
    }

    [Fact]
    public void AFailingActionEndsTheRunAndTheNextFrameRunsTheListAgainFromTheTop()
    {
        var frame = FrameScene.Load(harness);
        var failures = 1;
        frame.Time.AddActionEachSecond(() => ran.Add("first"));
        frame.Time.AddActionEachSecond(() =>
        {
            // Throws on the first call only: failures drops from 1 to 0 there, and the next call
            // finds 0 and goes on.
            if (failures-- > 0) throw new InvalidOperationException("answer check broke");
            ran.Add("second");
        });
        frame.Time.AddActionEachSecond(() => ran.Add("third"));

        harness.Frames(13);
        Assert.Equal(["first"], ran);
        Assert.Contains(harness.Errors, e => e.Contains("answer check broke", StringComparison.Ordinal));

        // The broken run did not count as the last run, so the gap is still over a tick and frame
        // 14 repeats "first".
        harness.Frames(1);
        Assert.Equal(["first", "first", "second", "third"], ran);

        // That run completed on frame 14, so the next one comes 13 frames later.
        harness.Frames(12);
        Assert.Equal(4, ran.Count);
        harness.Frames(1);
        Assert.Equal(7, ran.Count);
    }

    [Fact]
    public void TheStartListCallsMyStartOnceOnShownAndHiddenViewsAndSkipsPlainObjects()
    {
        ProbeView? shown = null, hidden = null, underHiddenParent = null;
        var frame = FrameScene.Load(harness, (b, f) =>
        {
            var stage = f.Stage("Stage", initialActive: true);
            shown = b.Add<ProbeView>(b.Fill(stage, "Shown"), v => v.initActive = true);
            hidden = b.Add<ProbeView>(b.Fill(stage, "Hidden"));
            var closed = b.Fill(stage, "Closed", active: false);
            underHiddenParent = b.Add<ProbeView>(b.Fill(closed, "Inside"));
            var plain = b.WorldObject("Plain", Vector3.Zero);
            f.Time.myStart = [shown.gameObject, plain, hidden.gameObject, underHiddenParent.gameObject];
        });
        Assert.Equal(0, shown!.MyStartCalls);

        // Thirty frames take in two ticks, on frames 13 and 26, so a count of 1 shows that ticks
        // do not repeat the start list.
        harness.Frames(30);

        Assert.Equal(1, shown.MyStartCalls);
        Assert.Equal(1, hidden!.MyStartCalls);
        Assert.Equal(1, underHiddenParent!.MyStartCalls);
        Assert.True(shown.gameObject.ActiveSelf);
        Assert.False(hidden.gameObject.ActiveSelf);
        Assert.Empty(harness.Errors);
        Assert.Same(frame.Time, TimeManager.GetInstance());
    }

    [Fact]
    public void AFailingMyStartEndsTheStartListPass()
    {
        ProbeView? first = null, failing = null, after = null;
        FrameScene.Load(harness, (b, f) =>
        {
            var stage = f.Stage("Stage", initialActive: true);
            first = b.Add<ProbeView>(b.Fill(stage, "First"));
            failing = b.Add<ProbeView>(b.Fill(stage, "Failing"), v => v.OnMyStart = () => throw new InvalidOperationException("no dialog"));
            after = b.Add<ProbeView>(b.Fill(stage, "After"));
            f.Time.myStart = [first.gameObject, failing.gameObject, after.gameObject];
        });

        // Unlike a failing ticker action, a failing MyStart is not tried again: after five frames
        // the first view still has one call and the last has none.
        harness.Frames(5);

        Assert.Equal(1, first!.MyStartCalls);
        Assert.Equal(1, failing!.MyStartCalls);
        Assert.Equal(0, after!.MyStartCalls);
        Assert.Contains(harness.Errors, e => e.Contains("no dialog", StringComparison.Ordinal));
    }
}
