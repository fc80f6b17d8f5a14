namespace HouseEscape.Engine;

/// <summary>
/// An advert that covers the game while shown. While it is on screen the service takes every tap; a tap on the
/// close control (<see cref="AdLayout.CloseControl"/>) closes it once <see cref="CanClose"/> holds.
/// Notifications are raised on the main loop.
/// </summary>
public abstract class FullScreenAd : AdUnit
{
    private protected FullScreenAd(AdService service, string adUnitId, IReadOnlyList<string> servedUnits)
        : base(service, adUnitId, servedUnits)
    {
    }

    /// <summary>Raised when the viewer has closed the advert.</summary>
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>Raised when a load fails, with the service's message.</summary>
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;

    /// <summary>True while on screen and the viewer may close it.</summary>
    public bool CanClose => State == AdLoadState.Showing && CloseAllowed;

    private protected virtual bool CloseAllowed => true;

    private protected virtual bool FailsToShow => false;

    /// <summary>Puts the advert on screen when it is loaded and nothing else is shown; otherwise it is refused.</summary>
    public void Show()
    {
        var refusal = State != AdLoadState.Loaded ? "The test ad is not loaded."
            : Service.Showing != null ? "Another ad is on screen."
            : FailsToShow ? "Test ad show failed (failing shows is switched on)."
            : null;
        if (refusal != null)
        {
            // A failed show uses the advert up; a refused one stays as it was.
            if (State == AdLoadState.Loaded && Service.Showing is null) State = AdLoadState.Used;
            ShowRefused(refusal);
            return;
        }
        State = AdLoadState.Showing;
        Service.BeginShow(this);
        Shown();
    }

    /// <summary>Raises the format's show-failure notification, if it has one.</summary>
    private protected virtual void ShowRefused(string message) { }

    private protected virtual void Shown() { }

    internal virtual void Advance(float delta) { }

    internal void Close()
    {
        State = AdLoadState.Used;
        Service.EndShow(this);
        Service.Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    private protected override void LoadFailed(string message) =>
        Service.Raise(() => OnAdFailedToLoad?.Invoke(this, new AdErrorEventArgs(message)));
}
