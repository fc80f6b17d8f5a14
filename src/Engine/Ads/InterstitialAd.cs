namespace HouseEscape.Engine;

/// <summary>A full-screen advert the viewer can close at once.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(AdService service, string adUnitId)
        : base(service, adUnitId, TestAdUnits.Interstitial)
    {
    }

    /// <summary>Destroys the advert: it answers not loaded from now on and never loads or shows again.</summary>
    public void Destroy() => DestroyUnit();
}
