/*
 * Checks tween values frame by frame, along with easing, completion callbacks and the ways a tween
 * ends early. The constructor loads a panel with an opacity group and runs one frame, so each test
 * starts in frame 1 and expected frame numbers include that offset. Frames last 1/64 s, which
 * makes a 0.5 s tween exactly 32 frames long. Tests create tweens through the runtime, step frames
 * and read the value back.
 */
using System.Numerics;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Harness h = new();
    private CanvasGroup group = null!;

    public TweenTests()
    {
        h.Load("s", scene => group = scene.CreateObject("panel").AddComponent<CanvasGroup>());
        h.Frames(1);
    }

    public void Dispose() => h.Dispose();

    // A 0.5 s fade from 0.2 to 1 started in frame N: the first value is set in frame N+1, the last in N+32.
    [Theory]
    [InlineData(Ease.OutQuad, 1, 0.2f + (0.8f * (1 - ((31f / 32f) * (31f / 32f)))))]
    [InlineData(Ease.OutQuad, 16, 0.2f + (0.8f * 0.75f))]
    [InlineData(Ease.OutQuad, 31, 0.2f + (0.8f * (1 - ((1f / 32f) * (1f / 32f)))))]
    [InlineData(Ease.OutQuad, 32, 1f)]
    [InlineData(Ease.Linear, 16, 0.6f)]
    [InlineData(Ease.Linear, 8, 0.4f)]
    [InlineData(Ease.Linear, 32, 1f)]
    public void AFadeFollowsItsEasingOnExactFrames(Ease ease, int frames, float expected)
    {
        group.Alpha = 0.2f;
        var tween = h.Runtime.Tweens.Fade(group, 1, 0.5f);
        // The OutQuad rows leave the easing unset and so rely on the default. Halfway, at frame
        // 16, OutQuad gives 1 - 0.5 * 0.5 = 0.75, an opacity of 0.8, where linear gives 0.6.
        if (ease == Ease.Linear) tween.SetEase(ease);

        h.Frames(frames);
        Assert.Equal(expected, group.Alpha, 5);
    }

    [Fact]
    public void TheDefaultEasingIsQuadraticEaseOut()
    {
        Assert.Equal(Ease.OutQuad, h.Runtime.Tweens.Fade(group, 0, 1).Ease);
        Assert.Equal(0.75f, Tween.Evaluate(Ease.OutQuad, 0.5f));
    }

    [Fact]
    public void TheStartValueIsTheValueWhenTheTweenFirstMovesNotWhenItWasCreated()
    {
        group.Alpha = 1;
        h.Runtime.Tweens.Fade(group, 0, 0.5f).SetEase(Ease.Linear);
        group.Alpha = 0.5f; // changed later in the same frame, before the tween moves

        h.Frames(16);
        // Halfway from 0.5 to 0 is 0.25; a start value taken at creation, 1, would give 0.5 here.
        Assert.Equal(0.25f, group.Alpha, 5);
    }

    [Fact]
    public void TheCompletionRunsOnceInTheLastFrameAfterTheFinalValueIsSet()
    {
        group.Alpha = 0;
        var seen = new List<(long Frame, float Alpha)>();
        h.Runtime.Tweens.Fade(group, 1, 0.5f).OnComplete(() => seen.Add((h.Runtime.Clock.FrameCount, group.Alpha)));

        // Ends in frame 32, one before the last; the 40 frames after it would also expose a
        // completion that ran twice.
        h.Frames(31);
        Assert.Empty(seen);
        h.Frames(40);
        Assert.Equal([(33L, 1f)], seen);
        Assert.Equal(0, h.Runtime.Tweens.Running);
    }

    [Fact]
    public void TweensEndingInOneFrameSetEveryValueBeforeAnyCompletionRuns()
    {
        var other = h.Get("panel").CreateChild("other").AddComponent<CanvasGroup>();
        group.Alpha = other.Alpha = 0;
        float? otherSeenByFirst = null;
        // If each tween set its value and completed in turn, this would see the other group one
        // frame short, at 1 - 1/256, instead of at 1.
        h.Runtime.Tweens.Fade(group, 1, 0.25f).OnComplete(() => otherSeenByFirst = other.Alpha);
        h.Runtime.Tweens.Fade(other, 1, 0.25f);

        h.Frames(16);
        Assert.Equal(1f, otherSeenByFirst);
    }

    [Fact]
    public void ATweenStartedByACompletionBeginsNextFrame()
    {
        group.Alpha = 0;
        var frames = new List<long>();
        h.Runtime.Tweens.Fade(group, 1, 2f / 64f).OnComplete(() =>
        {
            frames.Add(h.Runtime.Clock.FrameCount);
            h.Runtime.Tweens.Fade(group, 0, 2f / 64f).OnComplete(() => frames.Add(h.Runtime.Clock.FrameCount));
        });
        h.Frames(2);
        // The opacity is still exactly 1 after the frame in which the completion started the fade
        // back, so that fade hasn't moved yet.
        Assert.Equal(1f, group.Alpha);
        Assert.Equal([3L], frames);
        h.Frames(2);

        Assert.Equal([3L, 5L], frames);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void ATweenOfADestroyedObjectStopsWithoutItsCompletionAndAKilledOneToo()
    {
        var completions = 0;
        h.Runtime.Tweens.Fade(group, 0, 0.5f).OnComplete(() => completions++);
        var value = 0f;
        // Animates a local variable through a getter and setter with no scene object behind it, so
        // destroying the panel doesn't end it and it is killed by hand.
        var killed = h.Runtime.Tweens.To(() => value, v => value = v, 10, 0.5f).OnComplete(() => completions++);
        h.Frames(8);

        h.Get("panel").Destroy();
        killed.Kill();
        var frozen = value;
        // Passes the 24 frames both tweens had left, so a completion or a further change would
        // show.
        h.Frames(40);

        Assert.Equal(0, completions);
        Assert.Equal(frozen, value);
        Assert.Equal(0, h.Runtime.Tweens.Running);
    }

    [Fact]
    public void AVolumeFadeAndAVerticalMoveTweenOnlyTheirOwnValue()
    {
        var mover = h.Get("panel");
        mover.LocalPosition = new Vector3(3, 10, 7);
        var channel = mover.AddComponent<AudioSource>();
        channel.Volume = 0.5f;

        h.Runtime.Tweens.Volume(channel, 0, 0.25f);
        h.Runtime.Tweens.MoveLocalY(mover, -90, 0.5f).SetEase(Ease.Linear);
        h.Frames(16);
        Assert.Equal(0f, channel.Volume);
        // Halfway from 10 to -90 is -40, while x and z keep their 3 and 7.
        Assert.Equal(new Vector3(3, -40, 7), mover.LocalPosition);

        h.Frames(16);
        Assert.Equal(new Vector3(3, -90, 7), mover.LocalPosition);
    }

    [Fact]
    public void AReloadDropsTheOldScenesTweens()
    {
        var completions = 0;
        h.Runtime.Tweens.Fade(group, 0, 0.5f).OnComplete(() => completions++);
        h.Runtime.LoadScene("s");
        // More than the 32 frames the fade needed, so a tween that survived the reload would have
        // completed.
        h.Frames(40);

        Assert.Equal(0, completions);
    }
}
