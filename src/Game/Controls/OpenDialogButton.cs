using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>Opens the dialog on <see cref="dialog"/>.</summary>
public class OpenDialogButton : BaseButton
{
    /// <summary>The object that carries the dialog to open.</summary>
    public GameObject? dialog;

    /// <inheritdoc/>
    protected override void Start() => seName = "menuclick";

    /// <inheritdoc/>
    protected override void ClickEvent() => dialog?.GetComponent<BaseDialog>()?.Open();
}
