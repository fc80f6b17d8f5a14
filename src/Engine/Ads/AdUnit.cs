namespace HouseEscape.Engine;

/// <summary>
/// One advert of the stand-in service, made by <see cref="AdService"/>. A load takes the service's
/// <see cref="AdService.LoadSeconds"/> of game time and then succeeds, or fails when the identifier is empty or not a
/// test unit of this format, or when the service is set to fail loads.
/// </summary>
public abstract class AdUnit
{
    private readonly IReadOnlyList<string> servedUnits;

    private protected AdUnit(AdService service, string adUnitId, IReadOnlyList<string> servedUnits)
    {
        Service = service;
        AdUnitId = adUnitId ?? "";
        this.servedUnits = servedUnits;
    }

    /// <summary>The unit identifier the advert was made for.</summary>
    public string AdUnitId { get; }

    /// <summary>Where the advert is in its life.</summary>
    public AdLoadState State { get; private protected set; }

    /// <summary>True only while loaded and not yet shown: false while loading, after a failure, once shown and after destruction.</summary>
    public bool IsLoaded() => State == AdLoadState.Loaded;

    private protected AdService Service { get; }

    internal float LoadElapsed { get; set; }

    internal long LoadStartFrame { get; set; }

    /// <summary>Starts loading (again); ignored once destroyed or while on screen.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (State is AdLoadState.Destroyed or AdLoadState.Showing) return;
        State = AdLoadState.Loading;
        Service.BeginLoad(this);
    }

    internal void FinishLoad()
    {
        var failure = AdUnitId.Length == 0 ? "No ad unit id was given."
            : !servedUnits.Contains(AdUnitId) ? "Unknown ad unit id '" + AdUnitId + "': this test service serves only test units of this format."
            : Service.FailLoads ? "Test ad load failed (failing loads is switched on)."
            : null;
        if (failure is null)
        {
            State = AdLoadState.Loaded;
            return;
        }
        State = AdLoadState.Failed;
        LoadFailed(failure);
    }

    /// <summary>Raises the format's load-failure notification, if it has one.</summary>
    private protected virtual void LoadFailed(string message) { }

    private protected void DestroyUnit()
    {
        if (State == AdLoadState.Showing) Service.EndShow((FullScreenAd)this);
        Service.CancelLoad(this);
        State = AdLoadState.Destroyed;
    }
}
