using System.Globalization;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The game's contact with the advertising service: starts it, then keeps a banner at the top, one interstitial and
/// one rewarded advert requested. Failed loads are retried every <c>reloadInterval</c> seconds without limit; the
/// music is silenced while a full-screen advert shows. Every step writes its line to the diagnostic log.
/// </summary>
public class AdMobManager : Component
{
    /// <summary>The unit identifiers of one store: banner, interstitial and rewarded.</summary>
    public sealed class AdMobId
    {
        /// <summary>The banner unit.</summary>
        public string bannerID;

        /// <summary>The interstitial unit.</summary>
        public string interstitialID;

        /// <summary>The rewarded unit.</summary>
        public string rewardID;

        /// <summary>Takes the three identifiers in the order banner, interstitial, rewarded.</summary>
        public AdMobId(string bannerID, string interstitialID, string rewardID)
        {
            this.bannerID = bannerID;
            this.interstitialID = interstitialID;
            this.rewardID = rewardID;
        }
    }

    // On this platform the tracking-authorisation status is never asked for.
    private const int NoTrackingStatus = -1;

    private static AdMobManager? instance;

    /// <summary>When set, every request uses the service's published test identifiers.</summary>
    public bool TestAdMode;

    /// <summary>Production identifiers for the iOS store (not read by this build).</summary>
    public AdMobId iosID = new("", "", "");

    /// <summary>Production identifiers for the Google Play store; must hold all three when <see cref="TestAdMode"/> is clear.</summary>
    public AdMobId GooglePlayID = new("", "", "");

    private readonly AdMobId iosTestID;
    private readonly AdMobId GooglePlayTestID;
    private readonly float reloadInterval;
    private BannerView? bannerView;
    private InterstitialAd? interstitial;
    private RewardedAd? rewardedAd;
    private Action<string, double>? rewardBack;

    /// <summary>Sets up the published test identifiers and the retry interval.</summary>
    public AdMobManager()
    {
        iosTestID = new AdMobId(
            "ca-app-pub-3940256099942544/2934735716",
            "ca-app-pub-3940256099942544/4411468910",
            "ca-app-pub-3940256099942544/1712485313");
        GooglePlayTestID = new AdMobId(
            "ca-app-pub-3940256099942544/6300978111",
            "ca-app-pub-3940256099942544/1033173712",
            "ca-app-pub-3940256099942544/5224354917");
        reloadInterval = 3.0f;
    }

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static AdMobManager? GetInstance() => instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <inheritdoc/>
    protected override void Start() => MobileAdsInitialize(NoTrackingStatus);

    /// <summary>Shows the current interstitial if one is loaded (music silenced); otherwise only logs a warning.</summary>
    public void showInterstitialAd()
    {
        Log()?.Info("Start");
        if (interstitial != null && interstitial.IsLoaded())
        {
            Sound()?.StartAds();
            interstitial.Show();
        }
        else
        {
            Log()?.Warning("Interstitial Ad not load");
        }
        Log()?.Info("End");
    }

    /// <summary>Whether the current rewarded advert is loaded; false before the first request.</summary>
    public bool IsLoadedRewardAd() => rewardedAd != null && rewardedAd.IsLoaded();

    /// <summary>
    /// Shows the current rewarded advert if loaded and remembers <paramref name="callback"/> as the reward operation;
    /// true when shown. When none is loaded it logs a warning, keeps the earlier reward operation and answers false.
    /// </summary>
    public bool showRewardAd(Action<string, double> callback)
    {
        Log()?.Info("Start");
        var shown = false;
        if (rewardedAd != null && rewardedAd.IsLoaded())
        {
            rewardBack = callback;
            Sound()?.StartAds();
            rewardedAd.Show();
            shown = true;
        }
        else
        {
            Log()?.Warning("Rewoad Ad not load");
        }
        Log()?.Info("End");
        return shown;
    }

