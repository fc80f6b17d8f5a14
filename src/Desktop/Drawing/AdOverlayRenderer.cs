using System.Globalization;
using System.Numerics;
using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// Draws the advertising stand-in over the scene, in view units: each loaded banner as a strip on its edge, and a
/// full-screen advert over everything with its close control (a rewarded one counts down to its reward first).
/// Every piece says plainly that it is a test advert.
/// </summary>
internal sealed class AdOverlayRenderer
{
    private const string BannerText = AdLayout.Label + " (banner)";
    private const string InterstitialText = "インタースティシャル / Interstitial";
    private const string RewardedText = "リワード / Rewarded";
    private const string RewardWaitBefore = "報酬まで / Reward in ";
    private const string RewardWaitAfter = " s";
    private const string RewardEarnedText = "報酬を獲得しました / Reward earned";
    private const string CloseHintText = "右上の × で閉じる / Close with × (top right)";
    private const float BannerFontSize = 40;
    private const float TitleFontSize = 72;
    private const float BodyFontSize = 48;
    private const float Border = 6;
    private const int WholeSecondsDigits = 11; // int.MinValue, sign included

    private static readonly Raylib_cs.Color BannerFill = new(226, 236, 247, 255);
    private static readonly Raylib_cs.Color BannerEdge = new(70, 110, 160, 255);
    private static readonly Raylib_cs.Color ScreenFill = new(28, 36, 52, 255);
    private static readonly Raylib_cs.Color CardFill = new(238, 242, 248, 255);
    private static readonly Raylib_cs.Color Ink = new(30, 40, 60, 255);
    /// <summary>The face of the close control, as it shows while not held.</summary>
    internal static readonly Raylib_cs.Color CloseFill = new(250, 250, 250, 255);

    private readonly IDrawCalls draw;
    private readonly FontAtlas font;

    private readonly CentredLabel banner = new(BannerFontSize);
    private readonly CentredLabel title = new(TitleFontSize);
    private readonly CentredLabel kind = new(BodyFontSize);
    private readonly CentredLabel countdown = new(BodyFontSize);
    private readonly CentredLabel closeHint = new(BodyFontSize * 0.75f);

    public AdOverlayRenderer(IDrawCalls draw, FontAtlas font)
    {
        this.draw = draw;
        this.font = font;
    }

    /// <summary>Every text the overlays show; digits, which every font build holds, stand for the countdown's number.</summary>
    public static IReadOnlyList<string> Texts { get; } =
        [BannerText, InterstitialText, RewardedText, RewardWaitBefore, RewardWaitAfter, RewardEarnedText, CloseHintText, AdLayout.Label];

    /// <summary>
    /// Draws the service's banners and the advert on screen, above everything the scene drew; the close control
    /// shows pressed while the pointer is held on it (<paramref name="held"/>, view units).
    /// </summary>
    public void Draw(AdService ads, Viewport viewport, Vector2? held)
    {
        var banners = ads.Banners;
        for (var i = 0; i < banners.Count; i++)
        {
            if (banners[i].IsLoaded()) DrawBanner(banners[i], viewport.ViewHeight);
        }
        if (ads.Showing is { } ad) DrawFullScreen(ad, viewport.ViewHeight, held);
    }

    private void DrawBanner(BannerView view, float viewHeight)
    {
        var r = AdLayout.Banner(view.Size, view.Position, viewHeight);
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        draw.Rectangle(rect, BannerFill);
        draw.RectangleLines(rect, Border, BannerEdge);
        banner.Draw(draw, font, BannerText, r.Center, Ink);
    }

    private void DrawFullScreen(FullScreenAd ad, float viewHeight, Vector2? held)
    {
        draw.Rectangle(new Rectangle(0, 0, DesignScreen.Width, viewHeight), ScreenFill);
        var card = new Rectangle(90, (viewHeight / 2) - 420, DesignScreen.Width - 180, 840);
        draw.Rectangle(card, CardFill);
        draw.RectangleLines(card, Border, BannerEdge);
        var x = DesignScreen.Width / 2;
        var y = viewHeight / 2;
        title.Draw(draw, font, AdLayout.Label, new Vector2(x, y - 260), Ink);
        kind.Draw(draw, font, ad is RewardedAd ? RewardedText : InterstitialText, new Vector2(x, y - 120), Ink);
        if (ad is RewardedAd rewarded)
        {
            Span<char> wait = stackalloc char[RewardWaitBefore.Length + WholeSecondsDigits + RewardWaitAfter.Length];
            var line = rewarded.RewardGranted
                ? RewardEarnedText.AsSpan()
                : RewardWait(wait, (int)MathF.Ceiling(rewarded.RemainingSeconds));
            countdown.Draw(draw, font, line, new Vector2(x, y + 40), Ink);
        }
        if (ad.CanClose)
        {
            closeHint.Draw(draw, font, CloseHintText, new Vector2(x, y + 220), Ink);
            DrawClose(held is { } p && AdLayout.CloseControl.Contains(p));
        }
    }

    /// <summary>
    /// The countdown's line, written into <paramref name="buffer"/>: the line changes once a second, and no string is
    /// made for it. The number is formatted as an int of its own, not as an argument of a format, which unoptimised
    /// code boxes.
    /// </summary>
    private static ReadOnlySpan<char> RewardWait(Span<char> buffer, int seconds)
    {
        RewardWaitBefore.CopyTo(buffer);
        var written = RewardWaitBefore.Length;
        seconds.TryFormat(buffer[written..], out var digits, provider: CultureInfo.InvariantCulture);
        written += digits;
        RewardWaitAfter.CopyTo(buffer[written..]);
        return buffer[..(written + RewardWaitAfter.Length)];
    }

    private void DrawClose(bool pressed)
    {
        var c = AdLayout.CloseControl;
        var centre = c.Center;
        draw.Circle(centre, c.Width / 2, pressed ? DrawColors.Pressed(CloseFill) : CloseFill);
        draw.CircleLines(centre, c.Width / 2, BannerEdge);
        var arm = c.Width * 0.22f;
        draw.Line(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), Border * 1.5f, Ink);
        draw.Line(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), Border * 1.5f, Ink);
    }
}
