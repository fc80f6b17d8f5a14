using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>An item lying in a picture: a tap picks it up, opens the item detail dialog on it and clears its gimmick.</summary>
public class BaseGetItemButton : BaseButton
{
    /// <summary>The item that lies here.</summary>
    public string itemKey = "";

    /// <summary>The gimmick step picking it up clears; may be empty.</summary>
    public string gimmickKey = "";

    private ItemData? itemData;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // An item once picked up never lies here again, even after it was used or the scene reloaded.
        if (Exists(ItemManager.GetInstance()) && ItemManager.GetInstance()!.IsHad(itemKey)) gameObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        itemData = ItemManager.GetInstance()!.GetItemData(itemKey)
            ?? throw new InvalidOperationException($"Pick-up '{gameObject.Name}' names no item '{itemKey}'.");
        gameObject.GetComponent<Image>()!.Sprite = itemData.GetSpriteInPicture();
        seName = "itemget";
    }

    /// <inheritdoc/>
    protected override void ClickEvent()
    {
        gameObject.SetActive(false);
        var itemManager = ItemManager.GetInstance()!;
        itemManager.PickUpItem(itemKey);
        itemManager.SetDisplayDetail(itemKey, true);
        itemManager.OpenItemDialog();
        // Picking up clears its step at once; the play order applies only to puzzles.
        if (!string.IsNullOrEmpty(gimmickKey)) GimmickManager.GetInstance()!.ClearGimmick(gimmickKey);
    }
}
