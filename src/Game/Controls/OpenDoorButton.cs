namespace HouseEscape.Game;

/// <summary>A picture change through a door: always sounds "openthedoor" (until its clear sound takes over).</summary>
public class OpenDoorButton : ChangePictureButton
{
    /// <summary>The sound of opening a door.</summary>
    public const string DoorSound = "openthedoor";

    /// <inheritdoc/>
    protected override void Start() => seName = DoorSound;
}
