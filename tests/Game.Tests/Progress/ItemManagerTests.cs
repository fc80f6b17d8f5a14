/*
 * Drives the item manager through a test scene and compares three things: the live table, the save
 * store's write counter and the records read back from the store. Start loads the scene and runs
 * the one frame in which the manager fills its table, so a test that needs a particular save
 * writes it before calling Start. Item keys link the calls: a key picks the record whose held,
 * selected or detail state changes. Picking up and using reach the store, while selection, the
 * detail flag and combining change just the live records. xUnit builds a new instance for each
 * test case, so the harness, the frame and the call log are not shared between tests.
 */
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class ItemManagerTests : IDisposable
{
    /// <summary>
    /// Kept in table order, which the order checks below rely on, and static so that the theory
    /// data can be built without an instance.
    /// </summary>
    private static readonly string[] Keys = [.. ItemTable.Rows.Select(r => r.Key)];

    private readonly List<string> calls = [];
    /// <summary>
    /// Not readonly: the missing picture test disposes this harness and puts another in its place,
    /// and Dispose then closes whichever one the field holds.
    /// </summary>
    private Harness harness = new();
    /// <summary>
    /// Null until a test loads the scene, so Items must not be read before that.
    /// </summary>
    private AppFrame frame = null!;

    public void Dispose() => harness.Dispose();

    private SaveStore Save => harness.Runtime.Save;

    private ItemManager Items => frame.Items;

    private void Start()
    {
        // Loading alone leaves the manager's table empty; the frame that follows builds it from
        // the store or, on a first run, from the game's own rows.
        frame = FrameScene.Load(harness);
        harness.Frames(1);
    }

    /// <summary>
    /// Shows what was last saved, which can lag behind the live table, as it does after a
    /// combination.
    /// </summary>
    private List<ItemData> Stored() => Save.LoadRecords<ItemData>("itemData");

    public static TheoryData<string> ItemKeys => [.. Keys];

    [Fact]
    public void TheFirstRunBuildsAndSavesTheTenItemsNoneHeldOrSelected()
    {
        Start();

        Assert.Equal(Keys, Items.Table.Select(i => i.key));
        Assert.Equal(Keys, Stored().Select(i => i.key));
        Assert.Empty(Items.GetHaveItemList());
        Assert.All(Keys, k => Assert.False(Items.IsHad(k) || Items.IsSelected(k)));
        Assert.Null(Items.GetSelectedItemData());
        Assert.False(Items.IsDisplayDetail());
    }

    [Fact]
    public void HeldItemsComeInTableOrderWhateverTheOrderOfPickingUp()
    {
        // The later table entry is picked up first, so a list kept in pick-up order would give
        // goldkey, tumami and fail.
        Start();
        Items.PickUpItem("goldkey");
        Items.PickUpItem("tumami");

        var held = Items.GetHaveItemList();
        Assert.Equal(["tumami", "goldkey"], held.Keys);
        // The collection is new on each of these calls, but the records in it are the table's own,
        // so a change made through one shows in the other.
        Assert.Same(Items.GetItemData("goldkey"), held["goldkey"]);
        Assert.Equal(["tumami", "goldkey"], Stored().Where(i => i.have).Select(i => i.key));
        Assert.NotSame(held, Items.GetHaveItemList());

        // The item bar's own list gets the same items in the same order, and only them once it is filled again.
        var into = new List<ItemData> { Items.Table[^1] };
        // The list starts with an entry already in it, so equality also proves that the method
        // empties the caller's list before filling it.
        Items.GetHaveItems(into);
        Assert.Equal(held.Values, into);
        Items.UseItem("tumami");
        Items.GetHaveItems(into);
        Assert.Equal(["goldkey"], into.Select(i => i.key));
    }

    [Fact]
    public void AUsedItemLeavesTheBarStaysEverHeldAndStaysSelected()
    {
        Start();
        Items.PickUpItem("silverkey");
        Items.SetSelected("silverkey");
        // Counted after the pick-up, so that the difference below belongs to UseItem alone.
        var writes = Save.WriteCount;

        Items.UseItem("silverkey");

        Assert.Equal(writes + 1, Save.WriteCount);
        // Using an item clears have and keeps had, and IsHad reads the latter. The selection is
        // not touched either, so a selected item need not be a held one.
        Assert.True(Items.IsHad("silverkey"));
        Assert.Empty(Items.GetHaveItemList());
        Assert.Same(Items.GetItemData("silverkey"), Items.GetSelectedItemData());
        var stored = Stored().Single(i => i.key == "silverkey");
        Assert.False(stored.have);
        Assert.True(stored.had);
    }

    [Fact]
    public void PickingUpAHeldItemKeepsItHeldAndWritesNothing()
    {
        Start();
        Items.PickUpItem("arrow");
        var writes = Save.WriteCount;

        // The second pick-up finds the item already held and skips the save, so the counter stands
        // still.
        Items.PickUpItem("arrow");

        Assert.Equal(writes, Save.WriteCount);
        Assert.Single(Items.GetHaveItemList());
        Assert.False(Items.IsSelected("arrow"));
        Assert.False(Items.IsDisplayDetail());
    }

    [Fact]
    public void OneItemAtMostIsSelectedAndAnUnknownKeyLeavesNone()
    {
        Start();
        Items.SetSelected("tumami");
        Items.SetSelected("goldkey");
        Assert.Equal(["goldkey"], Items.Table.Where(i => i.IsSelected()).Select(i => i.key));

        // Selecting the selected item again does not toggle it off, and the item need not be held.
        Items.SetSelected("goldkey");
        Assert.True(Items.IsSelected("goldkey"));
        Assert.False(Items.GetItemData("goldkey")!.IsHave());

        // The old selection is cleared even though the new key matches nothing, so an unknown key
        // acts as a way to deselect.
        Items.SetSelected("nosuchitem");
        Assert.Null(Items.GetSelectedItemData());
        // Selected again first, so that null has something to clear.
        Items.SetSelected("goldkey");
        Items.SetSelected(null);
        Assert.Null(Items.GetSelectedItemData());
    }

    [Fact]
    public void OneItemAtMostCarriesTheDetailFlag()
    {
        Start();
        Items.SetDisplayDetail("tumami", true);
        Items.SetDisplayDetail("arrow", true);
        Assert.Same(Items.GetItemData("arrow"), Items.GetDisplayDetailItemData());
        Assert.Single(Items.Table, i => i.IsDisplayDetail());

        // Clearing the flag does not hand it back to tumami, which lost it when arrow took it.
        Items.SetDisplayDetail("arrow", false);
        Assert.False(Items.IsDisplayDetail());
        Assert.Null(Items.GetDisplayDetailItemData());

        Items.SetDisplayDetail("tumami", true);
        // Passing true with an unknown key still takes the flag from tumami, leaving no item with
        // it.
        Items.SetDisplayDetail("nosuchitem", true);
        Assert.False(Items.IsDisplayDetail());

        Items.SetDisplayDetail("tumami", true);
        Items.ResetDetailFlag();
        Assert.False(Items.IsDisplayDetail());
    }

    [Fact]
    public void SelectionAndTheDetailFlagAreNeverSaved()
    {
        Start();
        Items.SetSelected("tumami");
        Items.SetDisplayDetail("tumami", true);
        // The pick-up comes last because it triggers the save: both flags are set at that moment
        // and would come back after the reload if they were stored.
        Items.PickUpItem("tumami");

        // The frames let the new scene come up and its manager read the save.
        harness.Runtime.LoadScene(FrameScene.Name);
        harness.Frames(2);
        // The frame field still refers to the scene loaded first, so the new manager is fetched
        // through its instance accessor.
        var reloaded = ItemManager.GetInstance()!;
        Assert.True(reloaded.GetItemData("tumami")!.IsHave());
        Assert.False(reloaded.IsSelected("tumami"));
        Assert.False(reloaded.IsDisplayDetail());
    }

    [Theory]
    [MemberData(nameof(ItemKeys))]
    public void WithTheGamesItemsCombiningFindsNothingAndChangesNothing(string key)
    {
        Start();
        // With all items held, a missing part cannot be the reason why nothing combines.
        foreach (var k in Keys) Items.PickUpItem(k);
        // CombineItem takes no key: it starts from the item that carries the detail flag.
        Items.SetDisplayDetail(key, true);
        var writes = Save.WriteCount;

        Assert.Null(Items.CombineItem());

        Assert.All(Items.Table, i => Assert.True(i.have));
        Assert.Equal(writes, Save.WriteCount);
    }

    [Fact]
    public void CombiningWithNoDetailItemFindsNothing()
    {
        Start();
        Items.PickUpItem("tumami");
        Assert.Null(Items.CombineItem());
        Assert.True(Items.IsHad("tumami"));
    }

    [Fact]
    public void CombiningReplacesBothPartsWithTheProductAndIsSavedOnlyByTheNextPickUp()
    {
        // The game's items with a combination of their own: the knob and the silver key make the gold key.
        var table = ItemTable.Build();
        // The item under the detail flag names its partner in combineItemKey and the product in
        // combinedItemKey. Here tumami with silverkey gives goldkey.
        Item(table, "tumami", have: true).combineItemKey = "silverkey";
        table.Single(i => i.key == "tumami").combinedItemKey = "goldkey";
        Item(table, "silverkey", have: true);
        // Stored before Start, because the manager reads its table in the first frame.
        Save.SaveRecords("itemData", table);
        Start();
        Items.SetDisplayDetail("tumami", true);
        var writes = Save.WriteCount;

        var product = Items.CombineItem();

        Assert.Same(Items.GetItemData("goldkey"), product);
        Assert.Equal(["goldkey"], Items.GetHaveItemList().Keys);
        // Combining changes the live records without saving, so the store still lists both parts
        // as held while the live table has just the product.
        Assert.Equal(writes, Save.WriteCount);
        Assert.Equal(["tumami", "silverkey"], Stored().Where(i => i.have).Select(i => i.key));

        // A pick-up saves the whole table, so the earlier combination is written along with arrow:
        // the parts drop out and goldkey appears, after arrow in table order.
        Items.PickUpItem("arrow");
        Assert.Equal(["arrow", "goldkey"], Stored().Where(i => i.have).Select(i => i.key));
        Assert.True(Stored().Single(i => i.key == "goldkey").had);
    }

    /// <summary>
    /// Sets both held flags on the table's own record and returns it, so a caller can go on
    /// changing it in place. Single throws if the key is missing or occurs twice.
    /// </summary>
    private static ItemData Item(List<ItemData> table, string key, bool have)
    {
        var item = table.Single(i => i.key == key);
        item.have = item.had = have;
        return item;
    }

    [Fact]
    public void HandlerSlotsRunTheirOneHandlerAtOnceAndSkipWhenEmpty()
    {
        Start();
        // Nothing is assigned yet, so these calls must pass without logging an error.
        Items.UpdateItemUI();
        Items.OpenItemDialog();
        Items.UpdateItemDialog();
        Assert.Empty(harness.Errors);

        Items.UpdateItemUIHander = () => calls.Add("bar, first");
        // Plain assignment replaces the handler before it, which is why "bar, first" is missing
        // from the log.
        Items.UpdateItemUIHander = () => calls.Add("bar");
        Items.OpenItemDialogHander = () => calls.Add("open");
        Items.UpdateItemDialogHander = () => calls.Add("dialog");

        Items.UpdateItemUI();
        // This entry lands between the others only if the handler ran inside the call and not in a
        // later frame.
        calls.Add("after bar");
        Items.OpenItemDialog();
        Items.UpdateItemDialog();
        Assert.Equal(["bar", "after bar", "open", "dialog"], calls);
    }

    [Fact]
    public void AStoredTableThatDiffersFromTheGamesOnlyInOrderAndTextsIsUsedExactlyAsStored()
    {
        var table = ItemTable.Build();
        // The same set of keys in another order still counts as the game's table, so the stored
        // order, texts and held flags win over the built-in ones.
        table.Reverse();
        Item(table, "goldkey", have: true).description = "older text";
        Save.SaveRecords("itemData", table);
        Start();

        Assert.Equal(table.Select(i => i.key), Items.Table.Select(i => i.key));
        Assert.Equal("older text", Items.GetItemData("goldkey")!.description);
        Assert.Equal(["goldkey"], Items.GetHaveItemList().Keys);
        Assert.Empty(Save.Recoveries);
    }

    [Fact]
    public void InitialStartSavesTenFreshItemsWhileAViewStillHoldsAnOldRecord()
    {
        Start();
        Items.PickUpItem("arrow");
        Items.SetSelected("arrow");
        Items.SetDisplayDetail("arrow", true);
        // Stands for a view that keeps a record across the restart.
        var heldByView = Items.GetItemData("arrow")!;

        // The restart puts new records in the table instead of clearing the old ones. The kept
        // record therefore retains its flags, and a holder must look its item up again to see the
        // fresh state.
        Items.InitialStart();

        Assert.Equal(Keys, Stored().Select(i => i.key));
        Assert.All(Stored(), i => Assert.False(i.have || i.had));
        Assert.DoesNotContain(heldByView, Items.Table);
        Assert.True(heldByView.IsHave() && heldByView.IsSelected() && heldByView.IsDisplayDetail());
        Assert.Null(Items.GetSelectedItemData());
        Assert.False(Items.IsDisplayDetail());
        // The new records have their pictures straight away, with no further frame.
        Assert.NotNull(Items.GetItemData("arrow")!.GetSpriteIcon());
    }

    /// <summary>
    /// The second key differs from a real one only in case, so matching is case-sensitive. Empty
    /// and null keys are accepted and match nothing.
    /// </summary>
    [Theory]
    [InlineData("nosuchitem")]
    [InlineData("Tumami")]
    [InlineData("")]
    [InlineData(null)]
    public void AKeyThatNamesNoItemFindsNothingAndChangesNothing(string? key)
    {
        Start();
        Items.SetSelected("tumami");
        Items.SetDisplayDetail("tumami", true);
        var writes = Save.WriteCount;

        Assert.False(Items.IsHad(key));
        Assert.False(Items.IsSelected(key));
        Assert.Null(Items.GetItemData(key));
        Items.PickUpItem(key);
        Items.UseItem(key);
        Assert.Equal(writes, Save.WriteCount);
        Assert.Empty(Items.GetHaveItemList());

        // These two calls do act on an unknown key: they remove the flags put on tumami above and
        // set none.
        Items.SetDisplayDetail(key, true);
        Assert.False(Items.IsDisplayDetail());
        Items.SetSelected(key);
        Assert.Null(Items.GetSelectedItemData());
    }

    [Fact]
    public void BeforeItsFirstFrameEveryLookUpMisses()
    {
        // Loads without running a frame, unlike Start, so the table is still empty. The pick-up is
        // lost and creates no entry in the store.
        frame = FrameScene.Load(harness);
        Items.PickUpItem("tumami");

        Assert.Null(Items.GetItemData("tumami"));
        Assert.False(Items.IsHad("tumami"));
        Assert.False(Save.Has("itemData"));
    }

    [Fact]
    public void EachItemGetsItsThreePicturesByName()
    {
        Start();
        foreach (var item in Items.Table)
        {
            // The folder decides the kind of picture and spriteName the file, so one name must
            // exist in all three folders.
            Assert.Equal("items/dialog/" + item.spriteName, item.GetSprite()?.Path);
            Assert.Equal("items/icon/" + item.spriteName, item.GetSpriteIcon()?.Path);
            Assert.Equal("items/inpicture/" + item.spriteName, item.GetSpriteInPicture()?.Path);
        }
    }

    [Fact]
    public void AMissingPictureLeavesOnlyItsOwnFieldEmpty()
    {
        // A random folder name keeps test runs that overlap apart.
        var assets = Path.Combine(Path.GetTempPath(), "house-escape-tests", Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(assets, "items", "icon"));
            // Just the icon exists, so the other two look-ups must give null without logging an
            // error and without spoiling the icon.
            File.WriteAllBytes(Path.Combine(assets, "items", "icon", "tumami.png"), TinyPng());
            // The first harness is closed here because the field is about to lose it, and Dispose
            // reaches only the current one.
            harness.Dispose();
            harness = new Harness(assetRoot: assets);
            Start();

            var tumami = Items.GetItemData("tumami")!;
            Assert.Null(tumami.GetSprite());
            Assert.Equal("items/icon/tumami", tumami.GetSpriteIcon()?.Path);
            Assert.Null(tumami.GetSpriteInPicture());
            Assert.Empty(harness.Errors);
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    // The signature and the size fields of a 1 x 1 PNG header are all the store reads.
    private static byte[] TinyPng() =>
        [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 1, 0, 0, 0, 1, 8, 6, 0, 0, 0];
}
