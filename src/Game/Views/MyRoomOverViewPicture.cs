namespace HouseEscape.Game;

/// <summary>The player's room: its first showing fades the screen in from the panel a start button left up.</summary>
public class MyRoomOverViewPicture : BasePicture
{
    /// <summary>Seconds of the first fade-in.</summary>
    public const float FirstFadeIn = 0.5f;

    private bool init;

    /// <summary>True once the first fade-in has completed.</summary>
    public bool FadedIn => init;

    /// <inheritdoc/>
    protected override void PostAwake() => base.PostAwake();

    /// <inheritdoc/>
    protected override void PostEnable()
    {
        base.PostEnable();
        if (!init) FadePanelManager.GetInstance()!.FadeIn(FirstFadeIn, MarkFadedIn);
    }

    /// <summary>Marks the first fade-in done.</summary>
    public void MarkFadedIn() => init = true;
}
