/*
 * Follows a return from the room to the title, once keeping the progress and once deleting it. The
 * test starts a game, leaves a trace in each kind of saved data, taps the return or the reset
 * button, and compares the save at once and the new scene after the reload. Progress follows the
 * dataDelete case, while the sound settings and the log must survive both.
 */
namespace HouseEscape.Game.Tests;

public sealed class ReturnToTitleTests : IDisposable
{
    private readonly PlayFixture play = new();
    private FlowScene flow = null!;

    public void Dispose() => play.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReturnReloadsTheSceneAndDeletesProgressOnlyWhenAsked(bool dataDelete)
    {
        play.Load(p => flow = new FlowScene(p));
        play.Runtime.Ads.FailLoads = true; // no interstitial over the room
        play.Harness.Frames(2);
        Assert.True(play.Harness.Tap(FlowScene.NewGame));
        // Three seconds outlast the 2 s black-out of the start, so the room is up and its buttons
        // can be tapped.
        play.Harness.Seconds(3);
        Assert.True(flow.RoomPicture.gameObject.ActiveSelf);
        play.Frame.Gimmicks.ClearGimmick("viewbookstand");
        play.Frame.Items.PickUpItem("tumami");
        play.Frame.Sound.BgmVolumeOFF();
        play.Frame.Sound.SeVolumeOFF();
        play.Frame.Log.Warning("before the return");
        // Copied before the tap; the last check compares only this many leading lines, so the
        // reload may add lines but not lose or change earlier ones.
        var log = play.Runtime.Save.LoadStrings("log");
        var oldFrame = play.Frame;

        var button = dataDelete ? FlowScene.Reset : FlowScene.Return;
        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(button));
        Assert.Equal(["menuclick"], play.PlayedSince(mark)); // started, though silent with the effects off
        // The save is read before the reload, so deletion has to happen on the tap itself. With
        // dataDelete true the start flag is gone, while Single still demands one row for the step
        // and one for the item, now with their flags false.
        Assert.Equal(!dataDelete, play.Runtime.Save.Has("gameStart"));
        Assert.Equal(!dataDelete, play.SavedGimmicks().Single(g => g.key == "viewbookstand").clearFlag);
        Assert.Equal(!dataDelete, play.SavedItems().Single(i => i.key == "tumami").have);
        Assert.True(play.Frame.BlackPanel.ActiveSelf);
        Assert.False(play.Harness.Tap(button));

        play.Harness.Frames(62); // 63/64 s after the tap: still the old scene
        Assert.Same(oldFrame, play.Frame);
        play.Harness.Frames(1); // 1 s: the reload happens at the end of this frame
        // A different frame object is the proof of a reload, since the fixture hands out the new
        // scene's frame from then on.
        Assert.NotSame(oldFrame, play.Frame);
        play.Harness.Frames(2);

        Assert.True(flow.TitlePicture.gameObject.ActiveSelf);
        Assert.False(play.Frame.BlackPanel.ActiveSelf);
        Assert.False(play.Frame.Sound.MusicChannel.IsPlaying);
        Assert.Equal(dataDelete, play.Harness.Get(FlowScene.NewGame).ActiveSelf);
        Assert.Equal(!dataDelete, play.Harness.Get(FlowScene.Continue).ActiveSelf);
        Assert.Equal(!dataDelete, play.Frame.Gimmicks.IsClear("viewbookstand"));
        Assert.Equal(!dataDelete, play.Frame.Items.GetItemData("tumami")!.have);
        Assert.Equal(0f, play.Runtime.Save.LoadFloat("bgm"));
        Assert.Equal(0f, play.Frame.Sound.MusicChannel.Volume);
        Assert.Equal(0f, play.Runtime.Save.LoadFloat("se"));
        Assert.Equal(0f, play.Frame.Sound.EffectChannel.Volume);
        Assert.Equal(log, play.Runtime.Save.LoadStrings("log").Take(log.Count));
    }
}
