/*
 * Tests loading, showing, closing and rewarding of adverts without a window, on a harness whose
 * frames and seconds pass only when a test asks for them. A scene with one button lies underneath
 * and counts the taps that reach it, which tells whether an advert let a tap through. Advert
 * callbacks write to a shared list, so tests can check which came, how often and in what order.
 * Time must be advanced after a load or a queued action before its result can be seen.
 */
using System.Numerics;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

public sealed class AdServiceTests : IDisposable
{
    /// <summary>
    /// An id is valid only for its own format: the rewarded one is refused as unknown by an
    /// interstitial.
    /// </summary>
    private const string Banner = "ca-app-pub-3940256099942544/6300978111";
    private const string Interstitial = "ca-app-pub-3940256099942544/1033173712";
    private const string Rewarded = "ca-app-pub-3940256099942544/5224354917";

    /// <summary>
    /// Each test gets its own harness, so settings such as FailLoads or RewardSeconds do not reach
    /// the next test.
    /// </summary>
    private readonly Harness harness = new();
    private readonly List<string> events = [];
    private int sceneClicks;

    public AdServiceTests()
    {
        harness.Load("ads", scene =>
        {
            var root = scene.CreateObject("Root");
            root.MakeUi();
            // The image is a raycast target, which gives taps on the button something to hit.
            root.AddComponent(new Image { RaycastTarget = true });
            root.AddComponent<Button>().OnClick.Add(() => sceneClicks++);
        });
        harness.Frames(1);
    }

    private AdService Ads => harness.Runtime.Ads;

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Taps the place of the close control whether or not an advert is showing or may be closed
    /// yet.
    /// </summary>
    private void TapClose() => harness.TapView(AdLayout.CloseControl.Center);

    private void TapMiddle() => harness.TapView(new Vector2(540, 960));

    /// <summary>
    /// Returns an advert after its load time has passed. The handlers are attached before loading,
    /// so a failed load would show up as an extra entry in the events list.
    /// </summary>
    private InterstitialAd LoadedInterstitial()
    {
        var ad = Ads.CreateInterstitial(Interstitial);
        ad.OnAdClosed += (_, _) => events.Add("closed");
        ad.OnAdFailedToLoad += (_, e) => events.Add("load failed: " + e.Message);
        ad.LoadAd(new AdRequest());
        // Follows the service's current load time, with two frames to spare so that the load is
        // over.
        harness.Seconds(Ads.LoadSeconds + (2 * Harness.DefaultStep));
        return ad;
    }

    /// <summary>
    /// Records the reward, the closing and a failed show in one list, so their order can be
    /// compared.
    /// </summary>
    private RewardedAd LoadedRewarded()
    {
        var ad = Ads.CreateRewarded(Rewarded);
        ad.OnAdClosed += (_, _) => events.Add("closed");
        ad.OnUserEarnedReward += (_, r) => events.Add($"reward {r.Type} {r.Amount}");
        ad.OnAdFailedToShow += (_, e) => events.Add("show failed: " + e.Message);
        ad.LoadAd(new AdRequest());
        harness.Seconds(Ads.LoadSeconds + (2 * Harness.DefaultStep));
        return ad;
    }

    [Fact]
    public void StartUpAndExecutorReportOnTheMainLoopNotInsideTheCall()
    {
        AdStartStatus? status = null;
        Ads.Initialize(s => status = s);
        // The callback must not run inside Initialize; it arrives with the next frame.
        Assert.Null(status);
        Assert.False(Ads.IsStarted);

        harness.Frames(1);
        Assert.True(status!.IsReady);
        Assert.True(Ads.IsStarted);

        // An action queued by another action waits for the following frame, so the two entries
        // appear one frame apart.
        Ads.RunOnMainLoop(() =>
        {
            events.Add("first");
            Ads.RunOnMainLoop(() => events.Add("queued by first"));
        });
        Assert.Empty(events);
        harness.Frames(1);
        Assert.Equal(["first"], events);
        harness.Frames(1);
        Assert.Equal(["first", "queued by first"], events);
    }

    [Fact]
    public void LoadedTestIsFalseWhileLoadingAndTrueOnceTheLoadTimeHasPassed()
    {
        Ads.LoadSeconds = 0.5f;
        var ad = Ads.CreateInterstitial(Interstitial);
        Assert.False(ad.IsLoaded());
        ad.LoadAd(new AdRequest());
        // Stops one frame short of the half second, so that the next single frame must be the one
        // that completes the load.
        harness.Seconds(0.5f - Harness.DefaultStep);
        Assert.Equal(AdLoadState.Loading, ad.State);
        Assert.False(ad.IsLoaded());
        harness.Frames(1);
        Assert.True(ad.IsLoaded());

        ad.Destroy();
        Assert.False(ad.IsLoaded());
        // Loading after Destroy has no effect, even when twice the load time passes.
        ad.LoadAd(new AdRequest());
        harness.Seconds(1);
        Assert.False(ad.IsLoaded());
    }

