namespace HouseEscape.Game;

/// <summary>An order button: each press records its number with the order puzzle it lies in.</summary>
public class PushInOrderButton : BaseButton
{
    /// <summary>The number a press records.</summary>
    public int buttonNumber;

    /// <inheritdoc/>
    protected override void Start() => seName = SequenceButton.SwitchSound;

    /// <inheritdoc/>
    protected override void ClickEvent() => gameObject.GetComponentInParent<PushInOrderGimmickPicture>()?.PushButton(buttonNumber);
}
