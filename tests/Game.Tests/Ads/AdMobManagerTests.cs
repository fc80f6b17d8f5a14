/*
 * Drives the advert manager through a loaded game frame and checks which adverts it requests and
 * shows, what it logs and what it does to the music volume. A test loads the fixture, usually
 * waits with UntilLoaded, then acts through Manager and closes a showing advert with TapClose. The
 * log keeps growing through a test, so to judge one action a test notes the line count first and
 * compares only what follows. Several tests also rely on each log line carrying its time and the
 * music volume, which shows the order of steps inside a single call.
 */
using System.Globalization;
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class AdMobManagerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own
    /// fixture and Dispose releases it.
    /// </summary>
    private readonly PlayFixture ads = new();

    public void Dispose() => ads.Dispose();

    private AdMobManager Manager => ads.Frame.Ads;

    /// <summary>
    /// Read from the channel on each use, so a test that needs the earlier volume must copy it to a
    /// local before an advert is shown.
    /// </summary>
    private float Music => ads.Frame.Sound.MusicChannel.Volume;

    /// <summary>
    /// Takes the log from a line count noted earlier; the list is a snapshot and does not grow with
    /// later lines.
    /// </summary>
    private List<string> AdLogFrom(int start) => ads.AdLog().Skip(start).ToList();

    [Fact]
    public void StartUpLogsTheTrackingStatusFirstThenRequestsBannerRewardedAndInterstitial()
    {
        ads.Load();
        // One frame is enough for the tracking status line but not for the service to start, so
        // this pins the status line ahead of the ad requests.
        ads.Harness.Frames(1);
        Assert.Equal(["Info MobileAdsInitialize ATT最新状況 --> -1"], ads.AdLog());
        Assert.False(ads.Service.IsStarted);

        ads.UntilLoaded();
        Assert.Equal(
            [
                "Info MobileAdsInitialize ATT最新状況 --> -1",
                "Info RequestBanner Start",
                "Info RequestBanner End",
                "Info loadRewardAd Start",
                "Info loadRewardAd End",
                "Info loadInterstitialAd Start",
                "Info loadInterstitialAd End",
            ],
            ads.AdLog());
        Assert.True(Manager.IsLoadedRewardAd());
        // Assert.Single returns the element it finds, so this checks both that there is one banner
        // and that it has loaded.
        Assert.True(Assert.Single(ads.Service.Banners).IsLoaded());
        Assert.Empty(ads.Harness.Errors);
    }

    [Theory]
    [InlineData(true, "ca-app-pub-3940256099942544/6300978111", "ca-app-pub-3940256099942544/1033173712", "ca-app-pub-3940256099942544/5224354917")]
    [InlineData(false, "banner-unit", "interstitial-unit", "reward-unit")]
    public void RequestsUseTheTestIdentifiersOnlyInTestMode(bool testMode, string banner, string interstitial, string reward)
    {
        // Collects unit ids in the order banner, interstitial, reward. Outside test mode only the
        // banner is added, so that case compares just the first entry.
        var made = new List<string>();
        ads.Load(p =>
        {
            p.Frame.Ads.TestAdMode = testMode;
            // The manager's own ids are set in both cases; in test mode they must be ignored in
            // favour of the test units.
            p.Frame.Ads.GooglePlayID = new AdMobManager.AdMobId("banner-unit", "interstitial-unit", "reward-unit");
        });
        ads.Harness.Frames(3);
        made.Add(Assert.Single(ads.Service.Banners).AdUnitId);
        ads.UntilLoaded();
        if (!testMode)
        {
            // The stand-in serves test units only, so these fail and name the unit in their message.
            Assert.Contains(ads.AdLog(), l => l.Contains("OnAdFailedToLoad : Unknown ad unit id 'interstitial-unit'", StringComparison.Ordinal));
            Assert.Contains(ads.AdLog(), l => l.Contains("OnAdFailedToLoad : Unknown ad unit id 'reward-unit'", StringComparison.Ordinal));
        }
        else
        {
            Assert.True(Manager.IsLoadedRewardAd());
            Manager.showInterstitialAd();
            made.Add(ads.Service.Showing!.AdUnitId);
            // The service exposes one showing advert at a time, so the interstitial is closed
            // before the rewarded one is shown and its unit read.
            ads.TapClose();
            Manager.showRewardAd((_, _) => { });
            made.Add(ads.Service.Showing!.AdUnitId);
            Assert.Equal([banner, interstitial, reward], made);
        }
        Assert.Equal(banner, made[0]);
    }

    [Fact]
    public void BeforeStartUpNothingCountsAsLoadedAndShowsOnlyWarn()
    {
        ads.Load();
        // Stops after the first frame, when the log holds only the tracking status line; that is
        // the one line AdLogFrom(1) skips below.
        ads.Harness.Frames(1);
        var music = Music;

        Manager.showInterstitialAd();
        Assert.False(Manager.showRewardAd((_, _) => { }));
        Assert.False(Manager.IsLoadedRewardAd());

        Assert.Equal(
            [
                "Info showInterstitialAd Start",
                "Warning showInterstitialAd Interstitial Ad not load",
                "Info showInterstitialAd End",
                "Info showRewardAd Start",
                "Warning showRewardAd Rewoad Ad not load",
                "Info showRewardAd End",
            ],
            AdLogFrom(1));
        Assert.Null(ads.Service.Showing);
        // A refused show must not silence the music, since no closing advert would follow to bring
        // it back.
        Assert.Equal(music, Music);
    }

    [Theory]
    [InlineData("loadInterstitialAd", "HandleInterstitialLoadFailed interstitial.OnAdFailedToLoad")]
    [InlineData("loadRewardAd", "HandleRewardedAdLoadFailed rewardedAd.OnAdFailedToLoad")]
    public void FailingLoadWritesOneErrorAndRequestsAgainEvery3Seconds(string load, string error)
    {
        const string Banner = "ca-app-pub-3940256099942544/6300978111";
        const string Interstitial = "ca-app-pub-3940256099942544/1033173712";
        const string Reward = "ca-app-pub-3940256099942544/5224354917";
        // Picks which format is made to fail. The other one gets a working unit, which shows that
        // a failure in one format does not trigger requests in the other.
        var failsInterstitial = load == "loadInterstitialAd";
        ads.Load(p =>
        {
            // With test mode on, the manager would use the test units and ignore the ids given on
            // the next line.
            p.Frame.Ads.TestAdMode = false;
            p.Frame.Ads.GooglePlayID = new AdMobManager.AdMobId(Banner, failsInterstitial ? "" : Interstitial, failsInterstitial ? Reward : "");
        });
        ads.Service.LoadSeconds = 0;
        ads.Harness.Seconds(20);

        var lines = ads.AdLines();
        var requests = lines.Where(l => l.Text == $"Info {load} Start").Select(l => l.Time).ToList();
        var errors = lines.Where(l => l.Text.StartsWith("Error", StringComparison.Ordinal)).ToList();
        // One request at start-up and six retries about 3 s apart, so near 0, 3, 6, 9, 12, 15 and
        // 18 s; an eighth would fall after the 20 s run.
        Assert.Equal(7, requests.Count);
        // Equal counts mean each request failed once and logged once, including the last one
        // before the run ended.
        Assert.Equal(requests.Count, errors.Count);
        Assert.All(errors, e => Assert.Equal($"Error {error} : No ad unit id was given.", e.Text));
        for (var i = 1; i < requests.Count; i++)
        {
            // A retry 3 s after each failure; the zero-length load itself ends on the frame after its request.
            Assert.InRange(requests[i] - requests[i - 1], 3f, 3f + (2 * Engine.Testing.Harness.DefaultStep));
        }
        // The other format loaded once and is left alone.
        Assert.Equal(failsInterstitial, Manager.IsLoadedRewardAd());
        var other = failsInterstitial ? "loadRewardAd" : "loadInterstitialAd";
        Assert.Single(lines, l => l.Text == $"Info {other} Start");
    }

    [Fact]
    public void ClosingAnInterstitialDestroysItRequestsAFreshOneThenRestoresTheMusic()
    {
        ads.Load();
        ads.UntilLoaded();
        var music = Music;
        Manager.showInterstitialAd();
        var shown = Assert.IsType<InterstitialAd>(ads.Service.Showing);
        // The music is silenced within the show call itself, with no frame run in between.
        Assert.Equal(0, Music);

        // Noted after the show, so the lines compared below start with the closing of the advert.
        var skip = ads.AdLog().Count;
        ads.TapClose();

        var lines = ads.AdLines().Skip(skip).ToList();
        Assert.Equal(
            [
                "Info HandleOnAdClosed Start",
                "Info loadInterstitialAd Start",
                "Info loadInterstitialAd End",
                "Info HandleOnAdClosed End",
            ],
            lines.Select(l => l.Text));
        // Still silent while the fresh one is requested; back by the closing line.
        Assert.Equal(0, lines[2].Music);
        Assert.Equal(music, lines[3].Music);
        Assert.Equal(AdLoadState.Destroyed, shown.State);
        Assert.Equal(music, Music);

        ads.UntilLoaded();
        Manager.showInterstitialAd();
        // The closed advert was destroyed, so the second show must use the one requested while
        // closing.
        Assert.NotSame(shown, ads.Service.Showing);
    }

    [Fact]
    public void ClosingARewardedAdRestoresTheMusicBeforeTheFreshRequest()
    {
        ads.Load();
        ads.UntilLoaded();
        var music = Music;
        Assert.True(Manager.showRewardAd((_, _) => { }));
        Assert.Equal(0, Music);
        // Showing uses up the loaded advert, so nothing counts as loaded until the request made on
        // closing has finished.
        Assert.False(Manager.IsLoadedRewardAd());
        // Runs just past the reward time, so the reward's own log lines are written before the
        // count is taken and the advert closes after paying out.
        ads.Harness.Seconds(ads.Service.RewardSeconds + 0.1f);

        var skip = ads.AdLog().Count;
        ads.TapClose();

        var lines = ads.AdLines().Skip(skip).ToList();
        Assert.Equal(
            [
                "Info HandleRewardedAdClosed Start",
                "Info loadRewardAd Start",
                "Info loadRewardAd End",
                "Info HandleRewardedAdClosed End",
            ],
            lines.Select(l => l.Text));
        Assert.Equal(music, lines[1].Music);
        ads.UntilLoaded();
        Assert.True(Manager.IsLoadedRewardAd());
    }

    [Fact]
    public void RewardCallsTheOperationOfTheLastSuccessfulShowWithTypeAndAmount()
    {
        var calls = new List<string>();
        ads.Load();
        ads.Service.RewardType = "coins";
        ads.Service.RewardAmount = 2.5;
        ads.Service.RewardSeconds = 1;
        ads.UntilLoaded();

        // Before any successful show a reward only writes its frame lines.
        var skip = ads.AdLog().Count;
        // Calls the handler directly, since no advert has been shown that could pay a reward. With
        // no stored operation, the line naming the reward is missing too.
        Manager.HandleUserEarnedReward(null, new Reward("early", 1));
        Assert.Equal(["Info HandleUserEarnedReward Start", "Info HandleUserEarnedReward End"], AdLogFrom(skip));

        // Invariant formatting keeps the callback text at 2.5 whatever the culture, so only the
        // manager's log line is affected by the switch to German below.
        Assert.True(Manager.showRewardAd((t, a) => calls.Add(FormattableString.Invariant($"first {t} {a}"))));
        skip = ads.AdLog().Count;
        // The amount is written in the player's own number format.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            ads.Harness.Seconds(1.1f);
        }
        finally
        {
            // The current culture outlives this test on its thread, so it is put back even if the
            // step throws.
            CultureInfo.CurrentCulture = culture;
        }
        Assert.Equal(["first coins 2.5"], calls);
        Assert.Equal(
            ["Info HandleUserEarnedReward Start", "Info HandleUserEarnedReward GetReward coins 2,5", "Info HandleUserEarnedReward End"],
            AdLogFrom(skip));
        ads.TapClose();

        // A show that finds nothing loaded keeps the stored operation.
        Assert.False(Manager.showRewardAd((t, a) => calls.Add(FormattableString.Invariant($"refused {t} {a}"))));
        // Sends a reward by hand after the refused show: the result is "first late 3", not
        // "refused late 3", because only a successful show replaces the operation.
        Manager.HandleUserEarnedReward(null, new Reward("late", 3));
        Assert.Equal(["first coins 2.5", "first late 3"], calls);

        ads.UntilLoaded();
        Assert.True(Manager.showRewardAd((t, a) => calls.Add(FormattableString.Invariant($"second {t} {a}"))));
        ads.Harness.Seconds(1.1f);
        Assert.Equal("second coins 2.5", calls[^1]);
    }

    [Fact]
    public void FailedRewardedShowLeavesTheMusicSilentAndRetriesAfter3Seconds()
    {
        ads.Load();
        ads.UntilLoaded();
        var music = Music;
        ads.Service.FailShows = true;
        // The show still returns true, because the failure is only reported on the next frame; a
        // caller cannot take true to mean the advert appeared.
        Assert.True(Manager.showRewardAd((_, _) => { }));
        var skip = ads.AdLog().Count;
        ads.Harness.Frames(1);
        Assert.Equal(["Error HandleRewardedAdShowFailed rewardedAd.OnAdFailedToShow : Test ad show failed (failing shows is switched on)."], AdLogFrom(skip));
        Assert.Equal(0, Music);

        // Brackets the retry delay: nothing at 2.9 s after the failure frame, a new request by 3.1
        // s.
        ads.Harness.Seconds(2.9f);
        Assert.DoesNotContain("Info loadRewardAd Start", AdLogFrom(skip));
        ads.Harness.Seconds(0.2f);
        Assert.Contains("Info loadRewardAd Start", AdLogFrom(skip));

        // A later advert remembers the silenced volume as the one to restore.
        ads.Service.FailShows = false;
        ads.UntilLoaded();
        Manager.showInterstitialAd();
        ads.TapClose();
        Assert.Equal(0, Music);
        // Shows that the volume was above zero at first, so the zeros above come from the failed
        // show and not from a game that was silent anyway.
        Assert.NotEqual(0, music);
    }

    [Theory]
    [InlineData("LogManager")]
    [InlineData("SoundManager")]
    public void WithoutTheLogOrTheSoundManagerEveryAdvertStillWorks(string missing)
    {
        ads.Load();
        // Removed before any further frame runs, so the service start and the first requests also
        // happen without this manager.
        ads.Harness.Get("Managers/" + missing).Destroy();
        ads.Service.RewardSeconds = 1;
        ads.UntilLoaded();
        // A known volume above zero lets the checks below tell a silenced channel from an
        // untouched one.
        ads.Frame.Sound.MusicChannel.Volume = 0.5f;
        var music = Music;

        Manager.showInterstitialAd();
        Assert.IsType<InterstitialAd>(ads.Service.Showing);
        var silenced = Music;
        ads.TapClose();
        Assert.Null(ads.Service.Showing);

        ads.UntilLoaded();
        var rewards = new List<string>();
        Assert.True(Manager.showRewardAd((t, _) => rewards.Add(t)));
        ads.Harness.Seconds(1.1f);
        Assert.Equal(["Reward"], rewards);
        ads.TapClose();
        ads.UntilLoaded();
        Assert.True(Manager.IsLoadedRewardAd());
        Assert.Empty(ads.Harness.Errors);

        if (missing == "LogManager")
        {
            // Without the log manager nothing is saved under "log", while the silencing, which
            // needs the sound manager, still works.
            Assert.False(ads.Harness.Runtime.Save.Has("log"));
            Assert.Equal(0, silenced);
        }
        else
        {
            Assert.Equal("Info HandleUserEarnedReward GetReward Reward 1", ads.AdLog().Single(l => l.Contains("GetReward", StringComparison.Ordinal)));
            // Nothing silences the music, and nothing restores it.
            Assert.Equal(music, silenced);
            Assert.Equal(music, Music);
        }
    }

    [Fact]
    public void SceneReloadStartsTheServiceAgainAndRequestsASecondBannerWhileTheFirstStays()
    {
        ads.Load();
        ads.UntilLoaded();
        var first = Assert.Single(ads.Service.Banners);

        ads.Load();
        ads.UntilLoaded();
        Assert.Equal(2, ads.Service.Banners.Count);
        Assert.Same(first, ads.Service.Banners[0]);
        Assert.True(first.IsLoaded());
        // The log spans both loads, so two status lines mean the start-up sequence ran once for
        // each.
        Assert.Equal(2, ads.AdLog().Count(l => l == "Info MobileAdsInitialize ATT最新状況 --> -1"));
        Assert.True(ads.Frame.Ads.IsLoadedRewardAd());
    }
}
