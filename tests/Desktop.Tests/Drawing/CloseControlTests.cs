/*
 * Paints the rewarded advert and the review card through the window's own painter and reads back
 * the colour filled over their close controls. The constructor loads a scene with a bare root and
 * builds font, textures and painter over one FillLog, so the test can query what was drawn. The
 * theory brings up one overlay through Show, then FillWhileHeld repaints it for several pointer
 * positions.
 */
using System.Numerics;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Desktop.Tests;

/// <summary>The close controls the window draws itself, over the scene, show pressed while the pointer is held on them.</summary>
public sealed class CloseControlTests : IDisposable
{
    private readonly Harness harness = new();
    private readonly FillLog calls = new();
    private readonly FontAtlas font;
    private readonly TextureCache textures;
    private readonly ViewPainter painter;

    public CloseControlTests()
    {
        harness.Load("overlays", scene => scene.CreateObject("Root").MakeUi());
        harness.Frames(1);
        // The atlas takes its characters from the scene's texts, so the scene must be loaded
        // before this.
        font = new FontAtlas(calls, "font", FontCodepoints.For(FontCodepoints.Texts(harness.Scene)));
        font.Refresh();
        textures = new TextureCache(calls, harness.Runtime.Errors);
        painter = new ViewPainter(calls, font, textures);
    }

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
        harness.Dispose();
    }

    public enum Overlay
    {
        RewardedAdvert,
        ReviewCard,
    }

    [Theory]
    [InlineData(Overlay.RewardedAdvert)]
    [InlineData(Overlay.ReviewCard)]
    public void A_close_control_shows_pressed_only_while_the_pointer_is_held_on_it(Overlay overlay)
    {
        var control = Show(overlay);

        // A null position means no pointer is held; this colour is the baseline for the checks
        // below.
        var idle = FillWhileHeld(control, null);
        Assert.Equal(DrawColors.Pressed(idle), FillWhileHeld(control, control.Center));
        // One unit inside the control's corner, so the whole rectangle must react and not just its
        // middle.
        Assert.Equal(DrawColors.Pressed(idle), FillWhileHeld(control, new Vector2(control.X + 1, control.YMax - 1)));
        // Without this, a Pressed that returned its input would let the equalities above pass with
        // no visible change.
        Assert.NotEqual(idle, DrawColors.Pressed(idle));
        // Held beside it, on the advert or the card, it is drawn as it is.
        Assert.Equal(idle, FillWhileHeld(control, new Vector2(control.X - 20, control.YMax + 20)));
        Assert.Empty(harness.Errors);
    }

    /// <summary>Brings the overlay on screen, closable, and returns its close control (view units).</summary>
    private RectF Show(Overlay overlay)
    {
        var runtime = harness.Runtime;
        switch (overlay)
        {
            case Overlay.RewardedAdvert:
                // The close control comes only after the reward time, so a short one keeps the
                // simulated wait small; each wait below adds 0.1 s to be past its limit.
                runtime.Ads.RewardSeconds = 0.5f;
                var ad = runtime.Ads.CreateRewarded(TestAdUnits.Rewarded[0]);
                ad.LoadAd(new AdRequest());
                harness.Seconds(runtime.Ads.LoadSeconds + 0.1f);
                ad.Show();
                harness.Seconds(runtime.Ads.RewardSeconds + 0.1f);
                Assert.True(ad.CanClose);
                return AdLayout.CloseControl;
            default:
                var client = runtime.Review.CreateClient();
                var request = client.RequestReviewFlow();
                harness.Seconds(runtime.Review.RequestSeconds + 0.1f);
                client.LaunchReviewFlow(request.Result!);
                harness.Seconds(runtime.Review.LaunchSeconds + 0.1f);
                Assert.True(runtime.Review.IsCardShown);
                // The card's layout depends on the view height, so it is read from the viewport in
                // use.
                return ReviewCardLayout.CloseButton(runtime.DrawList.Viewport.ViewHeight);
        }
    }

    private Raylib_cs.Color FillWhileHeld(RectF control, Vector2? held)
    {
        var runtime = harness.Runtime;
        // Drops the fills of earlier paints, so FillOf cannot answer with a colour from another
        // pointer position.
        calls.Clear();
        runtime.DrawList.Refresh();
        painter.Paint(runtime.DrawList, runtime.Ads, runtime.Review, held);
        // Matches the bounds exactly and takes the last such fill; it throws if the control was
        // not drawn.
        return calls.FillOf(control);
    }
}
