using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>Puts the whole diagnostic log on the clipboard, shows a note and lets the player go on to the report page.</summary>
public class CopyLogButton : BaseButton
{
    /// <summary>The note shown after a copy.</summary>
    public Text? copyOkText;

    /// <summary>The report button, pressable only after a copy.</summary>
    public Button? jumpButton;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        copyOkText?.gameObject.SetActive(false);
        seName = "menuclick";
        if (jumpButton != null) jumpButton.Interactable = false;
    }

    /// <inheritdoc/>
    protected override void ClickEvent()
    {
        var log = LogManager.GetInstance();
        if (!Exists(log)) return;
        Runtime.Clipboard.SetText(log.GetLog());
        copyOkText?.gameObject.SetActive(true);
        if (jumpButton != null) jumpButton.Interactable = true;
    }
}
