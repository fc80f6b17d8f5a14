using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The item detail dialog's combine control: combines the shown item with its partner.</summary>
public class CombineButton : BaseButton
{
    /// <summary>The object that carries the <see cref="ItemDetailDialog"/>.</summary>
    public GameObject? dialogObject;

    /// <inheritdoc/>
    protected override void Start() => seName = "itemcombine";

    /// <inheritdoc/>
    protected override void ClickEvent() => dialogObject!.GetComponent<ItemDetailDialog>()!.CombineItem();
}
