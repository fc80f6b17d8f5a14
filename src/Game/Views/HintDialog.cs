using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The hint dialog: offers its execute button on opening only while the current hint is still locked.</summary>
public class HintDialog : BaseDialog
{
    /// <summary>The dialog's execute button (watch an advert for the hint).</summary>
    public GameObject? executeButton;

    /// <inheritdoc/>
    protected override void PreEnable()
    {
        base.PreEnable();
        var gimmicks = GimmickManager.GetInstance();
        // Decided only as the dialog opens: a hint unlocked meanwhile does not change it.
        if (Exists(gimmicks)) executeButton?.SetActive(!gimmicks.IsDispalyHint());
    }
}
