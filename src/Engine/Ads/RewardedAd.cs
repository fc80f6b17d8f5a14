namespace HouseEscape.Engine;

/// <summary>
/// A full-screen advert that counts down <see cref="AdService.RewardSeconds"/> of game time once shown, then grants
/// its reward and lets the viewer close it.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    private long shownFrame;

    internal RewardedAd(AdService service, string adUnitId)
        : base(service, adUnitId, TestAdUnits.Rewarded)
    {
    }

    /// <summary>Raised once per showing, when the countdown ends.</summary>
    public event EventHandler<Reward>? OnUserEarnedReward;

    /// <summary>Raised when a show is refused (not loaded, another advert on screen, or shows set to fail).</summary>
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;

    /// <summary>Seconds left before the reward while shown.</summary>
    public float RemainingSeconds { get; private set; }

    /// <summary>True once the reward of the current showing has been granted.</summary>
    public bool RewardGranted { get; private set; }

    private protected override bool CloseAllowed => RewardGranted;

    private protected override bool FailsToShow => Service.FailShows;

    private protected override void Shown()
    {
        RemainingSeconds = Service.RewardSeconds;
        RewardGranted = false;
        shownFrame = Service.FrameCount;
    }

    internal override void Advance(float delta)
    {
        if (RewardGranted || Service.FrameCount <= shownFrame) return;
        RemainingSeconds = MathF.Max(0, RemainingSeconds - delta);
        if (RemainingSeconds > 0) return;
        Grant();
    }

    // Apart from Advance: the notification's closure would otherwise be made on every frame of the countdown.
    private void Grant()
    {
        RewardGranted = true;
        var reward = new Reward(Service.RewardType, Service.RewardAmount);
        Service.Raise(() => OnUserEarnedReward?.Invoke(this, reward));
    }

    private protected override void ShowRefused(string message) =>
        Service.Raise(() => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(message)));
}
