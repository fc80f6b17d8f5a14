/*
 * Checks the ending card frame by frame: what its first showing locks, asks for and reveals, and
 * how its script restarts the music and rolls the credits. Each test builds a FlowScene in the
 * fixture's load callback, then switches pictures directly instead of playing up to them. The
 * frame of the showing is stored as time zero, so it must be set before At is used.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class EndCardTests : IDisposable
{
    private readonly PlayFixture play = new();
    private FlowScene flow = null!;
    private long shownFrame;

    public void Dispose() => play.Dispose();

    private GameObject Card => flow.EndCardPicture.gameObject;

    private GameObject NextGame => play.Harness.Get(FlowScene.NextGame);

    private GameObject Credits => play.Harness.Get(FlowScene.Credits);

    /// <summary>A room shown first (its controls up), then the ending card shown directly.</summary>
    private void ShowCard()
    {
        play.Load(p => flow = new FlowScene(p));
        play.Harness.Frames(2);
        flow.TitlePicture.gameObject.SetActive(false);
        flow.FinalPicture.gameObject.SetActive(true);
        play.Harness.Frames(1);
        // Proves the item bar was up beforehand, so finding it hidden later is the card's doing.
        Assert.True(play.Frame.ItemBar.ActiveSelf);
        flow.FinalPicture.gameObject.SetActive(false);
        Card.SetActive(true);
        shownFrame = play.Runtime.Clock.FrameCount;
    }

    /// <summary>
    /// Runs frames up to a time counted from the showing, at 64 frames a second, whatever has run
    /// since: 6.5 s is frame 416.
    /// </summary>
    private void At(float seconds) =>
        play.Harness.Frames((int)(shownFrame + (long)(seconds * 64) - play.Runtime.Clock.FrameCount));

    [Fact]
    public void FirstShowingHoldsInputSixSecondsThenAsksForReviewAndFadesTheButtonIn()
    {
        ShowCard();
        var group = NextGame.GetComponent<CanvasGroup>()!;
        // No frame has run since the card was activated, so these states come from the activation
        // itself.
        Assert.False(play.Frame.ItemBar.ActiveSelf);
        Assert.False(play.Frame.HintAndMenu.ActiveSelf);
        Assert.False(NextGame.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
        Assert.True(play.Frame.Blocker.ActiveSelf);

        At(6 - (1f / 64));
        Assert.True(play.Frame.Blocker.ActiveSelf);
        Assert.Equal(0, play.Runtime.Review.Requests);
        At(6);
        Assert.Equal(1, play.Runtime.Review.Requests);
        Assert.True(NextGame.ActiveSelf);
        Assert.False(play.Frame.Blocker.ActiveSelf);
        At(6.5f);
        Assert.Equal(0.75f, group.Alpha, 0.001f); // the default ease-out: three quarters at half time
        At(7);
        Assert.Equal(1f, group.Alpha);

        // Later showings start nothing.
        Card.SetActive(false);
        Card.SetActive(true);
        Assert.False(play.Frame.Blocker.ActiveSelf);
        // Seven seconds outlast the six-second wait, so a second review request would have shown
        // up by now.
        play.Harness.Seconds(7);
        Assert.Equal(1, play.Runtime.Review.Requests);
        Assert.True(NextGame.ActiveSelf);
    }

    [Fact]
    public void EndingScriptForcesTheMusicOnAndRollsTheCardLinearly()
    {
        play.Load(p => flow = new FlowScene(p));
        play.Harness.Frames(2);
        play.Frame.Sound.BgmVolumeOFF();
        play.Frame.Sound.PlayBGM("ending");
        // Taken after the ending music starts, so the events read below are the script's own stop
        // and replay.
        var mark = play.SoundMark;
        var start = Credits.LocalPosition;
        flow.TitlePicture.gameObject.SetActive(false);
        Card.SetActive(true);
        shownFrame = play.Runtime.Clock.FrameCount;

        play.Harness.Frames(1); // the script's first frame
        Assert.Equal(0.5f, play.Frame.Sound.MusicChannel.Volume);
        Assert.Equal(0.5f, play.Runtime.Save.LoadFloat("bgm"));
        var events = play.EventsSince(mark);
        Assert.Equal([SoundEventKind.Stop, SoundEventKind.Play], events.Select(e => e.Kind));
        Assert.All(events, e => Assert.Equal("sounds/bgm/ending", e.Clip.Path));

        // The script first runs one frame after the showing, so its delay counts from there.
        var rollStart = (1f / 64) + FlowScene.RollDelay;
        At(rollStart);
        Assert.Equal(start, Credits.LocalPosition);
        // A quarter of the time must give a quarter of the way; a quadratic ease-out would already
        // be at 0.4375.
        At(rollStart + (FlowScene.RollSeconds / 4));
        Assert.Equal(start.Y + ((FlowScene.RollTo - start.Y) / 4), Credits.LocalPosition.Y, 0.5f);
        At(rollStart + (FlowScene.RollSeconds / 2));
        Assert.Equal(start.Y + ((FlowScene.RollTo - start.Y) / 2), Credits.LocalPosition.Y, 0.5f);
        At(rollStart + FlowScene.RollSeconds);
        Assert.Equal(start with { Y = FlowScene.RollTo }, Credits.LocalPosition);
    }
}