    /// <summary>
    /// The cases are an empty id, an id that no format knows, and a real id of the wrong format.
    /// Messages are compared by their start, so the last case can leave out the id.
    /// </summary>
    [Theory]
    [InlineData("", "No ad unit id")]
    [InlineData("ca-app-pub-0000000000000000/0000000000", "Unknown ad unit id 'ca-app-pub-0000000000000000/0000000000'")]
    [InlineData(Rewarded, "Unknown ad unit id")]
    public void EmptyOrUnknownIdentifierFailsToLoadWithAMessage(string unit, string message)
    {
        var ad = Ads.CreateInterstitial(unit);
        ad.OnAdFailedToLoad += (_, e) => events.Add(e.Message);
        ad.LoadAd(new AdRequest());
        harness.Seconds(Ads.LoadSeconds + (2 * Harness.DefaultStep));

        Assert.False(ad.IsLoaded());
        Assert.Equal(AdLoadState.Failed, ad.State);
        // Assert.Single also requires that the failure is reported only once.
        Assert.StartsWith(message, Assert.Single(events), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryFormatLoadsItsTestUnitsAndFailsWhenLoadsAreSetToFail()
    {
        var units = new AdUnit[]
        {
            Ads.CreateBanner(Banner, AdSize.Banner, AdPosition.Top),
            Ads.CreateInterstitial(Interstitial),
            Ads.CreateRewarded(Rewarded),
            Ads.CreateRewarded("ca-app-pub-3940256099942544/1712485313"),
        };
        foreach (var u in units) u.LoadAd(new AdRequest());
        harness.Seconds(1);
        Assert.All(units, u => Assert.True(u.IsLoaded()));

        // Set after the first four have loaded, so it applies to the load started next.
        Ads.FailLoads = true;
        var failing = Ads.CreateRewarded(Rewarded);
        failing.OnAdFailedToLoad += (_, e) => events.Add(e.Message);
        failing.LoadAd(new AdRequest());
        harness.Seconds(1);
        Assert.False(failing.IsLoaded());
        Assert.Single(events);

        Ads.FailLoads = false;
        // The same object is loaded again: a failure does not stop a later attempt from
        // succeeding.
        failing.LoadAd(new AdRequest());
        harness.Seconds(1);
        Assert.True(failing.IsLoaded());
    }

    [Fact]
    public void ShownInterstitialTakesEveryTapUntilItsCloseControlIsTapped()
    {
        var ad = LoadedInterstitial();
        ad.Show();
        Assert.Same(ad, Ads.Showing);
        // Showing uses up the load, so the advert no longer counts as loaded while it is on screen
        // or after it closes.
        Assert.False(ad.IsLoaded());

        TapMiddle();
        Assert.Equal(0, sceneClicks);
        Assert.Same(ad, Ads.Showing);

        TapClose();
        Assert.Null(Ads.Showing);
        Assert.Equal(["closed"], events);
        Assert.False(ad.IsLoaded());

        TapMiddle();
        // A count of exactly 1 also proves that the tap on the close control did not fall through
        // to the button.
        Assert.Equal(1, sceneClicks);
    }

    [Fact]
    public void InterstitialThatIsNotLoadedDoesNotShow()
    {
        var ad = Ads.CreateInterstitial(Interstitial);
        ad.LoadAd(new AdRequest());
        // No frame passes between the two calls, so the advert is still loading when it is asked
        // to show.
        ad.Show();
        Assert.Null(Ads.Showing);
        TapMiddle();
        Assert.Equal(1, sceneClicks);
    }

    [Fact]
    public void RewardedAdCountsDownThenGrantsTheRewardAndOnlyThenCanBeClosed()
    {
        Ads.RewardSeconds = 2;
        Ads.RewardType = "Hint";
        Ads.RewardAmount = 2.5;
        var ad = LoadedRewarded();
        ad.Show();

        // Halfway through the 2 seconds the close tap is ignored: the advert stays and no event is
        // recorded.
        harness.Seconds(1);
        TapClose();
        Assert.Same(ad, Ads.Showing);
        Assert.False(ad.CanClose);
        Assert.Empty(events);

        // The countdown ends here and the reward is granted without a tap, before the advert is
        // closed.
        harness.Seconds(1);
        Assert.Equal(["reward Hint 2.5"], events);
        Assert.True(ad.CanClose);
        Assert.Equal(0, ad.RemainingSeconds);

        TapClose();
        Assert.Equal(["reward Hint 2.5", "closed"], events);
        Assert.Null(Ads.Showing);
        // Neither close tap reached the scene, including the one that was refused.
        Assert.Equal(0, sceneClicks);
    }

    [Fact]
    public void RewardedShowFailsWithAMessageWhenShowsAreSetToFailOrNothingIsLoaded()
    {
        var notLoaded = Ads.CreateRewarded(Rewarded);
        notLoaded.OnAdFailedToShow += (_, e) => events.Add("show failed: " + e.Message);
        notLoaded.Show();
        // A failed show is reported on the next frame, not from inside Show.
        Assert.Empty(events);
        harness.Frames(1);
        Assert.Single(events);

        // This setting affects showing only, so the helper still loads the advert and the failure
        // comes from Show.
        Ads.FailShows = true;
        var ad = LoadedRewarded();
        ad.Show();
        harness.Frames(1);
        Assert.Equal(2, events.Count);
        Assert.Null(Ads.Showing);
        // A failed show uses up the loaded advert too, and leaves nothing on screen to catch taps.
        Assert.False(ad.IsLoaded());
        TapMiddle();
        Assert.Equal(1, sceneClicks);
    }

    [Fact]
    public void BannersStayListedAndTakeNoTaps()
    {
        var first = Ads.CreateBanner(Banner, AdSize.Banner, AdPosition.Top);
        first.LoadAd(new AdRequest());
        var second = Ads.CreateBanner(Banner, AdSize.Banner, AdPosition.Top);
        second.LoadAd(new AdRequest());
        harness.Seconds(1);

        // A second banner at the same position does not replace the first, and the list keeps the
        // order of creation.
        Assert.Equal([first, second], Ads.Banners);
        Assert.True(first.IsLoaded());
        // The tap lands on the banner's centre in a view 1920 units high and must still reach the
        // button below.
        harness.TapView(AdLayout.Banner(AdSize.Banner, AdPosition.Top, 1920).Center);
        Assert.Equal(1, sceneClicks);
    }
}
