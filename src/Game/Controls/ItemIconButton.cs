using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>One slot of the item bar: a tap selects its item, a second tap opens the item detail dialog on it.</summary>
public class ItemIconButton : BaseButton
{
    /// <summary>Read by nothing.</summary>
    public int itemIndex;

    /// <summary>Read by nothing.</summary>
    public string itemCanvasName = "";

    private string? key;
    private ItemData? itemData;
    private readonly string itemImageObjName = "itemImage";

    /// <inheritdoc/>
    protected override void Start()
    {
        seName = "itemselect";
        IconObject().SetActive(false);
    }

    /// <summary>Shows the item's icon in the slot, or hides the icon when <paramref name="_data"/> is null.</summary>
    public void SetItemData(string? _key, ItemData? _data)
    {
        key = _key;
        itemData = _data;
        var icon = IconObject();
        if (_data is null)
        {
            icon.SetActive(false);
            return;
        }
        icon.SetActive(true);
        icon.GetComponent<Image>()!.Sprite = _data.GetSpriteIcon();
    }

    /// <inheritdoc/>
    protected override void ClickEvent()
    {
        if (key is null || itemData is null) return;
        var itemManager = ItemManager.GetInstance()!;
        var selected = itemManager.IsSelected(key);
        var detail = itemManager.IsDisplayDetail();
        if (!selected && !detail)
        {
            itemManager.SetSelected(key);
        }
        else if (selected && !detail)
        {
            itemManager.SetDisplayDetail(key, true);
            itemManager.OpenItemDialog();
        }
        else if (!selected && detail)
        {
            itemManager.SetSelected(key);
            itemManager.SetDisplayDetail(key, true);
        }
        itemManager.UpdateItemDialog();
        itemManager.UpdateItemUI();
    }

    private GameObject IconObject() =>
        gameObject.Find(itemImageObjName) ?? throw new InvalidOperationException($"Item slot '{gameObject.Name}' has no child '{itemImageObjName}'.");
}
