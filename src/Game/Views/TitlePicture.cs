namespace HouseEscape.Game;

/// <summary>The title picture: from its first frame on it shows no heads-up control.</summary>
public class TitlePicture : BasePicture
{
    /// <inheritdoc/>
    protected override void PreAwake() => base.PreAwake();

    /// <inheritdoc/>
    protected override void PreStart()
    {
        base.PreStart();
        DisplayUiSetting = new UiOperation();
    }
}
