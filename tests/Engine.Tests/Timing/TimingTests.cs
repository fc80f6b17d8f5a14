/*
 * Pins down in which exact frame delays, delayed calls by method name and coroutines run, and that
 * the clock stays accurate over long play. Each test gets a new harness whose scene holds one
 * object, "host". The constructor runs no frame, so tests begin in frame 0 and their expected
 * frame numbers are absolute. Work is started between frames or from a callback, then frames are
 * stepped and the recorded frame numbers compared.
 */
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly Harness h = new();

    public TimingTests() => h.Load("s", scene => scene.CreateObject("host"));

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Looked up by path on each use; the lookup has to find a hidden object too, since one test
    /// hides the host and then destroys it.
    /// </summary>
    private GameObject Host => h.Get("host");

    // Frames are 1/64 s: a wait of L seconds started in frame N ends in frame N + ceil(L * 64).
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f / 64f, 1)]
    [InlineData(0.1f, 7)]
    [InlineData(0.5f, 32)]
    [InlineData(1.5f, 96)]
    public void ADelayCountsFromTheNextFrameAndEndsInTheFirstFrameWhoseSumReachesIt(float seconds, int framesAfterStart)
    {
        // Moves off frame 0 first, so the expected frame is checked relative to the start.
        h.Frames(3);
        var started = h.Runtime.Clock.FrameCount;
        long? ranIn = null;
        h.Runtime.Delays.After(seconds, () => ranIn = h.Runtime.Clock.FrameCount);

        // Stops one frame short of the end. For 0.1 s, or 6.4 frames, six pass here and the
        // seventh ends the wait; for 0 s none pass, which shows that even a zero delay waits for
        // the next frame.
        h.Frames(framesAfterStart - 1);
        Assert.Null(ranIn);
        h.Frames(1);
        Assert.Equal(started + framesAfterStart, ranIn);
        Assert.Equal(0, h.Runtime.Delays.Pending);
    }

    [Fact]
    public void ADelayStartedInsideAContinuationCountsFromTheFollowingFrame()
    {
        var frames = new List<long>();
        h.Runtime.Delays.After(2f / 64f, () =>
        {
            frames.Add(h.Runtime.Clock.FrameCount);
            // Started in frame 2, so it ends in frame 4; if frame 2 counted towards it, it would
            // end in frame 3.
            h.Runtime.Delays.After(2f / 64f, () => frames.Add(h.Runtime.Clock.FrameCount));
        });
        h.Frames(6);

        Assert.Equal([2L, 4L], frames);
    }

    [Fact]
    public void TwoDelaysThatEndInOneFrameRunInTheOrderTheyWereStarted()
    {
        var order = new List<string>();
        h.Runtime.Delays.After(0.5f, () => order.Add("long"));
        h.Frames(16);
        // Starts in frame 16 and ends in frame 32, together with the 0.5 s delay from frame 0, so
        // the order started decides and not the length.
        h.Runtime.Delays.After(0.25f, () => order.Add("short"));
        h.Frames(16);

        Assert.Equal(["long", "short"], order);
    }

    [Fact]
    public void DelaysAndDelayedCallsKeepRunningWhileTheirObjectIsHiddenAndDelaysOutlastAReload()
    {
        var callee = Host.AddComponent<Callee>();
        var delayRan = false;
        // Due after 16 frames, while the delay below needs 32; the reload falls between the two,
        // so only the delay has to survive it.
        callee.Invoke("Ping", 0.25f);
        h.Runtime.Delays.After(0.5f, () => delayRan = true);
        Host.SetActive(false);

        h.Frames(16);
        Assert.Equal(["Ping"], callee.Calls);

        h.Runtime.LoadScene("s");
        h.Frames(16);
        Assert.True(delayRan);
    }

    [Fact]
    public void ADelayedCallFindsPrivateAndInheritedMethodsByNameAndCallsTheOverride()
    {
        var callee = Host.AddComponent<DerivedCallee>();
        callee.Invoke("Ping", 0);
        callee.Invoke("Which", 0);
        h.Frames(1);

        Assert.Equal(["Ping", "derived"], callee.Calls);
        // Both calls were asked for in frame 0 with no wait and ran in frame 1, not at once.
        Assert.Equal(1, callee.LastCallFrame);
    }

    [Fact]
    public void ADelayedCallThatSchedulesItselfAgainRunsOnEachRetryInterval()
    {
        var callee = Host.AddComponent<Callee>();
        callee.Invoke("Retry", 3f / 64f);
        var frames = new List<long>();
        for (var i = 0; i < 12; i++)
        {
            // The call count is compared around each single frame to learn which frame a call ran
            // in. A fourth call would fall in frame 12, which is still stepped, so the expected
            // list also shows that the retries stop after three.
            var before = callee.Calls.Count;
            h.Frames(1);
            if (callee.Calls.Count > before) frames.Add(h.Runtime.Clock.FrameCount);
        }

        Assert.Equal([3L, 6L, 9L], frames);
    }

    [Fact]
    public void ADelayedCallOfAMissingMethodIsReportedAndOneOnADestroyedObjectIsDropped()
    {
        var callee = Host.AddComponent<Callee>();
        callee.Invoke("NoSuchMethod", 0);
        // No frame has run yet, so the missing name is reported by Invoke itself and not when the
        // call would be due.
        Assert.Contains(h.Errors, e => e.Contains("NoSuchMethod", StringComparison.Ordinal));

        callee.Invoke("Ping", 0.25f);
        h.Frames(4);
        // The call is due in frame 16 but the object goes after frame 4; the 20 frames that follow
        // pass the due time, so an empty list means it was dropped, not still waiting.
        Host.Destroy();
        h.Frames(20);
        Assert.Empty(callee.Calls);
        Assert.Equal(0, h.Runtime.DelayedCalls.Pending);
    }

    [Fact]
    public void AFailingDelayedCallReportsWhatTheMethodThrew()
    {
        Host.AddComponent<Callee>().Invoke("Boom", 0);
        h.Frames(1);

        // The exact text shows the method's own exception type and message, with no wrapper from
        // calling it by name.
        Assert.Equal(["InvalidOperationException: boom from a delayed call"], h.Errors);
    }

    [Fact]
    public void ARoutineRunsItsFirstStepAtOnceThenOneStepAFrameFromTheNextFrame()
    {
        var steps = new List<long>();
        var probe = Host.AddComponent(new Probe([], "p"));
        // Uses up frame 1, so the update that starts the routine runs in frame 2.
        h.Frames(1);
        // Started from an every-frame step, the way game code starts one.
        probe.AtUpdate = p =>
        {
            p.StartCoroutine(Count());
            // Clears the hook so that later updates don't start further routines.
            p.AtUpdate = null;
        };
        h.Frames(4);

        Assert.Equal([2L, 3L, 4L], steps);

        IEnumerator<object?> Count()
        {
            for (var i = 0; i < 3; i++)
            {
                steps.Add(h.Runtime.Clock.FrameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void ARoutineWaitsOnAWaitableAcrossFramesAndResumesTheFrameAfterItIsDone()
    {
        var op = new Flag();
        long? resumedIn = null;
        // Runs up to the yield at once, in frame 0, and is then held there while the flag is
        // unset.
        var routine = Host.AddComponent<Callee>().StartCoroutine(Wait());
        h.Frames(10);
        Assert.Null(resumedIn);
        Assert.False(routine.IsDone);

        // Set between frames 10 and 11, so frame 11 is the first that can see it.
        op.IsDone = true;
        h.Frames(1);
        Assert.Equal(11, resumedIn);
        Assert.True(routine.IsDone);
        Assert.Equal(0, h.Runtime.Routines.Running);

        IEnumerator<object?> Wait()
        {
            yield return op;
            resumedIn = h.Runtime.Clock.FrameCount;
        }
    }

    [Fact]
    public void ARoutineCanWaitForAnotherRoutine()
    {
        var owner = Host.AddComponent<Callee>();
        var order = new List<string>();
        owner.StartCoroutine(Outer());
        h.Frames(5);

        Assert.Equal(["outer start", "inner 1", "inner 2", "outer end"], order);

        IEnumerator<object?> Outer()
        {
            order.Add("outer start");
            // The inner routine takes its first step inside this call, before the outer one is
            // suspended, hence "inner 1" directly after "outer start".
            yield return owner.StartCoroutine(Inner());
            order.Add("outer end");
        }

        IEnumerator<object?> Inner()
        {
            order.Add("inner 1");
            yield return null;
            order.Add("inner 2");
        }
    }

    [Fact]
    public void ARoutineEndsWithItsObjectButNotWhenTheObjectIsHidden()
    {
        var owner = Host.AddComponent<Callee>();
        var steps = 0;
        var routine = owner.StartCoroutine(Forever());
        Host.SetActive(false);
        h.Frames(3);
        // One step ran at the start and one in each of three frames, although the object was
        // hidden throughout.
        Assert.Equal(4, steps);

        Host.Destroy();
        h.Frames(3);
        Assert.Equal(4, steps);
        Assert.True(routine.IsDone);

        IEnumerator<object?> Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    // A float total of 1/60 s frames ran 3 % slow after a day and stood still after some days of play.
    [Theory]
    [InlineData(24)]
    [InlineData(150)]
    public void TheClockKeepsTimeOverDaysOfFramesAndStillMovesAfterThem(int hours)
    {
        var clock = new GameClock();
        const float frame = 1f / 60f;
        var frames = (long)hours * 3600 * 60;
        // After 150 hours the total is 540,000 s, where neighbouring float values lie 0.0625 s
        // apart; adding 1/60 s to such a total would round back to the same number.
        for (long i = 0; i < frames; i++) clock.Advance(frame);

        Assert.Equal(hours * 3600.0, clock.Time, tolerance: hours * 3600.0 * 1e-4);
        var before = clock.Time;
        // Sixty more frames must add about one second, which catches a clock that is near the
        // right total but no longer moves.
        for (var i = 0; i < 60; i++) clock.Advance(frame);
        Assert.Equal(1.0, clock.Time - before, tolerance: 0.1);
        Assert.Equal(frame, clock.DeltaTime);
    }
}
