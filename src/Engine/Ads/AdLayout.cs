namespace HouseEscape.Engine;

/// <summary>
/// Where the test adverts lie on the view, in view units ((X, Y) is the top-left corner, y down), so that the
/// window draws them exactly where taps are taken.
/// </summary>
public static class AdLayout
{
    /// <summary>View units per banner point: a phone is about 360 points across the 1080-unit view.</summary>
    public const float UnitsPerPoint = DesignScreen.Width / 360f;

    /// <summary>The label every test advert carries, so none passes for a real one.</summary>
    public const string Label = "テスト広告 / Test ad";

    private const float CloseSize = 128;
    private const float CloseMargin = 32;

    /// <summary>The banner's strip: its size scaled to the view, centred, on the edge it is anchored to.</summary>
    public static RectF Banner(AdSize size, AdPosition position, float viewHeight)
    {
        var w = size.Width * UnitsPerPoint;
        var h = size.Height * UnitsPerPoint;
        var y = position == AdPosition.Top ? 0 : viewHeight - h;
        return new RectF((DesignScreen.Width - w) / 2, y, w, h);
    }

    /// <summary>The close control of a full-screen advert, in the view's top-right corner.</summary>
    public static RectF CloseControl { get; } =
        new(DesignScreen.Width - CloseMargin - CloseSize, CloseMargin, CloseSize, CloseSize);
}
