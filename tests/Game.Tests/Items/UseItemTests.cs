/*
 * Tests the lock controls that use up the selected item: a plain lock, one for normal keys and one
 * for main keys. EnterRoom builds one room with all the locks, most of them paired by Lock with a
 * follow-up object; a test then selects an item, taps a lock and steps frames. A use ends the
 * item's being held, clears the lock's step if it has one, and swaps the lock for its follow-up
 * object. The kinds differ in when the sound, the use and the message come and in whether the
 * blocker holds input meanwhile. Timings count 64 frames to the second, so 1.5 s is 96 frames.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class UseItemTests : IDisposable
{
    private const string RoomPath = "Stages/Stage/Room/";
    private readonly PlayFixture play = new();
    private BasePicture room = null!;

    public void Dispose() => play.Dispose();

    private ItemManager Items => play.Frame.Items;

    private GimmickManager Gimmicks => play.Frame.Gimmicks;

    /// <summary>Three locks in one room, each with a follow-up object that starts shown.</summary>
    private void EnterRoom()
    {
        play.Load(p =>
        {
            room = p.Picture<BasePicture>("Room");
            var parent = room.gameObject;
            // Plain and Second take the same item, so one selection can be tried on both. The two
            // Sounding locks name steps that, when cleared, play a sound and run a 1.5 s lock of
            // their own, which overlaps the key's one-second lock.
            Lock<UseItemButton>(p, parent, "Plain", "tumami", "useitemKnob");
            Lock<UseItemButtonForNormalKey>(p, parent, "Normal", "silverkey", "dresserdraw02");
            Lock<UseItemButton>(p, parent, "Second", "tumami", "setchildkoi");
            Lock<UseItemButtonForMainKey>(p, parent, "Main", "goldkey", "dresserdraw01");
            Lock<UseItemButtonForMainKey>(p, parent, "MainSounding", "goldkey", "mydeskdraw03");
            Lock<UseItemButtonForNormalKey>(p, parent, "NormalSounding", "hintpaper002", "mydeskdraw02");
            Lock<UseItemButton>(p, parent, "NoStep", "arrow", "");
            // Built without the Lock helper, so it has no follow-up object.
            p.Control<UseItemButton>(parent, "Bare", u =>
            {
                u.itemKey = "ripcream";
                u.gimmickKey = "useripcream";
            });
        });
        play.Harness.Frames(2);
        room.gameObject.SetActive(true);
        play.Harness.Frames(1);
    }

    /// <summary>
    /// Adds a lock and its follow-up object, which is named after the lock plus "Open" so that
    /// Control can find it. The object is placed first because the lock's setup refers to it. It
    /// starts active, so a test that finds it hidden knows the lock hid it.
    /// </summary>
    private static void Lock<T>(PlayFixture p, GameObject parent, string name, string item, string gimmick) where T : UseItemButton, new()
    {
        var after = p.Place(parent, name + "Open");
        p.Builder.Image(after, null, Color.White);
        p.Control<T>(parent, name, u =>
        {
            u.itemKey = item;
            u.gimmickKey = gimmick;
            u.displayObjectAfterUseItem = after;
        });
    }

    /// <summary>
    /// Finds hidden objects too, which lets tests assert that a lock or its follow-up object is
    /// inactive.
    /// </summary>
    private GameObject Control(string name) => play.Harness.Get(RoomPath + name);

    /// <summary>
    /// While the blocker is shown, taps do not reach the controls and Tap returns false.
    /// </summary>
    private bool BlockerShown => play.Frame.Blocker.ActiveSelf;

    /// <summary>
    /// Each kind of lock is tried with no selection and with a wrong one.
    /// </summary>
    [Theory]
    [InlineData("Plain", null)]
    [InlineData("Plain", "silverkey")]
    [InlineData("Main", null)]
    [InlineData("Main", "silverkey")]
    [InlineData("Normal", null)]
    [InlineData("Normal", "tumami")]
    public void WrongOrNoSelectionUsesNothing(string lockName, string? selected)
    {
        EnterRoom();
        // The fitting item for every lock tried here is held, so a refusal can come only from the
        // selection.
        Items.PickUpItem("tumami");
        Items.PickUpItem("silverkey");
        Items.PickUpItem("goldkey");
        Items.SetSelected(selected);
        var normal = lockName == "Normal";

        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(RoomPath + lockName));
        // Only the normal-key lock answers a tap at all: its sound and a one-second hold of input.
        Assert.Equal(normal ? ["itemkeylockopen"] : [], play.PlayedSince(mark));
        Assert.Equal(normal, BlockerShown);
        // Waits out the normal-key delay, so the checks below also rule out a late use or a second
        // sound.
        play.Harness.Seconds(1);

        Assert.False(BlockerShown);
        Assert.Equal(normal ? ["itemkeylockopen"] : [], play.PlayedSince(mark));
        Assert.True(Items.GetItemData("tumami")!.have);
        Assert.True(Items.GetItemData("silverkey")!.have);
        Assert.True(Items.GetItemData("goldkey")!.have);
        Assert.DoesNotContain(play.SavedGimmicks(), g => g.clearFlag);
        Assert.False(play.Frame.MessageArea.ActiveSelf);
        Assert.True(Control(lockName).ActiveSelf);
        Assert.False(Control(lockName + "Open").ActiveSelf);
    }

    [Fact]
    public void FittingItemIsUsedAtOnceWithTheBarRefreshedInTheSameFrame()
    {
        EnterRoom();
        Items.PickUpItem("tumami");
        Items.PickUpItem("silverkey");
        // The tick puts tumami in slot 0, so the tap that follows has an item to select.
        play.UntilTick();
        Assert.True(play.Harness.Tap(PlayFixture.SlotPath(0)));
        Assert.Equal(play.SlotsShowing("tumami", "silverkey"), play.SlotItems());

        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(RoomPath + "Plain"));

        // The last tick is older than the current frame, so the changed slots come from the use
        // itself and not from the regular refresh.
        Assert.True(play.LastTickFrame < play.Runtime.Clock.FrameCount);
        Assert.Equal(play.SlotsShowing("silverkey"), play.SlotItems());
        Assert.Equal(["itemgimmickin"], play.PlayedSince(mark));
        var saved = play.SavedItems().Single(i => i.key == "tumami");
        Assert.False(saved.have);
        Assert.True(saved.had);
        Assert.True(play.SavedGimmicks().Single(g => g.key == "useitemKnob").clearFlag);
        Assert.False(Control("Plain").ActiveSelf);
        Assert.True(Control("PlainOpen").ActiveSelf);
        // The plain lock takes no hold of input, unlike the two key locks.
        Assert.False(BlockerShown);
        // The selection outlives the use.
        Assert.True(Items.IsSelected("tumami"));
    }

    [Fact]
    public void SelectionOutlivesAUseSoASecondLockTakesTheSameItem()
    {
        EnterRoom();
        Items.PickUpItem("tumami");
        Items.SetSelected("tumami");
        Assert.True(play.Harness.Tap(RoomPath + "Plain"));
        // The first lock has already used tumami up, so it is no longer held. The selection alone
        // makes the second lock accept it.
        Assert.True(play.Harness.Tap(RoomPath + "Second"));

        Assert.True(Gimmicks.IsClear("setchildkoi"));
        Assert.False(Control("Second").ActiveSelf);
        Assert.True(Control("SecondOpen").ActiveSelf);
    }

    [Fact]
    public void NormalKeySoundsAtOnceAndUsesTheKeyOneSecondLater()
    {
        EnterRoom();
        Items.PickUpItem("silverkey");
        Items.SetSelected("silverkey");

        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(RoomPath + "Normal"));
        Assert.Equal(["itemkeylockopen"], play.PlayedSince(mark));
        Assert.True(BlockerShown);
        // Tap returns false because the blocker is in the way, but it still advances one frame,
        // which the count below has to include.
        Assert.False(play.Harness.Tap(PlayFixture.SlotPath(0))); // the blocker holds the selection still

        play.Harness.Frames(62); // 63/64 s after the tap (the blocked tap ran a frame)
        Assert.True(Items.GetItemData("silverkey")!.have);
        Assert.True(Control("Normal").ActiveSelf);

        // One frame from the blocked tap, 62 and this one make 64, a full second. The use, its
        // sound, the cleared step and the end of the blocker all fall in this frame.
        play.Harness.Frames(1);
        Assert.False(Items.GetItemData("silverkey")!.have);
        Assert.True(Gimmicks.IsClear("dresserdraw02"));
        Assert.Equal(["itemkeylockopen", "itemgimmickin"], play.PlayedSince(mark));
        Assert.False(Control("Normal").ActiveSelf);
        Assert.True(Control("NormalOpen").ActiveSelf);
        Assert.False(BlockerShown);
    }

    [Fact]
    public void MainKeyIsUsedAtOnceAndTheMessageFollowsOneSecondLater()
    {
        EnterRoom();
        Items.PickUpItem("goldkey");
        Items.SetSelected("goldkey");

        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(RoomPath + "Main"));
        // The order is the reverse of the normal key's: the use and the cleared step come within
        // the tap, and only the message and the itemkeylockopen sound wait for the second.
        Assert.False(Items.GetItemData("goldkey")!.have);
        Assert.True(Gimmicks.IsClear("dresserdraw01"));
        Assert.False(Control("Main").ActiveSelf);
        Assert.True(Control("MainOpen").ActiveSelf);
        Assert.Equal(["itemgimmickin"], play.PlayedSince(mark));
        Assert.True(BlockerShown);

        play.Harness.Frames(63);
        Assert.False(play.Frame.MessageArea.ActiveSelf);
        play.Harness.Frames(1); // one second after the tap
        Assert.Equal(["itemgimmickin", "itemkeylockopen"], play.PlayedSince(mark));
        Assert.True(play.Frame.MessageArea.ActiveSelf);
        Assert.Equal("どこかの鍵が開いた。", play.MessageText.Value);
        Assert.False(BlockerShown);
        // Showing the message takes the room's controls away, the item bar included.
        Assert.False(play.Frame.ItemBar.ActiveSelf);
    }

    [Fact]
    public void SoundingStepClearedByTheMainKeyTakesTheMessageAwayWithoutAClosing()
    {
        EnterRoom();
        Items.PickUpItem("goldkey");
        Items.SetSelected("goldkey");

        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(RoomPath + "MainSounding"));
        // The tap starts two timers: the key's, which brings the message after 1 s, and the step's
        // lock of 1.5 s. The step's ends last and restores the room's controls, and that is what
        // removes the message.
        Assert.Equal(["gimmickcorrect", "itemgimmickin"], play.PlayedSince(mark));
        Assert.False(play.Frame.ItemBar.ActiveSelf);
        Assert.False(play.Frame.HintAndMenu.ActiveSelf);

        play.Harness.Frames(64); // 1 s: the message shows, and the key's lock ends while the step's still runs
        Assert.True(play.Frame.MessageArea.ActiveSelf);
        Assert.False(BlockerShown);

        play.Harness.Frames(31); // 94/64 s: not yet
        Assert.True(play.Frame.MessageArea.ActiveSelf);
        // 64 + 31 + 1 = 96 frames since the tap, which is 1.5 s.
        play.Harness.Frames(1); // 1.5 s: the step's lock ends and puts the room's controls back
        Assert.False(play.Frame.MessageArea.ActiveSelf);
        Assert.True(play.Frame.ItemBar.ActiveSelf);
        Assert.True(play.Frame.HintAndMenu.ActiveSelf);
        // The sound of moving a message on is absent, so the message went without the player
        // closing it.
        Assert.DoesNotContain("messagenext", play.PlayedSince(mark));
        // The box must keep full opacity, so the message area is not left holding a faded box.
        Assert.Equal(1f, play.Harness.Get("MessageArea/messagebox").GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void NormalKeyOnASoundingStepUnblocksAfterOneSecondWhileTheStepsLockStillRuns()
    {
        EnterRoom();
        Items.PickUpItem("hintpaper002");
        Items.SetSelected("hintpaper002");

        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(RoomPath + "NormalSounding"));
        // The step is cleared only with the delayed use, so the tap itself leaves the room's
        // controls in place.
        Assert.True(play.Frame.ItemBar.ActiveSelf);
        play.Harness.Frames(64); // 1 s after the tap: the use, and the step's first clear
        Assert.Equal(["itemkeylockopen", "gimmickcorrect", "itemgimmickin"], play.PlayedSince(mark));
        Assert.False(play.Frame.ItemBar.ActiveSelf);
        Assert.False(Control("NormalSounding").ActiveSelf);
        Assert.True(Control("NormalSoundingOpen").ActiveSelf);
        // Locks are not counted: the key's lock ends and hides the blocker under the step's 1.5 s lock.
        Assert.False(BlockerShown);
        // A true result shows that input gets through again. Plain wants tumami while hintpaper002
        // is selected, so the tap changes nothing else.
        Assert.True(play.Harness.Tap(RoomPath + "Plain"));

        play.Harness.Frames(94); // 95/64 s after the use (the tap above ran a frame)
        Assert.False(play.Frame.ItemBar.ActiveSelf);
        // The tap's frame, 94 and this one make 96 frames counted from the use, not from the tap
        // on the lock, which came a second earlier.
        play.Harness.Frames(1); // 1.5 s after the use: the room's controls come back
        Assert.True(play.Frame.ItemBar.ActiveSelf);
        Assert.True(play.Frame.HintAndMenu.ActiveSelf);
    }

    [Fact]
    public void LocksWithoutAFollowUpOrAStepUseTheItemAndOnlyTheTapHidesThem()
    {
        EnterRoom();
        // Without a follow-up object nothing but a use hides the lock, not even its cleared step.
        Gimmicks.ClearGimmick("useripcream");
        play.Harness.Frames(2);
        Assert.True(Control("Bare").ActiveSelf);
        // Repeats the check with the cleared step coming from the save, where the lock is built
        // anew and shown again.
        play.Reload();
        room.gameObject.SetActive(true);
        play.Harness.Frames(2);
        Assert.True(Control("Bare").ActiveSelf);

        Items.PickUpItem("ripcream");
        Items.PickUpItem("arrow");
        Items.SetSelected("ripcream");
        Assert.True(play.Harness.Tap(RoomPath + "Bare"));
        Assert.False(Control("Bare").ActiveSelf);
        Assert.False(Items.GetItemData("ripcream")!.have);

        // A lock that names no step clears nothing; its follow-up object shows by the tap alone and stays.
        Items.SetSelected("arrow");
        // useripcream is already cleared at this point, so the test compares counts before and
        // after instead of expecting none.
        var cleared = play.SavedGimmicks().Count(g => g.clearFlag);
        Assert.True(play.Harness.Tap(RoomPath + "NoStep"));
        // Gives the per-frame tracking time to run. With no step to follow, it must not hide the
        // object again.
        play.Harness.Frames(2);
        Assert.False(Items.GetItemData("arrow")!.have);
        Assert.Equal(cleared, play.SavedGimmicks().Count(g => g.clearFlag));
        Assert.False(Control("NoStep").ActiveSelf);
        Assert.True(Control("NoStepOpen").ActiveSelf);
        Assert.Empty(play.Harness.Errors);
    }

    [Fact]
    public void FollowUpObjectTracksTheStepWhoeverClearsIt()
    {
        EnterRoom();
        Assert.False(Control("PlainOpen").ActiveSelf);
        Control("PlainOpen").SetActive(true);
        play.Harness.Frames(1);
        Assert.False(Control("PlainOpen").ActiveSelf); // hidden again every frame while the step is open

        // Clears the step directly, with no item and no tap, so the swap on the next frame can
        // come only from the lock watching its step.
        Gimmicks.ClearGimmick("useitemKnob");
        play.Harness.Frames(1);
        Assert.False(Control("Plain").ActiveSelf);
        Assert.True(Control("PlainOpen").ActiveSelf);
        // Normal names another step that is still open, so it must stay.
        Assert.True(Control("Normal").ActiveSelf);

        // After a reload the saved step hides the lock again on its first shown frame.
        play.Reload();
        room.gameObject.SetActive(true);
        play.Harness.Frames(1);
        Assert.False(Control("Plain").ActiveSelf);
        Assert.True(Control("PlainOpen").ActiveSelf);
    }
}
