namespace HouseEscape.Game;

/// <summary>A door that only sounds "closethedoor" when tapped.</summary>
public class CloseDoorButton : BaseButton
{
    /// <summary>The sound of a closed door.</summary>
    public const string DoorSound = "closethedoor";

    /// <inheritdoc/>
    protected override void Start() => seName = DoorSound;

    /// <inheritdoc/>
    protected override void ClickEvent() { }
}
