namespace HouseEscape.Game;

/// <summary>The back button: runs the back action of the picture shown last, if one is bound.</summary>
public class DrillUpButton : BaseButton
{
    /// <summary>The sound of going back.</summary>
    public const string BackSound = "pagemove";

    /// <inheritdoc/>
    protected override void Start() => seName = BackSound;

    /// <inheritdoc/>
    protected override void ClickEvent() => UiManager.GetInstance()!.ExecuteBack();
}