    /// <summary>Requests a fresh interstitial, replacing the current handle.</summary>
    public void loadInterstitialAd()
    {
        Log()?.Info("Start");
        interstitial = Runtime.Ads.CreateInterstitial(GetInterstitialAdId());
        interstitial.OnAdClosed += HandleOnAdClosed;
        interstitial.OnAdFailedToLoad += HandleInterstitialLoadFailed;
        interstitial.LoadAd(new AdRequest());
        Log()?.Info("End");
    }

    /// <summary>Requests a fresh rewarded advert; the previous one is simply dropped.</summary>
    public void loadRewardAd()
    {
        Log()?.Info("Start");
        rewardedAd = Runtime.Ads.CreateRewarded(GetRewardAdId());
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdLoadFailed;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdShowFailed;
        rewardedAd.LoadAd(new AdRequest());
        Log()?.Info("End");
    }

    /// <summary>The reward notification: runs the stored reward operation with the reward's type and amount.</summary>
    public void HandleUserEarnedReward(object? sender, Reward reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        Log()?.Info("Start");
        if (rewardBack != null)
        {
            Log()?.Info("GetReward " + reward.Type + " " + reward.Amount.ToString("G15", CultureInfo.CurrentCulture));
            rewardBack(reward.Type, reward.Amount);
        }
        Log()?.Info("End");
    }

    private AdMobId GetAdMobId() => TestAdMode ? GooglePlayTestID : GooglePlayID;

    private string GetBannerAdId() => GetAdMobId().bannerID;

    private string GetInterstitialAdId() => GetAdMobId().interstitialID;

    private string GetRewardAdId() => GetAdMobId().rewardID;

    private void MobileAdsInitialize(int status)
    {
        Log()?.Info("ATT最新状況 --> " + status.ToString(CultureInfo.InvariantCulture));
        Runtime.Ads.Initialize(HandleAdsStarted);
    }

    // The start-up status is not examined: whatever it says, the requests are made on the main loop.
    private void HandleAdsStarted(AdStartStatus status) => Runtime.Ads.RunOnMainLoop(RequestAllAds);

    private void RequestAllAds()
    {
        RequestBanner();
        loadRewardAd();
        loadInterstitialAd();
    }

    private void RequestBanner()
    {
        Log()?.Info("Start");
        bannerView = Runtime.Ads.CreateBanner(GetBannerAdId(), AdSize.Banner, AdPosition.Top);
        bannerView.LoadAd(new AdRequest());
        Log()?.Info("End");
    }

    private void HandleOnAdClosed(object? sender, EventArgs args)
    {
        Log()?.Info("Start");
        interstitial?.Destroy();
        loadInterstitialAd();
        // The music comes back only after the fresh request.
        Sound()?.EndAds();
        Log()?.Info("End");
    }

    private void HandleInterstitialLoadFailed(object? sender, AdErrorEventArgs args)
    {
        Log()?.Error("interstitial.OnAdFailedToLoad : " + args.Message);
        // The destroyed handle stays until the retry replaces it, so it answers not loaded meanwhile.
        interstitial?.Destroy();
        Invoke(nameof(loadInterstitialAd), reloadInterval);
    }

    private void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        Log()?.Info("Start");
        Sound()?.EndAds();
        loadRewardAd();
        Log()?.Info("End");
    }

    private void HandleRewardedAdLoadFailed(object? sender, AdErrorEventArgs args)
    {
        Log()?.Error("rewardedAd.OnAdFailedToLoad : " + args.Message);
        Invoke(nameof(loadRewardAd), reloadInterval);
    }

    // The music stays silenced and the reward operation stays stored.
    private void HandleRewardedAdShowFailed(object? sender, AdErrorEventArgs args)
    {
        Log()?.Error("rewardedAd.OnAdFailedToShow : " + args.Message);
        Invoke(nameof(loadRewardAd), reloadInterval);
    }

    private static LogManager? Log() => Exists(LogManager.GetInstance()) ? LogManager.GetInstance() : null;

    private static SoundManager? Sound() => Exists(SoundManager.GetInstance()) ? SoundManager.GetInstance() : null;
}
