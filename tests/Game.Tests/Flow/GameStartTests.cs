/*
 * Plays the start of a game frame by frame: which start button the title shows, and what a tap on
 * it sets going. LoadTitle builds a FlowScene through the play fixture and runs two frames; the
 * tests then tap, advance the harness clock and read the save, the sounds, the pictures and the
 * ads. The clock runs at 64 frames a second, so each wait is an exact frame count, and an extra
 * frame between a tap and a check shifts the result.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class GameStartTests : IDisposable
{
    private readonly PlayFixture play = new();
    private FlowScene flow = null!;

    public void Dispose() => play.Dispose();

    private void LoadTitle()
    {
        // The lambda assigns flow whenever the scene is built, so after a reload flow names the
        // new scene's objects and not the destroyed ones.
        play.Load(p => flow = new FlowScene(p));
        play.Harness.Frames(2);
    }

    /// <summary>
    /// Reads the objects by path at each call, so the answer holds for the scene now loaded, before
    /// or after a reload.
    /// </summary>
    private (bool NewGame, bool Continue) StartButtons() =>
        (play.Harness.Get(FlowScene.NewGame).ActiveSelf, play.Harness.Get(FlowScene.Continue).ActiveSelf);

    [Fact]
    public void StartButtonsFollowTheSavedStartFlagAcrossLoads()
    {
        LoadTitle();
        Assert.Equal((true, false), StartButtons());

        Assert.True(play.Harness.Tap(FlowScene.NewGame));
        Assert.True(play.Runtime.Save.LoadBool("gameStart"));
        play.Harness.Frames(1);
        Assert.Equal((false, false), StartButtons()); // the continue button hid itself before the flag was saved

        play.Reload();
        Assert.Equal((false, true), StartButtons());
        play.Reload();
        Assert.Equal((false, true), StartButtons());

        // A return that deletes the progress brings the new-game button back.
        play.Harness.Get(FlowScene.Room).SetActive(true);
        // Swaps the title for the room by hand, which puts the reset button within reach of a tap
        // without playing the start's black-out.
        flow.TitlePicture.gameObject.SetActive(false);
        Assert.True(play.Harness.Tap(FlowScene.Reset));
        play.Harness.Seconds(ReturnToTitleButton.BlackOutSeconds);
        play.Harness.Frames(2);
        Assert.Equal((true, false), StartButtons());
    }

    [Fact]
    public void WithoutAGameManagerTheStartButtonsLeaveThemselvesAlone()
    {
        play.Load(p => flow = new FlowScene(p));
        // Goes before the first frame runs, so the buttons never get to ask the manager and both
        // stay active as built.
        play.Frame.Game.gameObject.Destroy();
        play.Harness.Frames(3);

        // Unasked, the continue button would hide itself for a game never started.
        Assert.Equal((true, true), StartButtons());
    }

    [Theory]
    [InlineData(FlowScene.NewGame)]
    [InlineData(FlowScene.Continue)]
    public void StartTapSoundsTwiceBlacksOutAndEntersTheFirstRoomWithTheMusic(string button)
    {
        // The flag must be saved before the scene loads: without it the continue button hides
        // itself and the tap finds nothing.
        if (button == FlowScene.Continue) play.Runtime.Save.SaveBool("gameStart", true);
        LoadTitle();
        play.Runtime.Ads.FailLoads = true; // no interstitial to show
        var mark = play.SoundMark;
        // Taken before the tap, which is handled in the next frame; both sounds must carry that
        // frame's number.
        var tapFrame = play.Runtime.Clock.FrameCount + 1;

        Assert.True(play.Harness.Tap(button));
        Assert.Equal(["pagemove", "gamestart"], play.PlayedSince(mark));
        Assert.All(play.EventsSince(mark), e => Assert.Equal(tapFrame, e.Frame));
        Assert.True(play.Frame.BlackPanel.ActiveSelf);
        Assert.False(play.Harness.Tap(button)); // the black panel blocks at once

        play.Harness.Frames(126); // 127/64 s after the tap
        Assert.True(flow.TitlePicture.gameObject.ActiveSelf);
        Assert.False(play.Frame.Sound.MusicChannel.IsPlaying);

        play.Harness.Frames(1); // 2 s
        Assert.False(flow.TitlePicture.gameObject.ActiveSelf);
        Assert.True(flow.RoomPicture.gameObject.ActiveSelf);
        Assert.Same(flow.TitlePicture.gameObject, flow.RoomPicture.PrevPanel);
        Assert.True(play.Frame.Sound.MusicChannel.IsPlaying);
        Assert.Equal("sounds/bgm/stage", play.Frame.Sound.MusicChannel.Clip?.Path);
        Assert.Equal(0.5f, play.Frame.Sound.MusicChannel.Volume);
        Assert.Null(play.Runtime.Ads.Showing);
        Assert.Equal(["pagemove", "gamestart", "stage"], play.PlayedSince(mark));

        // The room fades the black away on its first showing.
        play.Harness.Seconds(MyRoomOverViewPicture.FirstFadeIn + 0.1f);
        Assert.False(play.Frame.BlackPanel.ActiveSelf);
        Assert.Empty(play.Harness.Errors);
    }

    [Fact]
    public void LoadedInterstitialShowsAfterTheBlackOutWithTheMusicSilencedBehindIt()
    {
        LoadTitle();
        // A quarter second, 16 frames, past the load time, so the ad is ready before the tap.
        play.Harness.Seconds(play.Runtime.Ads.LoadSeconds + 0.25f);

        Assert.True(play.Harness.Tap(FlowScene.NewGame));
        play.Harness.Frames(127);
        Assert.Null(play.Runtime.Ads.Showing);
        play.Harness.Frames(1);
        Assert.IsType<InterstitialAd>(play.Runtime.Ads.Showing);
        Assert.True(flow.RoomPicture.gameObject.ActiveSelf);
        Assert.Equal("sounds/bgm/stage", play.Frame.Sound.MusicChannel.Clip?.Path);
        Assert.True(play.Frame.Sound.MusicChannel.IsPlaying);
        // The music plays on under the ad at volume 0, and closing the ad restores 0.5.
        Assert.Equal(0f, play.Frame.Sound.MusicChannel.Volume);

        play.Harness.TapView(AdLayout.CloseControl.Center);
        play.Harness.Frames(2);
        Assert.Null(play.Runtime.Ads.Showing);
        Assert.Equal(0.5f, play.Frame.Sound.MusicChannel.Volume);
    }
}
