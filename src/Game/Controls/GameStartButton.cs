namespace HouseEscape.Game;

/// <summary>
/// A start button of the title: the new-game button (<see cref="initalize"/> set) shows until a game has been
/// started, the continue button only once one has. A tap saves the start flag, fades to black, then shows an
/// interstitial if one has loaded, goes to the first picture and starts the music.
/// </summary>
public class GameStartButton : ChangePictureButton
{
    /// <summary>Seconds of the black fade before the first picture.</summary>
    public const float BlackOutSeconds = 2f;

    /// <summary>Set on the new-game button; clear on the continue button.</summary>
    public bool initalize;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!Exists(GameManager.GetInstance())) return;
        var started = GameManager.GetInstance()!.IsStart();
        if (initalize)
        {
            if (started) gameObject.SetActive(false);
        }
        else
        {
            gameObject.SetActive(started);
        }
    }

    /// <inheritdoc/>
    protected override void ClickEvent()
    {
        GameManager.GetInstance()!.GameStart();
        SoundManager.GetInstance()!.PlaySEOneShot("gamestart");
        FadePanelManager.GetInstance()!.BlackOut(BlackOutSeconds, EnterFirstRoom);
    }

    // Runs after the button may have hidden itself: the completion acts on the component all the same.
    private void EnterFirstRoom()
    {
        AdMobManager.GetInstance()!.showInterstitialAd();
        base.ClickEvent();
        SoundManager.GetInstance()!.PlayBGM("stage");
    }
}
