namespace HouseEscape.Game.Tests;

/// <summary>A dialog whose own setting keeps the item bar, as the item detail dialog's does.</summary>
public sealed class ItemBarDialog : BaseDialog
{
    /// <inheritdoc/>
    protected override void PreAwake() => DisplayUiSetting = new UiOperation { displayItems = true };
}
