using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The inventory: the item table in item-bar order, saved under "itemData" at every pick-up and use. It reaches
/// the item bar and the item detail dialog only through three handler slots those views fill.
/// </summary>
public class ItemManager : Component
{
    /// <summary>Refreshes the item bar.</summary>
    public delegate void OnUpdateItemUI();

    /// <summary>Opens the item detail dialog.</summary>
    public delegate void OnOpenItemDialog();

    /// <summary>Refreshes the item detail dialog.</summary>
    public delegate void OnUpdateItemDialog();

    /// <summary>Read by nothing.</summary>
    public GameObject? itemDialog;

    /// <summary>Read by nothing.</summary>
    public GameObject? itemUI;

    private List<ItemData> itemList = [];
    private readonly string saveKey = "itemData";
    private static ItemManager? instance;

    /// <summary>The item bar's refresh.</summary>
    public OnUpdateItemUI? UpdateItemUIHander;

    /// <summary>The item detail dialog's open.</summary>
    public OnOpenItemDialog? OpenItemDialogHander;

    /// <summary>The item detail dialog's refresh.</summary>
    public OnUpdateItemDialog? UpdateItemDialogHander;

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static ItemManager? GetInstance() => instance;

    /// <summary>The table in force (shared, for tests and the scene check).</summary>
    public IReadOnlyList<ItemData> Table => itemList;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <summary>Whether the table has been loaded, on the manager's first frame.</summary>
    public bool IsLoaded { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        DataLoad();
        IsLoaded = true;
        TableAgreement.Bring(Runtime.Scene);
    }

    private void DataLoad()
    {
        itemList = SavedTable.Load(Runtime, saveKey, ItemTable.Build, nameof(ItemData.key));
        foreach (var item in itemList) item.SetSprite(Runtime.Resources);
    }

    /// <summary>Deletes the saved table, then builds, saves and loads a fresh one.</summary>
    public void InitialStart()
    {
        Runtime.Save.Delete(saveKey);
        DataLoad();
    }

    private ItemData? Find(string? key)
    {
        if (key is null) return null;
        foreach (var item in itemList)
        {
            if (string.Equals(item.key, key, StringComparison.Ordinal)) return item;
        }
        return null;
    }

    /// <summary>Every held item by key, in table order (a new map sharing the records).</summary>
    public Dictionary<string, ItemData> GetHaveItemList()
    {
        var items = new List<ItemData>();
        GetHaveItems(items);
        var held = new Dictionary<string, ItemData>(items.Count, StringComparer.Ordinal);
        foreach (var item in items) held.Add(item.key!, item);
        return held;
    }

    /// <summary>
    /// The held items in table order, the first of each key, put into <paramref name="into"/> (emptied first): the
    /// item bar refreshes every second and keeps one list for it rather than a new map each time.
    /// </summary>
    public void GetHaveItems(List<ItemData> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var item in itemList)
        {
            if (item.have && item.key != null && !HasKey(into, item.key)) into.Add(item);
        }

        static bool HasKey(List<ItemData> items, string key)
        {
            foreach (var item in items)
            {
                if (string.Equals(item.key, key, StringComparison.Ordinal)) return true;
            }
            return false;
        }
    }

    /// <summary>Whether the item was ever picked up.</summary>
    public bool IsHad(string? key) => Find(key)?.IsHad() ?? false;

    /// <summary>Selects the item with this key and deselects every other.</summary>
    public void SetSelected(string? key)
    {
        foreach (var item in itemList) item.SetSelected(key != null && string.Equals(item.key, key, StringComparison.Ordinal));
    }

    /// <summary>Whether the item with this key is selected.</summary>
    public bool IsSelected(string? key) => Find(key)?.IsSelected() ?? false;

    /// <summary>Whether any item is marked for detail.</summary>
    public bool IsDisplayDetail() => GetDisplayDetailItemData() != null;

    /// <summary>Clears every detail flag, then sets the flag of the item with this key.</summary>
    public void SetDisplayDetail(string? key, bool flg)
    {
        ResetDetailFlag();
        Find(key)?.SetDisplayDetail(flg);
    }

    /// <summary>Clears every detail flag.</summary>
    public void ResetDetailFlag()
    {
        foreach (var item in itemList) item.SetDisplayDetail(false);
    }

    /// <summary>The first selected item, or null.</summary>
    public ItemData? GetSelectedItemData()
    {
        foreach (var item in itemList)
        {
            if (item.IsSelected()) return item;
        }
        return null;
    }

    /// <summary>The first item marked for detail, or null.</summary>
    public ItemData? GetDisplayDetailItemData()
    {
        foreach (var item in itemList)
        {
            if (item.IsDisplayDetail()) return item;
        }
        return null;
    }

    /// <summary>Combines the detail item with its partner into its product; null and no change when any is missing.</summary>
    public ItemData? CombineItem()
    {
        var detail = GetDisplayDetailItemData();
        if (detail is null) return null;
        var partner = Find(detail.combineItemKey);
        var product = Find(detail.combinedItemKey);
        if (partner is null || product is null) return null;
        detail.IRemove();
        partner.IRemove();
        product.IHave();
        return product;
    }

    /// <summary>The item with this key, or null.</summary>
    public ItemData? GetItemData(string? key) => Find(key);

    /// <summary>Marks the item held and ever held and saves the table.</summary>
    public void PickUpItem(string? key)
    {
        var item = Find(key);
        if (item is null) return;
        item.IHave();
        Runtime.Save.SaveRecords(saveKey, itemList);
    }

    /// <summary>Marks the item no longer held (still ever held, still selected) and saves the table.</summary>
    public void UseItem(string? key)
    {
        var item = Find(key);
        if (item is null) return;
        item.IRemove();
        Runtime.Save.SaveRecords(saveKey, itemList);
    }

    /// <summary>Runs the item bar's refresh, if bound.</summary>
    public void UpdateItemUI() => UpdateItemUIHander?.Invoke();

    /// <summary>Opens the item detail dialog, if bound.</summary>
    public void OpenItemDialog() => OpenItemDialogHander?.Invoke();

    /// <summary>Refreshes the item detail dialog, if bound.</summary>
    public void UpdateItemDialog() => UpdateItemDialogHander?.Invoke();
}
