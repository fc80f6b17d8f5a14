using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>
/// Stand-in for a phone's advertising service: start-up, a main-loop executor, banners, interstitial and rewarded
/// adverts. Loads take <see cref="LoadSeconds"/> of game time; settings make loads or shows fail. Every
/// notification, the start-up one included, is raised on the main loop at one point of the frame (right after
/// the due delays). While a full-screen advert is on screen the service takes every tap.
/// Nothing it shows claims to be a real advert: the window labels it all <see cref="AdLayout.Label"/>.
/// </summary>
public sealed class AdService : ITapOverlay
{
    private readonly Runtime runtime;
    private readonly List<Action> mainLoop = [];
    private readonly List<AdUnit> loading = [];
    private readonly List<AdUnit> finished = [];
    private readonly List<BannerView> banners = [];

    internal AdService(Runtime runtime) => this.runtime = runtime;

    /// <summary>Seconds of game time a load takes (0.5 s unless changed).</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>When set, every load that completes fails with a message.</summary>
    public bool FailLoads { get; set; }

    /// <summary>When set, a rewarded advert's show fails with a message (interstitials always show).</summary>
    public bool FailShows { get; set; }

    /// <summary>Seconds a rewarded advert counts down before its reward (5 s unless changed).</summary>
    public float RewardSeconds { get; set; } = 5f;

    /// <summary>The type of the reward a rewarded advert grants.</summary>
    public string RewardType { get; set; } = "Reward";

    /// <summary>The amount of the reward a rewarded advert grants.</summary>
    public double RewardAmount { get; set; } = 1;

    /// <summary>True once start-up has completed.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Every banner made so far, oldest first; loaded ones are on screen.</summary>
    public IReadOnlyList<BannerView> Banners => banners;

    /// <summary>The full-screen advert on screen now, or null.</summary>
    public FullScreenAd? Showing { get; private set; }

    internal long FrameCount => runtime.Clock.FrameCount;

    /// <summary>Starts the service; <paramref name="onStarted"/> is called on the main loop when it has.</summary>
    public void Initialize(Action<AdStartStatus> onStarted)
    {
        ArgumentNullException.ThrowIfNull(onStarted);
        Raise(() =>
        {
            IsStarted = true;
            onStarted(new AdStartStatus(true));
        });
    }

    /// <summary>Runs <paramref name="action"/> once on the main loop, at the service's point of the next frame.</summary>
    public void RunOnMainLoop(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        mainLoop.Add(action);
    }

    /// <summary>Makes a banner for a unit identifier, of a size, on an edge; it shows once loaded.</summary>
    public BannerView CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        var banner = new BannerView(this, adUnitId, size, position);
        banners.Add(banner);
        return banner;
    }

    /// <summary>Makes an interstitial advert for a unit identifier.</summary>
    public InterstitialAd CreateInterstitial(string adUnitId) => new(this, adUnitId);

    /// <summary>Makes a rewarded advert for a unit identifier.</summary>
    public RewardedAd CreateRewarded(string adUnitId) => new(this, adUnitId);

    /// <inheritdoc/>
    public bool HandleTap(Vector2 viewPoint, float viewHeight)
    {
        if (Showing is null) return false;
        if (Showing.CanClose && AdLayout.CloseControl.Contains(viewPoint)) Showing.Close();
        return true;
    }

    internal void Raise(Action notification) => mainLoop.Add(notification);

    internal void BeginLoad(AdUnit unit)
    {
        unit.LoadElapsed = 0;
        unit.LoadStartFrame = runtime.Clock.FrameCount;
        if (!loading.Contains(unit)) loading.Add(unit);
    }

    internal void CancelLoad(AdUnit unit) => loading.Remove(unit);

    internal void BeginShow(FullScreenAd ad)
    {
        Showing = ad;
        if (!runtime.Input.Overlays.Contains(this)) runtime.Input.Overlays.Add(this);
    }

    internal void EndShow(FullScreenAd ad)
    {
        if (Showing != ad) return;
        Showing = null;
        runtime.Input.Overlays.Remove(this);
    }

    internal void Tick(float delta)
    {
        AdvanceLoads(delta);
        Showing?.Advance(delta);
        // Only what was queued before this point runs now; anything queued by these runs waits for the next frame.
        var count = mainLoop.Count;
        if (count == 0) return;
        var run = mainLoop.GetRange(0, count);
        mainLoop.RemoveRange(0, count);
        foreach (var action in run) runtime.Guard(action);
    }

    private void AdvanceLoads(float delta)
    {
        if (loading.Count == 0) return;
        var frame = runtime.Clock.FrameCount;
        foreach (var unit in loading)
        {
            if (unit.LoadStartFrame >= frame) continue;
            unit.LoadElapsed += delta;
            if (unit.LoadElapsed >= LoadSeconds) finished.Add(unit);
        }
        if (finished.Count == 0) return;
        foreach (var unit in finished)
        {
            loading.Remove(unit);
            unit.FinishLoad();
        }
        finished.Clear();
    }
}
