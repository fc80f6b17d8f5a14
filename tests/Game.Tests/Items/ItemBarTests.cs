/*
 * Tests the item bar together with the item dialog: which held item lands in which slot, what a
 * tap on a slot does, and when the dialog opens, switches item or shows a combined one. A typical
 * test calls EnterRoom, then Hold, then play.UntilTick, and only then taps slots or compares them.
 * The tick matters because picking up an item does not redraw the bar by itself, so without it the
 * slots still show the earlier contents. Dialog checks go through AssertDialogShows and
 * AssertDialogContent, which compare the dialog with the item's own data.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class ItemBarTests : IDisposable
{
    /// <summary>
    /// The full slot count. It has to be a constant because it serves as a default parameter value
    /// and as an attribute argument.
    /// </summary>
    private const int HouseSlots = HouseHud.SlotColumns * HouseHud.SlotRows;
    private readonly PlayFixture play = new();
    /// <summary>
    /// Assigned inside the load callback, so it can be used only after EnterRoom.
    /// </summary>
    private BasePicture room = null!;

    public void Dispose() => play.Dispose();

    private ItemManager Items => play.Frame.Items;

    /// <summary>
    /// Loads a room picture and shows it, so the item bar is shown and has had its first frame. With
    /// <paramref name="slots"/>, the bar keeps only its first slots (the others hidden), fewer than there are items.
    /// </summary>
    private void EnterRoom(Action<PlayFixture>? content = null, bool dialogInStartList = true, int slots = HouseSlots)
    {
        play.Load(p =>
        {
            // The surplus slots must be hidden before the array is shortened on the next line,
            // because afterwards the array no longer reaches them. With the default count the
            // range is empty and nothing is hidden.
            foreach (var cut in p.Bar.icons[slots..]) cut.SetActive(false);
            p.Bar.icons = p.Bar.icons[..slots];
            room = p.Picture<BasePicture>("Room");
            // Runs once the room exists, so a test's callback can find "Room" under the stage and
            // add controls to it.
            content?.Invoke(p);
        }, dialogInStartList: dialogInStartList);
        play.Harness.Frames(2);
        room.gameObject.SetActive(true);
        play.Harness.Frames(1);
    }

    private void Hold(params string[] keys)
    {
        // Pick-up order does not decide the slot: the bar sorts by the item table.
        foreach (var key in keys) Items.PickUpItem(key);
    }

    [Fact]
    public void EmptySlotsShowNoIconAndATapOnlySounds()
    {
        EnterRoom();
        play.UntilTick();

        Assert.All(play.SlotItems(), Assert.Null);
        for (var i = 0; i < play.Slots.Length; i++) Assert.Same(play.Unselected, play.SlotFrame(i));

        // The mark is taken just before the tap, so sounds from loading or earlier steps are not
        // counted.
        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(0)));
        Assert.Equal(["itemselect"], play.PlayedSince(mark));
        Assert.Null(Items.GetSelectedItemData());
        Assert.False(play.Dialog.gameObject.ActiveSelf);
    }

    [Fact]
    public void EmptySlotTapLeavesSelectionDialogAndBarAsTheyAre()
    {
        EnterRoom();
        Hold("tumami");
        play.UntilTick();
        // The first tap selects tumami and the second opens its dialog.
        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(0)));
        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(0)));
        AssertDialogShows("tumami");
        play.UntilTick();
        // Held after the last refresh: only a refresh would show it.
        Hold("childkoi");

        var mark = play.SoundMark;
        // Only slot 0 is filled, so slot 3 is empty.
        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(3)));

        Assert.Equal(["itemselect"], play.PlayedSince(mark));
        Assert.True(Items.IsSelected("tumami"));
        AssertDialogShows("tumami");
        Assert.Equal(play.SlotsShowing("tumami"), play.SlotItems());
        Assert.Same(play.Selected, play.SlotFrame(0));
    }

    /// <summary>
    /// The columns are slot count, items in pick-up order, items used after the first refresh,
    /// selected item, and expected slots from the first on. In the second row hintpaper001 is used,
    /// so silverkey moves from slot 2 to slot 1 without leaving a gap and its selected frame moves
    /// with it. In the four-slot row that uses ripcream, arrow is fifth in table order and unseen
    /// at first, then moves into slot 3.
    /// </summary>
    [Theory]
    [InlineData(HouseSlots, "silverkey tumami hintpaper001", "", "", "tumami hintpaper001 silverkey")]
    [InlineData(HouseSlots, "tumami hintpaper001 silverkey", "hintpaper001", "silverkey", "tumami silverkey")]
    [InlineData(HouseSlots, "tumami childkoi hintpaper001 ripcream", "childkoi hintpaper001", "", "tumami ripcream")]
    [InlineData(HouseSlots, "fatherkoi arrow motherkoi silverkey ripcream tumami", "", "", "tumami ripcream silverkey motherkoi arrow fatherkoi")]
    [InlineData(HouseSlots, "fatherkoi arrow motherkoi silverkey ripcream tumami", "ripcream", "", "tumami silverkey motherkoi arrow fatherkoi")]
    // More held than slots: the first in table order fill every slot and none is emptied; the rest, the selected
    // one too, wait unseen until earlier ones are used.
    [InlineData(4, "fatherkoi arrow motherkoi silverkey ripcream tumami", "", "fatherkoi", "tumami ripcream silverkey motherkoi")]
    [InlineData(4, "fatherkoi arrow motherkoi silverkey ripcream tumami", "ripcream", "arrow", "tumami silverkey motherkoi arrow")]
    [InlineData(3, "hintpaper001 childkoi tumami", "", "hintpaper001", "tumami childkoi hintpaper001")]
    public void SlotsFollowTableOrderAtEachRefresh(int slots, string held, string usedAfterFirstRefresh, string selected, string expected)
    {
        EnterRoom(slots: slots);
        Hold(held.Split(' '));
        play.UntilTick();
        // Empty pieces are dropped, so a row that uses nothing makes no UseItem call.
        foreach (var key in usedAfterFirstRefresh.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Items.UseItem(key);
        if (selected.Length > 0) Items.SetSelected(selected);
        // A second refresh, so the slots reflect both the uses and the selection made since the
        // first one.
        play.UntilTick();

        Assert.Equal(play.SlotsShowing(expected.Split(' ')), play.SlotItems());
        // When the selected item has no visible slot, as with fatherkoi in a four-slot row, no
        // slot matches and every frame must be the unselected one.
        for (var i = 0; i < play.Slots.Length; i++) Assert.Same(play.SlotItem(i) == selected ? play.Selected : play.Unselected, play.SlotFrame(i));
    }

    [Fact]
    public void TapsSelectThenOpenTheDialogThenChangeNothing()
    {
        EnterRoom();
        Hold("tumami");
        play.UntilTick();

        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(0)));
        // The frame changes in the tap's own frame, not at the next tick.
        Assert.True(play.LastTickFrame < play.Runtime.Clock.FrameCount);
        Assert.True(Items.IsSelected("tumami"));
        Assert.Same(play.Selected, play.SlotFrame(0));
        Assert.False(play.Dialog.gameObject.ActiveSelf);

        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(0)));
        AssertDialogShows("tumami");
        // The bar stays up while the dialog is open, which is what lets the next tap reach the
        // slot again.
        Assert.True(play.Frame.ItemBar.ActiveSelf);
        Assert.False(play.Frame.HintAndMenu.ActiveSelf);
        Assert.False(play.Frame.DrillUp.ActiveSelf);

        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(0)));
        AssertDialogShows("tumami");
        Assert.True(Items.IsSelected("tumami"));
        Assert.Equal(["itemselect", "itemselect", "itemselect"], play.PlayedSince(mark));

        // Closing brings back the room's controls, clears the detail mark and keeps the selection.
        Assert.True(play.Harness.Tap(PlayFixture.DialogPath + "/close"));
        Assert.False(play.Dialog.gameObject.ActiveSelf);
        Assert.False(Items.IsDisplayDetail());
        Assert.True(Items.IsSelected("tumami"));
        Assert.True(play.Frame.ItemBar.ActiveSelf);
        Assert.True(play.Frame.HintAndMenu.ActiveSelf);
    }

    [Fact]
    public void WhileTheDialogIsOpenATapSwitchesItToAnotherItem()
    {
        // This control gives a second way to open the dialog: picking childkoi up shows its detail
        // without selecting it, so the shown item and the selected item can differ.
        EnterRoom(p => p.Control<BaseGetItemButton>(p.Stage.Find("Room")!, "Koi", g => g.itemKey = "childkoi"));
        Hold("tumami", "hintpaper001");
        play.UntilTick();
        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(0))); // select tumami
        Assert.True(play.Harness.Tap("Stages/Stage/Room/Koi"));
        AssertDialogShows("childkoi");
        Assert.True(Items.IsSelected("tumami"));
        play.UntilTick();
        // childkoi comes between the other two in table order, so from here slot 0 is tumami, slot
        // 1 childkoi and slot 2 hintpaper001. Before this refresh slot 1 held hintpaper001.
        Assert.Equal(play.SlotsShowing("tumami", "childkoi", "hintpaper001"), play.SlotItems());

        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(0))); // the selected item: nothing
        AssertDialogShows("childkoi");
        Assert.True(Items.IsSelected("tumami"));

        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(1))); // the shown item becomes selected
        AssertDialogShows("childkoi");
        Assert.True(Items.IsSelected("childkoi"));
        Assert.Same(play.Selected, play.SlotFrame(1));
        Assert.Same(play.Unselected, play.SlotFrame(0));

        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(2))); // a third item: selected and shown
        AssertDialogShows("hintpaper001");
        Assert.True(Items.IsSelected("hintpaper001"));
        Assert.False(Items.IsSelected("childkoi"));
    }

    [Fact]
    public void DialogHidesTheCombineControlEachTimeItShowsAnItem()
    {
        EnterRoom();
        Hold("tumami", "childkoi");
        play.UntilTick();
        var combine = play.Harness.Get(PlayFixture.DialogPath + "/combine");
        play.Harness.Tap(PlayFixture.SlotPath(0));
        play.Harness.Tap(PlayFixture.SlotPath(0));
        Assert.False(combine.ActiveSelf);

        // Switched on by hand, so the next showing has to hide it again and cannot pass just
        // because it was still hidden.
        combine.SetActive(true);
        // One tap is enough to change the shown item, because the dialog is already open.
        play.Harness.Tap(PlayFixture.SlotPath(1));
        AssertDialogShows("childkoi");
        Assert.False(combine.ActiveSelf);
    }

    [Fact]
    public void CombiningShowsTheProductOrKeepsTheDialogAsItIs()
    {
        EnterRoom();
        Hold("tumami", "childkoi");
        play.UntilTick();
        play.Harness.Tap(PlayFixture.SlotPath(0));
        play.Harness.Tap(PlayFixture.SlotPath(0));

        play.Dialog.CombineItem(); // the table names no partner: nothing changes
        AssertDialogShows("tumami");
        Assert.True(Items.GetItemData("tumami")!.have);

        var tumami = Items.GetItemData("tumami")!;
        // The recipe is written into the live item data, since the table gives tumami no partner.
        // Combining then takes both ingredients out of the held items and shows goldkey.
        tumami.combineItemKey = "childkoi";
        tumami.combinedItemKey = "goldkey";
        play.Dialog.CombineItem();
        AssertDialogContent("goldkey");
        Assert.False(tumami.have);
        Assert.False(Items.GetItemData("childkoi")!.have);
        Assert.True(Items.GetItemData("goldkey")!.had);
        Assert.False(play.Harness.Get(PlayFixture.DialogPath + "/combine").ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DialogBindsItsHandlersFromTheStartListWhileStillHidden(bool inStartList)
    {
        EnterRoom(p => p.Control<BaseGetItemButton>(p.Stage.Find("Room")!, "Knob", g => g.itemKey = "tumami"), dialogInStartList: inStartList);

        Assert.False(play.Dialog.gameObject.ActiveSelf);
        // These two handlers come from the dialog, so they exist only if it is in the start list,
        // even though its object is still hidden. The bar's own handler is bound in both cases.
        Assert.Equal(inStartList, Items.OpenItemDialogHander != null);
        Assert.Equal(inStartList, Items.UpdateItemDialogHander != null);
        Assert.NotNull(Items.UpdateItemUIHander);

        // Without a bound dialog the pick-up must still work: the item is held, nothing opens and
        // no error is logged.
        Assert.True(play.Harness.Tap("Stages/Stage/Room/Knob"));
        Assert.Equal(inStartList, play.Dialog.gameObject.ActiveSelf);
        Assert.True(Items.GetItemData("tumami")!.have);
        Assert.Empty(play.Harness.Errors);
    }

    /// <summary>
    /// Adds to the content check that the item itself is marked as the one on display.
    /// </summary>
    private void AssertDialogShows(string key)
    {
        AssertDialogContent(key);
        Assert.True(Items.GetItemData(key)!.IsDisplayDetail());
    }

    /// <summary>
    /// Compares only the sprite path and the text with the item's data and leaves the detail mark
    /// out, so the combine test can use it for the product.
    /// </summary>
    private void AssertDialogContent(string key)
    {
        Assert.True(play.Dialog.gameObject.ActiveSelf);
        Assert.Equal("items/dialog/" + key, play.Dialog.itemIamge!.Sprite?.Path);
        Assert.Equal(Items.GetItemData(key)!.description, play.Dialog.description!.Value);
    }
}
