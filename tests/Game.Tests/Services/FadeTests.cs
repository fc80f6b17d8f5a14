/*
 * Steps the fade manager's white and black panels, and a single fading object, through time and
 * checks opacity, tap blocking and when the end actions run. WhiteOut and BlackOut make their
 * panel current and leave it opaque; FadeIn then fades the current panel away and hides it.
 * Actions write to the ran list, so its content shows both whether and in which state they ran. A
 * tap check takes a frame of its own, which the timings have to allow for.
 */
using System.Numerics;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class FadeTests : IDisposable
{
    private readonly TapFrame scene = new();
    private readonly Harness harness;
    private readonly AppFrame frame;
    private readonly List<string> ran = [];

    public FadeTests()
    {
        harness = scene.Harness;
        frame = scene.Frame;
    }

    /// <summary>
    /// The harness comes from the scene, so disposing the scene is enough.
    /// </summary>
    public void Dispose() => scene.Dispose();

    private static CanvasGroup Group(GameObject panel) => panel.GetComponent<CanvasGroup>()!;

    [Fact]
    public void BothPanelsStartHiddenAtZeroOpacityWithTheManagerAtTheOrigin()
    {
        Assert.Equal(Vector3.Zero, frame.Fades.gameObject.Position);
        foreach (var panel in new[] { frame.WhitePanel, frame.BlackPanel })
        {
            Assert.False(panel.ActiveSelf);
            Assert.Equal(0f, Group(panel).Alpha);
        }
        Assert.True(scene.TapPasses());
    }

    [Fact]
    public void ABlackOutCatchesTapsFromItsStartAndStaysOpaqueAfterItsAction()
    {
        // The text is built when the action runs, so it records the opacity at that moment: the
        // panel is fully opaque first.
        frame.Fades.BlackOut(2f, () => ran.Add($"alpha={Group(frame.BlackPanel).Alpha}"));
        Assert.True(frame.BlackPanel.ActiveSelf);
        // Blocking holds from the call itself, before a frame has passed, so no tap can slip in as
        // the fade begins.
        Assert.True(Group(frame.BlackPanel).BlocksRaycasts);
        Assert.False(frame.WhitePanel.ActiveSelf);
        Assert.False(scene.TapPasses());

        harness.Seconds(1f);
        Assert.InRange(Group(frame.BlackPanel).Alpha, 0.1f, 0.99f);
        Assert.Empty(ran);
        // The tap check above used one step, so one step less here brings the total to exactly 2
        // seconds.
        harness.Seconds(1f - Harness.DefaultStep);
        Assert.Equal(["alpha=1"], ran);

        // Nothing fades the panel back by itself; it keeps catching taps until a FadeIn.
        harness.Seconds(3f);
        Assert.True(frame.BlackPanel.ActiveSelf);
        Assert.Equal(1f, Group(frame.BlackPanel).Alpha);
        Assert.False(scene.TapPasses());
    }

    [Fact]
    public void AFadeInStartedByTheBlackOutsActionFadesTheBlackAwayThenLetsTapsThrough()
    {
        // The black panel is still current when its action runs, so the fade in takes it over: out
        // from 0 to 2 seconds, in from 2 to 2.5.
        frame.Fades.BlackOut(2f, () => frame.Fades.FadeIn(0.5f, () => ran.Add($"in, shown={frame.BlackPanel.ActiveSelf}")));

        harness.Seconds(2f);
        Assert.Equal(1f, Group(frame.BlackPanel).Alpha);
        harness.Seconds(0.25f);
        Assert.InRange(Group(frame.BlackPanel).Alpha, 0.01f, 0.99f);
        Assert.True(frame.BlackPanel.ActiveSelf);
        Assert.True(Group(frame.BlackPanel).BlocksRaycasts);
        Assert.Empty(ran);

        harness.Seconds(0.25f);
        // The panel is hidden before the action runs, so the action sees the finished state.
        Assert.Equal(["in, shown=False"], ran);
        Assert.Equal(0f, Group(frame.BlackPanel).Alpha);
        Assert.False(Group(frame.BlackPanel).BlocksRaycasts);
        Assert.True(scene.TapPasses());
    }

    [Fact]
    public void TheFadeInCatchesTapsUntilItsLastFrame()
    {
        // Gives FadeIn a current panel to work on; a null action is allowed.
        frame.Fades.WhiteOut(0.5f, null);
        harness.Seconds(0.5f);
        frame.Fades.FadeIn(1f, null);

        harness.Seconds(0.5f);
        Assert.False(scene.TapPasses());
        // Half a second plus one step for the tap check have passed, so this stops one step short
        // of the full second.
        harness.Seconds(0.5f - (2 * Harness.DefaultStep));
        Assert.True(frame.WhitePanel.ActiveSelf);

        // Taps come at the start of a frame: the one in the fade's last frame is still caught.
        Assert.False(scene.TapPasses());
        Assert.False(frame.WhitePanel.ActiveSelf);
        Assert.True(scene.TapPasses());
    }

    [Fact]
    public void FadeInActsOnThePanelMadeCurrentLastAndKeepsItCurrent()
    {
        frame.Fades.BlackOut(0.25f, null);
        // White is made current last, so FadeIn hides it and leaves black opaque.
        frame.Fades.WhiteOut(0.25f, null);
        harness.Seconds(0.25f);
        frame.Fades.FadeIn(0.25f, () => ran.Add("first"));
        harness.Seconds(0.25f);

        Assert.False(frame.WhitePanel.ActiveSelf);
        Assert.True(frame.BlackPanel.ActiveSelf);
        Assert.Equal(1f, Group(frame.BlackPanel).Alpha);

        // White stays current although hidden: the second fade runs on it again, calls its action
        // and does not fall back to black.
        frame.Fades.FadeIn(0.25f, () => ran.Add("again"));
        harness.Seconds(0.25f);
        Assert.Equal(["first", "again"], ran);
        Assert.False(frame.WhitePanel.ActiveSelf);
        Assert.True(frame.BlackPanel.ActiveSelf);
    }

    [Fact]
    public void FadeInWithNoCurrentPanelChangesNothingAndRunsNoAction()
    {
        // Neither panel has been made current, so the call starts no tween and drops its action.
        // Code that relies on that action must fade out first.
        frame.Fades.FadeIn(0.5f, () => ran.Add("faded in"));
        harness.Seconds(1f);

        Assert.Empty(ran);
        Assert.False(frame.WhitePanel.ActiveSelf);
        Assert.False(frame.BlackPanel.ActiveSelf);
        Assert.Equal(0, harness.Runtime.Tweens.Running);
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void TheEndOfAFadeInHidesWhicheverPanelIsCurrentThen()
    {
        frame.Fades.BlackOut(0.25f, null);
        harness.Seconds(0.25f);
        frame.Fades.FadeIn(1f, null);
        harness.Seconds(0.5f);
        // Black fades in from 0.25 to 1.25 seconds, and white becomes current at 0.75. When the
        // black fade ends, the current panel is looked up again, so white is hidden, while black
        // stays active at zero opacity.
        frame.Fades.WhiteOut(2f, null);
        harness.Seconds(0.5f);

        Assert.False(frame.WhitePanel.ActiveSelf);
        Assert.False(Group(frame.WhitePanel).BlocksRaycasts);
        Assert.True(frame.BlackPanel.ActiveSelf);
        Assert.Equal(0f, Group(frame.BlackPanel).Alpha);
    }

    [Fact]
    public void TheNewSceneAfterAReloadHasNoCurrentPanel()
    {
        frame.Fades.BlackOut(0.25f, () => harness.Runtime.LoadScene(FrameScene.Name));
        harness.Seconds(0.5f);
        // The current panel belongs to the manager, so the new scene's manager knows nothing of
        // the black out before the reload.
        var fades = FadePanelManager.GetInstance()!;
        Assert.NotSame(frame.Fades, fades);

        fades.FadeIn(0.25f, () => ran.Add("faded in"));
        harness.Seconds(0.5f);
        Assert.Empty(ran);
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void AFadeObjectStartsTransparentButShownAndFadesInOverAQuarterSecond()
    {
        var fade = harness.Scene.CreateObject("Fading").AddComponent<ProbeFade>();
        var group = fade.gameObject.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.True(fade.gameObject.ActiveSelf);

        // Blocks raycasts while it fades in and releases them before the action, as the recorded
        // text shows.
        fade.FadeIn(() => ran.Add($"in, blocking={group.BlocksRaycasts}"));
        Assert.True(group.BlocksRaycasts);
        harness.Seconds(0.25f - Harness.DefaultStep);
        Assert.Empty(ran);
        harness.Frames(1);
        Assert.Equal(["in, blocking=False"], ran);
        Assert.Equal(1f, group.Alpha);

        // Unlike a manager panel after FadeIn, the object stays active and keeps blocking at zero
        // opacity, so hiding it is left to the caller.
        fade.FadeOut(() => ran.Add("out"));
        harness.Seconds(0.25f);
        Assert.Equal(["in, blocking=False", "out"], ran);
        Assert.Equal(0f, group.Alpha);
        Assert.True(group.BlocksRaycasts);
        Assert.True(fade.gameObject.ActiveSelf);
    }

    /// <summary>
    /// A set value of 0 means that the duration is left alone. The rows give 0.25 seconds by
    /// default, 0.5 after a reset and 1 when set to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0.25f)]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(false, 1f, 1f)]
    public void TheFadeDurationIsAQuarterSecondUntilSetAndResetGivesHalfASecond(bool reset, float set, float expected)
    {
        var fade = harness.Scene.CreateObject("Fading").AddComponent<ProbeFade>();
        if (set > 0) fade.SetFadeDuration(set);
        if (reset) fade.ReetFadeDuration();

        fade.FadeIn(() => ran.Add("in"));
        // One step short of the expected time nothing has run, and the next frame runs the action,
        // which pins the duration to a single frame.
        harness.Seconds(expected - Harness.DefaultStep);
        Assert.Empty(ran);
        harness.Frames(1);
        Assert.Equal(["in"], ran);
    }
}
