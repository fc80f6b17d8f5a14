using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The hint label: every frame it shows the unlocked hint, or else invites the player to watch an advert for it, or
/// apologises while no rewarded advert is ready.
/// </summary>
public class HintDescription : Component
{
    /// <summary>Shown while the hint is locked and a rewarded advert is ready.</summary>
    public const string Invitation = "広告動画を視聴して、ヒントを見ますか？";

    /// <summary>Shown while the hint is locked and no rewarded advert is ready.</summary>
    public const string Apology = "申し訳ありません。ヒントを表示できません。少し待ってから、再度操作してください。";

    /// <inheritdoc/>
    protected override void Update()
    {
        var gimmicks = GimmickManager.GetInstance();
        if (!Exists(gimmicks)) return;
        var label = gameObject.GetComponent<Text>();
        if (label is null) return;
        if (gimmicks.IsDispalyHint())
        {
            label.Value = gimmicks.GetHintDescription();
            return;
        }
        var ads = AdMobManager.GetInstance();
        if (Exists(ads)) label.Value = ads.IsLoadedRewardAd() ? Invitation : Apology;
    }
}
