/*
 * Pins down which object a tap reaches and which button it then clicks or presses. Each test
 * builds its scene through Load, then taps or holds at a point given as fractions of the view.
 * Buttons add their name to the shared click list, while the input's LastTarget tells which object
 * caught the tap even when nothing was clicked. Boxes are placed in fractions of their parent's
 * rectangle, and those that come later lie on top within the same layer.
 */
using System.Numerics;
using HouseEscape.Engine.Testing;
using static HouseEscape.Engine.Tests.UiLayout;

namespace HouseEscape.Engine.Tests;

public sealed class TapRoutingTests : IDisposable
{
    private readonly Harness h = new();
    private readonly List<string> clicks = [];

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Each test calls this before its first tap; it runs one frame so that the tap meets a scene
    /// already in play.
    /// </summary>
    private void Load(Action<Scene> build)
    {
        h.Load("s", build);
        h.Frames(1);
    }

    /// <summary>
    /// Returns the name of the clicked button, or null when no click was recorded, which doesn't
    /// mean that nothing was hit. The list is cleared first so a test can tap repeatedly, and
    /// Single fails the test if one tap clicks two buttons.
    /// </summary>
    private string? TapAt(float fx, float fy)
    {
        clicks.Clear();
        h.TapView(At(fx, fy));
        return clicks.Count == 0 ? null : Assert.Single(clicks);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, "over")]
    [InlineData(0.2f, 0.2f, "under")]
    [InlineData(0.8f, 0.8f, "over")]
    [InlineData(0.3f, 0.7f, "inner")]
    [InlineData(0.95f, 0.05f, null)]
    public void ATapGoesToTheTopmostTargetUnderThePointLaterSiblingsAndChildrenOnTop(float fx, float fy, string? expected)
    {
        Load(scene =>
        {
            var ui = Root(scene, "ui");
            // Overlaps the next box between 0.4 and 0.6, so a tap at (0.5, 0.5) lies in both and
            // has to go to the later one.
            Box(ui, "under", 0.1f, 0.1f, 0.6f, 0.6f).Clicks(clicks);
            Box(ui, "over", 0.4f, 0.4f, 0.9f, 0.9f).Clicks(clicks);
            // A child drawn over its parent takes taps in its own rectangle, even outside the parent's.
            var holder = Box(ui, "holder", 0.1f, 0.65f, 0.35f, 0.9f);
            // In view terms this spans x 0.225 to 0.475 and y 0.525 to 0.9, as the parent is 0.25
            // wide and high; that holds the tap at (0.3, 0.7) but not the one at (0.5, 0.5).
            Box(holder, "inner", 0.5f, -0.5f, 1.5f, 1).Clicks(clicks);
        });

        Assert.Equal(expected, TapAt(fx, fy));
    }

    [Theory]
    [InlineData(5, 0, "first")]
    [InlineData(0, 5, "second")]
    [InlineData(0, 0, "second")]
    public void RootsAreLayeredByTheirCanvasOrderAndEqualLayersKeepSceneOrder(int firstLayer, int secondLayer, string expected)
    {
        Load(scene =>
        {
            // With layers 5 and 0 this root wins although it was created first; with equal layers
            // the later root lies on top.
            Box(Root(scene, "r1", firstLayer), "first", 0, 0, 1, 1).Clicks(clicks);
            Box(Root(scene, "r2", secondLayer), "second", 0, 0, 1, 1).Clicks(clicks);
        });

        Assert.Equal(expected, TapAt(0.5f, 0.5f));
    }

    [Fact]
    public void ATargetWithoutAButtonClicksTheNearestButtonAboveIt()
    {
        Load(scene =>
        {
            var ui = Root(scene, "ui");
            var button = Box(ui, "button", 0, 0, 1, 1);
            button.Clicks(clicks);
            Box(button, "label", 0.25f, 0.25f, 0.75f, 0.75f);
        });

        Assert.Equal("button", TapAt(0.5f, 0.5f));
        // The target stays the label that was hit; only the click moves up to the button.
        Assert.Equal("label", h.Runtime.Input.LastTarget?.Name);
    }

    [Fact]
    public void ANonPressableButtonTakesTheTapAndDoesNothingNeitherDoesAButtonBelowOrAbove()
    {
        Button pressable = null!;
        Load(scene =>
        {
            var ui = Root(scene, "ui");
            Box(ui, "below", 0, 0, 1, 1).Clicks(clicks);
            // Has a button but no image, so it can't be hit itself; its button could only be
            // reached by climbing from "locked", which must not happen.
            var parent = Box(ui, "parent", 0, 0, 1, 1, image: false);
            parent.Clicks(clicks);
            pressable = Box(parent, "locked", 0.25f, 0.25f, 0.75f, 0.75f).Clicks(clicks);
            pressable.Interactable = false;
        });

        Assert.Null(TapAt(0.5f, 0.5f));
        // Shows that the locked button caught the tap, so the null above isn't a tap that missed.
        Assert.Equal("locked", h.Runtime.Input.LastTarget?.Name);

        pressable.Interactable = true;
        Assert.Equal("locked", TapAt(0.5f, 0.5f));
    }

    [Fact]
    public void AShownBlockerSwallowsEveryTapAndAHiddenOneLetsThemThrough()
    {
        GameObject blocker = null!;
        Load(scene =>
        {
            Box(Root(scene, "ui"), "button", 0.2f, 0.2f, 0.8f, 0.8f).Clicks(clicks);
            // Has no button on itself or above it, so a tap it catches clicks nothing.
            blocker = Box(Root(scene, "blocker"), "cover", 0, 0, 1, 1);
        });

        Assert.Null(TapAt(0.5f, 0.5f));
        Assert.Equal("cover", h.Runtime.Input.LastTarget?.Name);

        blocker.SetActive(false);
        Assert.Equal("button", TapAt(0.5f, 0.5f));
    }

    [Theory]
    [InlineData(true, 1f, null)]
    [InlineData(true, 0f, null)]
    [InlineData(false, 1f, "button")]
    public void AnOpacityGroupCatchesTapsWhileItsInputBlockingIsOnWhateverItsOpacity(bool blocks, float alpha, string? expected)
    {
        Load(scene =>
        {
            Box(Root(scene, "ui"), "button", 0.2f, 0.2f, 0.8f, 0.8f).Clicks(clicks);
            // A later root than the button's, so its fill lies over the button and decides whether
            // the tap gets through.
            var panel = Root(scene, "panel");
            var group = panel.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = blocks;
            group.Alpha = alpha;
            // The image sits below the group's object: blocking is inherited down the tree.
            Box(panel, "fill", 0, 0, 1, 1);
        });

        Assert.Equal(expected, TapAt(0.5f, 0.5f));
    }

    [Fact]
    public void ImagesThatAreNotTapTargetsTextsByDefaultAndDestroyedObjectsLetTapsThrough()
    {
        GameObject doomed = null!;
        Load(scene =>
        {
            var ui = Root(scene, "ui");
            Box(ui, "button", 0, 0, 1, 1).Clicks(clicks);
            Box(ui, "decor", 0, 0, 1, 1).GetComponent<Image>()!.RaycastTarget = false;
            Box(ui, "caption", 0, 0, 1, 1, image: false).AddComponent<Text>().Value = "ヒント";
            doomed = Box(ui, "doomed", 0, 0, 1, 1);
        });
        // Removed after the scene has run a frame, so it was part of a live scene before the tap.
        doomed.Destroy();

        // All three other boxes cover the button, so a single one still catching taps would turn
        // this into null.
        Assert.Equal("button", TapAt(0.5f, 0.5f));
    }

    [Fact]
    public void ATextMarkedAsTapTargetTakesTheTap()
    {
        Load(scene =>
        {
            var ui = Root(scene, "ui");
            Box(ui, "button", 0, 0, 1, 1).Clicks(clicks);
            Box(ui, "caption", 0, 0, 1, 1, image: false).AddComponent<Text>().RaycastTarget = true;
        });

        // Null because the caption has no button above it; the button it covers is a sibling, and
        // the climb goes through parents only.
        Assert.Null(TapAt(0.5f, 0.5f));
        Assert.Equal("caption", h.Runtime.Input.LastTarget?.Name);
    }

    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "button")]
    public void AnOverlaySeesTheTapBeforeTheScene(bool overlayTakesIt, string? expected)
    {
        Load(scene => Box(Root(scene, "ui"), "button", 0, 0, 1, 1).Clicks(clicks));
        var overlay = new RecordingOverlay(overlayTakesIt);
        h.Runtime.Input.Overlays.Add(overlay);

        Assert.Equal(expected, TapAt(0.5f, 0.25f));
        // The overlay is asked in both cases, whether it takes the tap or not. It gets the point
        // in view pixels with y counted from the top: a quarter of the way up a view 1920 high is
        // 0.75 * 1920 = 1440.
        Assert.Equal([(new Vector2(540, 1440), 1920f)], overlay.Taps);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, "plate")] // on the plate
    [InlineData(0.45f, 0.55f, "plate")] // on its label: the plate is the button a release there clicks
    [InlineData(0.15f, 0.15f, null)] // on a picture with no button
    [InlineData(0.85f, 0.85f, null)] // on a button that is not pressable
    [InlineData(0.97f, 0.03f, null)] // on nothing
    public void AHeldPointerPressesTheButtonALetGoThereWouldClick(float fx, float fy, string? expected)
    {
        Load(scene =>
        {
            var ui = Root(scene, "ui");
            Box(ui, "picture", 0.1f, 0.1f, 0.2f, 0.2f);
            var plate = Box(ui, "plate", 0.3f, 0.3f, 0.7f, 0.7f);
            plate.Clicks(clicks);
            Box(plate, "label", 0.25f, 0.25f, 0.75f, 0.75f);
            Box(ui, "locked", 0.8f, 0.8f, 0.9f, 0.9f).Clicks(clicks).Interactable = false;
        });

        h.Runtime.Input.Hold(At(fx, fy));

        Assert.Equal(expected, h.Runtime.Input.PressedButton?.gameObject.Name);
        // Looks at each button in the scene, so a second one left pressed would fail too; when
        // null is expected, none may be pressed.
        Assert.All(h.Scene.FindAll<Button>(), b => Assert.Equal(b.gameObject.Name == expected, b.IsPressed));
        // Holding only presses a button in; the click belongs to the release.
        Assert.Empty(clicks);
    }

    [Fact]
    public void APressLastsWhileThePointerIsHeldOnTheButtonAndEndsWhenItLeavesOrIsLetGo()
    {
        Button button = null!;
        GameObject blocker = null!;
        Load(scene =>
        {
            button = Box(Root(scene, "ui"), "button", 0.2f, 0.2f, 0.8f, 0.8f).Clicks(clicks);
            blocker = Box(Root(scene, "blocker"), "cover", 0, 0, 1, 1);
            blocker.SetActive(false);
        });
        var input = h.Runtime.Input;

        input.Hold(At(0.5f, 0.5f));
        Assert.True(button.IsPressed);
        // Outside the button, which ends at 0.8, so the press is lifted although the pointer is
        // still held.
        input.Hold(At(0.9f, 0.9f));
        Assert.False(button.IsPressed);
        // Coming back presses it again without a release in between.
        input.Hold(At(0.5f, 0.5f));
        Assert.True(button.IsPressed);
        // Null stands for a pointer that has been let go.
        input.Hold(null);
        Assert.False(button.IsPressed);

        // Nothing under a shown blocker or an overlay would be clicked, so nothing there presses in.
        blocker.SetActive(true);
        input.Hold(At(0.5f, 0.5f));
        Assert.False(button.IsPressed);
        // Hidden again first, so that in the next check only the overlay can keep the button from
        // being pressed.
        blocker.SetActive(false);
        input.Overlays.Add(new RecordingOverlay(takes: true));
        input.Hold(At(0.5f, 0.5f));
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void APressedButtonTintsItsImageAndLeavesItAsItIsOtherwise()
    {
        Button button = null!;
        Load(scene => button = Box(Root(scene, "ui"), "button", 0, 0, 1, 1).Clicks(clicks));
        var colour = new Color(1, 0.5f, 0.25f, 0.8f);
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f, 1);

        Assert.Equal(colour, button.Tint(colour));
        h.Runtime.Input.Hold(At(0.5f, 0.5f));
        // Each channel is multiplied by the pressed colour, for example green 0.5 * 0.5 = 0.25;
        // the pressed colour's alpha of 1 leaves the opacity at 0.8.
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 0.8f), button.Tint(colour));
    }
}
