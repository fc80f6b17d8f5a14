/*
 * Tests picking up an item that lies in a room picture. A tap on the control makes the item held
 * and saved, opens its dialog, hides the control and clears the step named by its gimmickKey, if
 * it names one. Each test calls EnterRoom with that step, taps KeyPath and then reads the live
 * items, the saved state or the bar. After a reload the room has to be shown again before the
 * control hides itself.
 */
namespace HouseEscape.Game.Tests;

public sealed class PickUpTests : IDisposable
{
    private const string KeyPath = "Stages/Stage/Room/SilverKey";
    private readonly PlayFixture play = new();
    private BasePicture room = null!;

    public void Dispose() => play.Dispose();

    private ItemManager Items => play.Frame.Items;

    /// <summary>
    /// An empty key builds a pick-up that belongs to no step. The room is shown only after two
    /// frames, so the control becomes active then and not during loading.
    /// </summary>
    private void EnterRoom(string gimmickKey)
    {
        play.Load(p =>
        {
            room = p.Picture<BasePicture>("Room");
            p.Control<BaseGetItemButton>(room.gameObject, "SilverKey", g =>
            {
                g.itemKey = "silverkey";
                g.gimmickKey = gimmickKey;
            });
        });
        play.Harness.Frames(2);
        room.gameObject.SetActive(true);
        play.Harness.Frames(1);
    }

    [Fact]
    public void PickingUpHoldsAndSavesTheItemOpensItsDetailAndClearsTheStepOutOfOrder()
    {
        EnterRoom("getsilverkey");
        var control = play.Harness.Get(KeyPath);
        Assert.Equal("items/inpicture/silverkey", control.GetComponent<HouseEscape.Engine.Image>()!.Sprite?.Path);
        // Another item is held, selected and drawn first, so the test can tell that the pick-up
        // neither moves the selection nor redraws the bar at once.
        Items.PickUpItem("tumami");
        Items.SetSelected("tumami");
        play.UntilTick();

        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(KeyPath));

        Assert.Equal(["itemget"], play.PlayedSince(mark));
        Assert.False(control.ActiveSelf);
        // Reads the saved state, not the live items. Single also fails if the key is missing or
        // saved twice.
        var saved = play.SavedItems().Single(i => i.key == "silverkey");
        Assert.True(saved.have);
        Assert.True(saved.had);
        Assert.True(play.Dialog.gameObject.ActiveSelf);
        Assert.Equal("items/dialog/silverkey", play.Dialog.itemIamge!.Sprite?.Path);
        Assert.Equal(Items.GetItemData("silverkey")!.description, play.Dialog.description!.Value);
        Assert.True(Items.IsSelected("tumami"));
        Assert.False(Items.IsSelected("silverkey"));

        // Cleared although the fifteen steps before it are not.
        var gimmicks = play.SavedGimmicks();
        Assert.True(gimmicks.Single(g => g.key == "getsilverkey").clearFlag);
        Assert.Single(gimmicks, g => g.clearFlag);

        // The bar shows the new item at its next refresh, not before.
        Assert.Equal(play.SlotsShowing("tumami"), play.SlotItems());
        play.UntilTick();
        Assert.Equal(play.SlotsShowing("tumami", "silverkey"), play.SlotItems());
    }

    [Fact]
    public void PickUpWithoutAStepClearsNothing()
    {
        EnterRoom("");
        Assert.True(play.Harness.Tap(KeyPath));

        Assert.True(Items.GetItemData("silverkey")!.have);
        Assert.DoesNotContain(play.SavedGimmicks(), g => g.clearFlag);
        Assert.Empty(play.Harness.Errors);
    }

    [Fact]
    public void PickedUpItemNeverLiesThereAgainAfterUseOrReload()
    {
        EnterRoom("getsilverkey");
        Assert.True(play.Harness.Tap(KeyPath));
        // Using the key ends its being held, so the control's absence after the reload cannot
        // depend on the item still being held.
        Items.UseItem("silverkey");

        play.Reload();
        Assert.True(play.Harness.Get(KeyPath).ActiveSelf); // not shown yet, so not yet asked
        room.gameObject.SetActive(true);
        // No frame runs between showing the room and this check, so the control must hide as part
        // of being shown.
        Assert.False(play.Harness.Get(KeyPath).ActiveSelf);
        // Tap returns false because the hidden control takes no input, so the key is not picked up
        // a second time.
        Assert.False(play.Harness.Tap(KeyPath));
        Assert.False(Items.GetItemData("silverkey")!.have);
    }
}
