namespace HouseEscape.Game;

/// <summary>A close-up: a picture that also shows the back button.</summary>
public class BaseDetailPicture : BasePicture
{
    /// <inheritdoc/>
    protected override void PostAwake()
    {
        base.PostAwake();
        DisplayUiSetting!.displayDrillUp = true;
    }
}
