using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The ending card: shows no heads-up control. Its first showing holds input for 6 s, then asks for the store's
/// review flow and fades in the next-game button over 1 s.
/// </summary>
public class EndCardPicture : BasePicture
{
    /// <summary>Seconds from the card's showing to the reveal.</summary>
    public const float RevealDelay = 6f;

    /// <summary>Seconds of the next-game button's fade-in.</summary>
    public const float RevealFadeSeconds = 1f;

    private bool init;

    /// <summary>The next-game button; it carries an opacity group.</summary>
    public GameObject? nextGameButton;

    /// <inheritdoc/>
    protected override void PostAwake()
    {
        DisplayUiSetting = new UiOperation();
        nextGameButton!.GetComponent<CanvasGroup>()!.Alpha = 0;
        nextGameButton.SetActive(false);
        base.PostAwake();
    }

    /// <inheritdoc/>
    protected override void PostEnable()
    {
        base.PostEnable();
        if (!init) UncontrolManager.GetInstance()!.AsyncUncontrol(RevealDelay, RevealNextGame);
    }

    private void RevealNextGame()
    {
        AppReviewManager.GetInstance()!.OpenReviewDialog();
        init = true;
        nextGameButton!.SetActive(true);
        Runtime.Tweens.Fade(nextGameButton.GetComponent<CanvasGroup>()!, 1, RevealFadeSeconds);
    }
}
