using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The button of the final picture. A tap hides the heads-up controls, plays "gameclear", fades the music out and
/// the screen to white over 2 s; at 4 s the ending music starts; at 6 s the ending card shows and the white fades away over 4 s.
/// </summary>
public class GameClearButton : ChangePictureButton
{
    /// <summary>Seconds of the music fade and of the white-out.</summary>
    public const float FadeOutSeconds = 2f;

    /// <summary>Seconds from the tap to the ending music.</summary>
    public const float EndingMusicDelay = 4f;

    /// <summary>Seconds from the ending music to the ending card.</summary>
    public const float EndCardDelay = 2f;

    /// <summary>Seconds the white takes to fade away over the ending card.</summary>
    public const float FadeInSeconds = 4f;

    /// <summary>Read by nothing.</summary>
    public GameObject? fadePanel;

    /// <inheritdoc/>
    protected override void ClickEvent()
    {
        UiManager.GetInstance()!.AllHide();
        SoundManager.GetInstance()!.PlaySEOneShot("gameclear");
        SoundManager.GetInstance()!.FadeOutBGM(FadeOutSeconds);
        FadePanelManager.GetInstance()!.WhiteOut(FadeOutSeconds, null);
        UncontrolManager.GetInstance()!.AsyncUncontrol(EndingMusicDelay, StartEndingMusic);
    }

    private void StartEndingMusic()
    {
        SoundManager.GetInstance()!.PlayBGM("ending");
        UncontrolManager.GetInstance()!.AsyncUncontrol(EndCardDelay, ShowEndCard);
    }

    private void ShowEndCard()
    {
        base.ClickEvent();
        FadePanelManager.GetInstance()!.FadeIn(FadeInSeconds, null);
    }
}
