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
    private const string RewardWaitText = "報酬まで / Reward in {0} s";
    private const string RewardEarnedText = "報酬を獲得しました / Reward earned";
    private const string CloseHintText = "右上の × で閉じる / Close with × (top right)";
    private const float BannerFontSize = 40;
    private const float TitleFontSize = 72;
    private const float BodyFontSize = 48;
    private const float Border = 6;

    private static readonly Raylib_cs.Color BannerFill = new(226, 236, 247, 255);
    private static readonly Raylib_cs.Color BannerEdge = new(70, 110, 160, 255);
    private static readonly Raylib_cs.Color ScreenFill = new(28, 36, 52, 255);
    private static readonly Raylib_cs.Color CardFill = new(238, 242, 248, 255);
    private static readonly Raylib_cs.Color Ink = new(30, 40, 60, 255);
    private static readonly Raylib_cs.Color CloseFill = new(250, 250, 250, 255);

    private readonly FontAtlas font;

    public AdOverlayRenderer(FontAtlas font)
    {
        this.font = font;
        // The texts are fixed but for digits, which every font build holds: require them once.
        foreach (var text in new[] { BannerText, InterstitialText, RewardedText, RewardWaitText, RewardEarnedText, CloseHintText, AdLayout.Label, "×" })
        {
            font.Require(text);
        }
    }

    /// <summary>
    /// Draws the service's banners and the advert on screen, above everything the scene drew; the close control
    /// shows pressed while the pointer is held on it (<paramref name="held"/>, view units).
    /// </summary>
    public void Draw(AdService ads, Viewport viewport, Vector2? held)
    {
        foreach (var banner in ads.Banners)
        {
            if (banner.IsLoaded()) DrawBanner(banner, viewport.ViewHeight);
        }
        if (ads.Showing is { } ad) DrawFullScreen(ad, viewport.ViewHeight, held);
    }

    private void DrawBanner(BannerView banner, float viewHeight)
    {
        var r = AdLayout.Banner(banner.Size, banner.Position, viewHeight);
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        Raylib.DrawRectangleRec(rect, BannerFill);
        Raylib.DrawRectangleLinesEx(rect, Border, BannerEdge);
        font.DrawCentred(BannerText, BannerFontSize, r.Center, Ink);
    }

    private void DrawFullScreen(FullScreenAd ad, float viewHeight, Vector2? held)
    {
        Raylib.DrawRectangleRec(new Rectangle(0, 0, DesignScreen.Width, viewHeight), ScreenFill);
        var card = new Rectangle(90, (viewHeight / 2) - 420, DesignScreen.Width - 180, 840);
        Raylib.DrawRectangleRec(card, CardFill);
        Raylib.DrawRectangleLinesEx(card, Border, BannerEdge);
        var x = DesignScreen.Width / 2;
        var y = viewHeight / 2;
        font.DrawCentred(AdLayout.Label, TitleFontSize, new Vector2(x, y - 260), Ink);
        font.DrawCentred(ad is RewardedAd ? RewardedText : InterstitialText, BodyFontSize, new Vector2(x, y - 120), Ink);
        if (ad is RewardedAd rewarded)
        {
            var line = rewarded.RewardGranted ? RewardEarnedText
                : string.Format(CultureInfo.InvariantCulture, RewardWaitText, (int)MathF.Ceiling(rewarded.RemainingSeconds));
            font.DrawCentred(line, BodyFontSize, new Vector2(x, y + 40), Ink);
        }
        if (ad.CanClose)
        {
            font.DrawCentred(CloseHintText, BodyFontSize * 0.75f, new Vector2(x, y + 220), Ink);
            DrawClose(held is { } p && AdLayout.CloseControl.Contains(p));
        }
    }

    private void DrawClose(bool pressed)
    {
        var c = AdLayout.CloseControl;
        var centre = c.Center;
        Raylib.DrawCircleV(centre, c.Width / 2, pressed ? DrawColors.Pressed(CloseFill) : CloseFill);
        Raylib.DrawCircleLinesV(centre, c.Width / 2, BannerEdge);
        var arm = c.Width * 0.22f;
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), Border * 1.5f, Ink);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), Border * 1.5f, Ink);
    }
}
