using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The game's contact with the advertising service (banner, interstitial and rewarded adverts).</summary>
public class AdMobManager : Component
{
    private static AdMobManager? instance;

    /// <summary>The manager in the instance slot.</summary>
    public static AdMobManager GetInstance() => instance!;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <summary>Shows the current interstitial if one is loaded.</summary>
    public void showInterstitialAd() => throw new NotImplementedException();

    /// <summary>Whether the current rewarded advert is loaded.</summary>
    public bool IsLoadedRewardAd() => throw new NotImplementedException();

    /// <summary>Shows the current rewarded advert if loaded and remembers the reward operation; true when shown.</summary>
    public bool showRewardAd(Action<string, double> callback) => throw new NotImplementedException();
}
