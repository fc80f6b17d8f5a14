using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The rewarded-hint button: pressable only while a rewarded advert is loaded; a tap plays the advert, and the reward
/// unlocks the current hint, writes it into <see cref="hintLabel"/> and hides the button.
/// </summary>
public class DisplayHintScript : Component
{
    /// <summary>Shown when no advert could be played.</summary>
    public const string ShowError = "広告動画の表示でエラーが発生しました。少し待ってから、再度実行してください。";

    /// <summary>Receives the unlocked hint.</summary>
    public Text? hintLabel;

    /// <summary>Empty, or <see cref="ShowError"/> after a tap that showed nothing.</summary>
    public Text? errorDescription;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (errorDescription != null) errorDescription.Value = "";
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var ads = AdMobManager.GetInstance();
        if (!Exists(ads)) return;
        if (gameObject.GetComponent<Button>() is { } button) button.Interactable = ads.IsLoadedRewardAd();
    }

    /// <summary>Plays the rewarded advert; when none could be shown the error label tells the player to wait.</summary>
    public void OnClick()
    {
        if (Exists(SoundManager.GetInstance())) SoundManager.GetInstance()!.PlaySEOneShot("menuclick");
        var ads = AdMobManager.GetInstance();
        var shown = Exists(ads) && ads.showRewardAd(GetReward);
        if (errorDescription is null) return;
        errorDescription.Value = "";
        if (!shown) errorDescription.Value = ShowError;
    }

    // The reward's type and amount do not matter: any reward unlocks the hint.
    private void GetReward(string type, double amount)
    {
        var gimmicks = GimmickManager.GetInstance()!;
        gimmicks.SetDisplayHint();
        if (hintLabel != null) hintLabel.Value = gimmicks.GetHintDescription();
        gameObject.SetActive(false);
    }
}
