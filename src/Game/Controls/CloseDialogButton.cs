namespace HouseEscape.Game;

/// <summary>Closes the dialog on its parent object.</summary>
public class CloseDialogButton : BaseButton
{
    /// <inheritdoc/>
    protected override void Start() => seName = "pageback";

    /// <inheritdoc/>
    protected override void ClickEvent() => gameObject.Parent?.GetComponent<BaseDialog>()?.Close();
}
