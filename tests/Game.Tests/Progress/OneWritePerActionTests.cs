/*
 * Taps controls in a test scene, counts the writes the running store makes, and then opens the
 * save file with a second store to see what arrived. Each test does its preparation first and
 * reads the counter last before the tap, so the difference of one belongs to that tap. Item and
 * step records are then checked in the same file, which shows that the single write carried both.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

// What a player's action changes reaches the file in one write: a kill can never leave an item picked up or used
// with its step not cleared, nor one table of a fresh start without the other.
public sealed class OneWritePerActionTests : IDisposable
{
    private const string RoomPath = "Stages/Stage/Room/";
    private readonly PlayFixture play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// A separate store has to read the file itself, so a change that exists only in the running
    /// store's memory cannot pass.
    /// </summary>
    private SaveStore OnDisk() => new(Path.Combine(play.Harness.SaveDir, "save.json"), new ErrorConsole(echoToStderr: false));

    private void EnterRoom()
    {
        // Assigned inside the load callback, which runs before the room is used below.
        BasePicture room = null!;
        play.Load(p =>
        {
            room = p.Picture<BasePicture>("Room");
            p.Control<BaseGetItemButton>(room.gameObject, "SilverKey", g =>
            {
                g.itemKey = "silverkey";
                g.gimmickKey = "getsilverkey";
            });
            p.Control<UseItemButton>(room.gameObject, "Knob", u =>
            {
                u.itemKey = "tumami";
                u.gimmickKey = "useitemKnob";
            });
        });
        play.Harness.Frames(2);
        room.gameObject.SetActive(true);
        play.Harness.Frames(1);
    }

    // Tapping a pick-up spot, and tapping a lock with its item selected.
    [Theory]
    [InlineData("SilverKey", "silverkey", true, "getsilverkey")]
    [InlineData("Knob", "tumami", false, "useitemKnob")]
    public void PickingUpOrUsingAnItemWritesTheItemAndItsStepTogether(string control, string item, bool heldAfter, string step)
    {
        EnterRoom();
        // A lock needs its item held and selected before the tap. The pick-up writes too, so it
        // must come before the counter is read.
        if (!heldAfter)
        {
            play.Frame.Items.PickUpItem(item);
            play.Frame.Items.SetSelected(item);
        }
        var writes = play.Runtime.Save.WriteCount;

        Assert.True(play.Harness.Tap(RoomPath + control));

        Assert.Equal(writes + 1, play.Runtime.Save.WriteCount);
        var saved = OnDisk();
        Assert.Equal(heldAfter, saved.LoadRecords<ItemData>("itemData").Single(i => i.key == item).have);
        Assert.True(saved.LoadRecords<GimmickData>("gimmickData").Single(g => g.key == step).clearFlag);
    }

    [Fact]
    public void StartingOverWritesTheStartFlagAndBothFreshTablesTogether()
    {
        play.Load(p => _ = new FlowScene(p));
        play.Runtime.Ads.FailLoads = true;
        play.Harness.Frames(2);
        Assert.True(play.Harness.Tap(FlowScene.NewGame));
        play.Harness.Seconds(3);
        // Both tables are moved away from their fresh state, otherwise the checks after the reset
        // would pass without any reset.
        play.Frame.Gimmicks.ClearGimmick("viewbookstand");
        play.Frame.Items.PickUpItem("tumami");
        var writes = play.Runtime.Save.WriteCount;

        Assert.True(play.Harness.Tap(FlowScene.Reset));

        Assert.Equal(writes + 1, play.Runtime.Save.WriteCount);
        var saved = OnDisk();
        // The start flag is removed, not stored as false.
        Assert.False(saved.Has("gameStart"));
        Assert.DoesNotContain(saved.LoadRecords<GimmickData>("gimmickData"), g => g.clearFlag);
        Assert.DoesNotContain(saved.LoadRecords<ItemData>("itemData"), i => i.have || i.had);
    }
}
