/*
 * Follows the game-clear sequence from the tap on the clear control to the next-game button, once
 * with the music on and once with it off. ReachTheEnd sets up the scene, TapClear stores the frame
 * that serves as time zero, and At moves to a time counted from it, so they are called in that
 * order. A tap runs a frame itself, so checks right after one see the state a frame later than the
 * last At.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class GameClearTests : IDisposable
{
    /// <summary>
    /// Must match the harness clock. A float holds 1/64 exactly, so 6 s less one frame becomes
    /// frame 383 with nothing lost in the cast.
    /// </summary>
    private const int FramesPerSecond = 64;
    private readonly PlayFixture play = new();
    private FlowScene flow = null!;
    private long tapFrame;

    public void Dispose() => play.Dispose();

    private AudioSource Music => play.Frame.Sound.MusicChannel;

    private GameObject EndCard => flow.EndCardPicture.gameObject;

    private GameObject NextGame => play.Harness.Get(FlowScene.NextGame);

    /// <summary>The final picture shown, with the stage music playing.</summary>
    private void ReachTheEnd()
    {
        play.Load(p => flow = new FlowScene(p));
        // Set before the first frames run, so advert loads fail and the timeline runs without a
        // loaded advert.
        play.Runtime.Ads.FailLoads = true;
        play.Harness.Frames(2);
        flow.TitlePicture.gameObject.SetActive(false);
        flow.FinalPicture.gameObject.SetActive(true);
        play.Frame.Sound.PlayBGM("stage");
        play.Harness.Frames(1);
    }

    private void TapClear()
    {
        Assert.True(play.Harness.Tap(FlowScene.Clear));
        tapFrame = play.Runtime.Clock.FrameCount;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> after the game-clear tap.</summary>
    private void At(float seconds)
    {
        var target = tapFrame + (long)(seconds * FramesPerSecond);
        // Time cannot go back, and taps use up frames too; without this a check could run late
        // unnoticed.
        Assert.True(play.Runtime.Clock.FrameCount <= target, $"already past {seconds} s");
        play.Harness.Frames((int)(target - play.Runtime.Clock.FrameCount));
    }

    /// <summary>
    /// Counts starts only, since PlayedSince leaves out stops; a restart of the same track counts
    /// again.
    /// </summary>
    private int EndingPlays(int mark) => play.PlayedSince(mark).Count(k => k == "ending");

    [Fact]
    public void GameClearRunsItsTimelineFromTheTapToTheNextGameButton()
    {
        ReachTheEnd();
        Assert.True(play.Frame.ItemBar.ActiveSelf);
        var mark = play.SoundMark;
        var white = play.Frame.WhitePanel;
        var whiteGroup = white.GetComponent<CanvasGroup>()!;
        var nextGroup = NextGame.GetComponent<CanvasGroup>()!;

        TapClear();
        // 0 s
        Assert.False(play.Frame.ItemBar.ActiveSelf);
        Assert.False(play.Frame.HintAndMenu.ActiveSelf);
        Assert.Equal(["pagemove", "gameclear"], play.PlayedSince(mark));
        Assert.True(white.ActiveSelf);
        Assert.True(play.Frame.Blocker.ActiveSelf);
        At(1);
        Assert.InRange(Music.Volume, 0.01f, 0.49f);
        Assert.InRange(whiteGroup.Alpha, 0.01f, 0.99f);
        Assert.False(play.Harness.Tap(FlowScene.Final));

        At(2);
        Assert.False(Music.IsPlaying);
        Assert.Equal(0.5f, Music.Volume); // the fade gives the volume back once the music has stopped
        Assert.Equal(1f, whiteGroup.Alpha);
        Assert.True(white.ActiveSelf);

        // Checking at frame 255 and again at 256 pins the start of the ending music to a single
        // frame.
        At(4 - (1f / FramesPerSecond));
        Assert.Equal(0, EndingPlays(mark));
        At(4);
        Assert.Equal(1, EndingPlays(mark));
        Assert.True(Music.IsPlaying);
        // The 2 s lock showed the blocker, then the 4 s lock's end hid it: locks are not counted.
        Assert.False(play.Frame.Blocker.ActiveSelf);
        Assert.False(play.Harness.Tap(FlowScene.Final)); // the white still blocks

        At(6 - (1f / FramesPerSecond));
        Assert.False(EndCard.ActiveSelf);
        At(6);
        Assert.True(EndCard.ActiveSelf);
        Assert.False(flow.FinalPicture.gameObject.ActiveSelf);
        Assert.False(play.Frame.Blocker.ActiveSelf); // the card's own 6 s lock is hidden by the 2 s lock's end
        Assert.True(white.ActiveSelf);
        Assert.False(NextGame.ActiveSelf);
        // This refused tap also runs the ending script's first frame, which the count of two below
        // needs.
        Assert.False(play.Harness.Tap(FlowScene.EndCard)); // only the white stops it now
        Assert.Equal(2, EndingPlays(mark)); // the ending script started it again from the beginning

        // Frame 639: the refused tap moves on to frame 640, where the white panel is gone and the
        // next tap gets through.
        At(10 - (1f / FramesPerSecond));
        Assert.False(play.Harness.Tap(FlowScene.EndCard));
        Assert.False(white.ActiveSelf); // 10 s
        Assert.True(play.Harness.Tap(FlowScene.EndCard));
        // Two frames early leaves room for the tap's own frame: 766 becomes 767, still short of
        // the reveal at 768.
        At(12 - (2f / FramesPerSecond));
        Assert.True(play.Harness.Tap(FlowScene.EndCard)); // nothing stops taps until the reveal
        Assert.False(NextGame.ActiveSelf);
        Assert.Equal(0, play.Runtime.Review.Requests);

        // The card came up at 6 s and waits 6 s of its own; the button then takes 1 s to fade in.
        At(12);
        Assert.Equal(1, play.Runtime.Review.Requests);
        Assert.True(NextGame.ActiveSelf);
        Assert.Equal(0f, nextGroup.Alpha);
        At(12.5f);
        Assert.InRange(nextGroup.Alpha, 0.01f, 0.99f);
        At(13 - (1f / FramesPerSecond));
        Assert.True(nextGroup.Alpha < 1);
        At(13);
        Assert.Equal(1f, nextGroup.Alpha);
        Assert.True(play.Runtime.Review.IsCardShown);
        Assert.Empty(play.Harness.Errors);
    }

    [Fact]
    public void WithTheMusicOffTheEndingIsSilentUntilTheEndingScriptSwitchesItOn()
    {
        ReachTheEnd();
        play.Frame.Sound.BgmVolumeOFF();
        var mark = play.SoundMark;

        TapClear();
        At(1);
        Assert.Equal(0f, Music.Volume);
        // The ending starts on time but unheard: after the fade the volume is still the
        // switched-off zero, not 0.5.
        At(4);
        Assert.Equal(1, EndingPlays(mark));
        Assert.Equal(0f, Music.Volume);
        Assert.Equal(0f, play.Runtime.Save.LoadFloat("bgm"));

        At(6 + (1f / FramesPerSecond)); // the ending script's first frame
        Assert.Equal(2, EndingPlays(mark));
        Assert.Equal(0.5f, Music.Volume);
        Assert.Equal(0.5f, play.Runtime.Save.LoadFloat("bgm"));
        Assert.Equal("sounds/bgm/ending", Music.Clip?.Path);
    }
}
