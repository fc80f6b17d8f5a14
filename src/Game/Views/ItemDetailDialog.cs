using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The item detail dialog: the large picture and description of the item marked for detail. Only the item bar
/// stays shown with it, so tapping another held item switches the dialog to that item.
/// </summary>
public class ItemDetailDialog : BaseDialog
{
    /// <summary>The dialog's large item picture.</summary>
    public Image? itemIamge;

    /// <summary>Receives the item's description.</summary>
    public Text? description;

    /// <summary>The combine control; shown only for an item that names a partner.</summary>
    public Button? combineButton;

    private ItemData? itemData;

    /// <inheritdoc/>
    public override void MyStart()
    {
        // The dialog starts hidden and gets no first frame until shown, so its handlers are bound here.
        ItemManager.GetInstance()!.OpenItemDialogHander = Open;
        ItemManager.GetInstance()!.UpdateItemDialogHander = UpdateDialog;
    }

    /// <inheritdoc/>
    protected override void PreAwake() => DisplayUiSetting = new UiOperation { displayItems = true };

    /// <inheritdoc/>
    protected override void PreOpen() => UpdateDialog();

    /// <inheritdoc/>
    protected override void PreClose() => ItemManager.GetInstance()!.ResetDetailFlag();

    /// <summary>Shows the item marked for detail; with none marked the dialog keeps what it shows.</summary>
    public void UpdateDialog()
    {
        var data = ItemManager.GetInstance()!.GetDisplayDetailItemData();
        if (data != null) SetItemData(data);
    }

    /// <summary>Combines the shown item with its partner and shows the product; nothing changes when it cannot.</summary>
    public void CombineItem()
    {
        var data = ItemManager.GetInstance()!.CombineItem();
        if (data != null) SetItemData(data);
    }

    private void SetItemData(ItemData _data)
    {
        itemData = _data;
        itemIamge!.Sprite = itemData.GetSprite();
        description!.Value = itemData.description ?? "";
        UpdateCombineButton(null);
    }

    private void UpdateCombineButton(string? key)
    {
        var show = key != null && string.Equals(key, itemData!.combineItemKey, StringComparison.Ordinal);
        combineButton!.gameObject.SetActive(show);
    }
}
