namespace HouseEscape.Engine;

/// <summary>A banner: once loaded it is shown on its edge of the screen until destroyed; it takes no taps.</summary>
public sealed class BannerView : AdUnit
{
    internal BannerView(AdService service, string adUnitId, AdSize size, AdPosition position)
        : base(service, adUnitId, TestAdUnits.Banner)
    {
        Size = size;
        Position = position;
    }

    /// <summary>The banner's size in points.</summary>
    public AdSize Size { get; }

    /// <summary>The edge it is anchored to.</summary>
    public AdPosition Position { get; }
}
