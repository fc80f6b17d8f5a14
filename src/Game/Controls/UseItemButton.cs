using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// A lock or slot that takes one item: a tap with that item selected uses it, clears the gimmick and hides the
/// control, showing its follow-up object in its place.
/// </summary>
public class UseItemButton : BaseButton
{
    /// <summary>The item that fits.</summary>
    public string itemKey = "";

    /// <summary>The gimmick step a use clears.</summary>
    public string gimmickKey = "";

    /// <summary>The object that takes the control's place once its gimmick is cleared; may be absent.</summary>
    public GameObject? displayObjectAfterUseItem;

    /// <summary>The effect a use plays.</summary>
    protected string itemSe = "itemgimmickin";

    /// <inheritdoc/>
    protected override void Update()
    {
        // The pair follows the gimmick's state, whoever cleared it.
        if (!HasFollowUp()) return;
        if (GimmickManager.GetInstance()!.IsClear(gimmickKey))
        {
            gameObject.SetActive(false);
            displayObjectAfterUseItem!.SetActive(true);
        }
        else
        {
            displayObjectAfterUseItem!.SetActive(false);
        }
    }

    /// <summary>True when the selected item is this control's item (held or not: the selection outlives a use).</summary>
    protected bool IsUseable()
    {
        var selected = ItemManager.GetInstance()!.GetSelectedItemData();
        return selected != null && string.Equals(selected.key, itemKey, StringComparison.Ordinal);
    }

    /// <inheritdoc/>
    protected override void ClickEvent()
    {
        if (!IsUseable()) return;
        var itemManager = ItemManager.GetInstance()!;
        itemManager.UseItem(itemKey);
        itemManager.UpdateItemUI();
        GimmickManager.GetInstance()!.ClearGimmick(gimmickKey);
        if (!string.IsNullOrEmpty(itemSe)) SoundManager.GetInstance()!.PlaySEOneShot(itemSe);
        gameObject.SetActive(false);
        if (HasFollowUp()) displayObjectAfterUseItem!.SetActive(true);
    }

    private bool HasFollowUp() => displayObjectAfterUseItem is { IsDestroyed: false };
}
