using System.Numerics;

namespace HouseEscape.Engine.Tests;

public sealed class ViewportTests
{
    // Window sizes against the design screen (1080 x 1920). A taller window shows more height only when the
    // camera has been fitted to it (half height 960 * (h / w) / (1920 / 1080)); otherwise it gets bars.
    public static TheoryData<float, float, float, float, float, float> Windows => new()
    {
        // window w, h, camera half height, expected scale, bar x, bar y
        { 1080, 1920, 960, 1f, 0, 0 },            // same shape, same size
        { 540, 960, 960, 0.5f, 0, 0 },            // same shape, smaller
        { 1920, 1080, 960, 0.5625f, 656.25f, 0 }, // wider: bars left and right
        { 1200, 1920, 960, 1f, 60, 0 },           // a little wider
        { 1080, 2340, 960, 1f, 0, 210 },          // taller, camera not fitted: bars above and below
        { 1080, 2340, 1170, 1f, 0, 0 },           // taller, camera fitted: more height, no bars
        { 900, 1950, 960f * (1950f / 900f) / (1920f / 1080f), 900f / 1080f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheViewIsScaledToFitAndCentredWithBarsWhereTheShapesDiffer(float w, float h, float half, float scale, float barX, float barY)
    {
        var v = new Viewport(new Vector2(100, -200), half, w, h);

        Assert.Equal(scale, v.Scale, 4);
        var r = v.WindowRect;
        Assert.Equal(barX, r.X, 2);
        Assert.Equal(barY, r.Y, 2);
        Assert.Equal(w - (2 * barX), r.Width, 2);
        Assert.Equal(h - (2 * barY), r.Height, 2);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void WindowPixelsMapToViewAndWorldAndBackAndPixelsOnABarMapToNothing(float w, float h, float half, float scale, float barX, float barY)
    {
        _ = scale;
        var camera = new Vector2(100, -200);
        var v = new Viewport(camera, half, w, h);

        var centre = v.WindowToView(new Vector2(w / 2, h / 2));
        Assert.NotNull(centre);
        Assert.Equal(540, centre.Value.X, 2);
        Assert.Equal(half, centre.Value.Y, 2);
        Assert.Equal(camera, v.ViewToWorld(centre.Value));

        // The view's top-left corner is the camera's left edge and top edge in the world.
        var corner = v.WindowToView(new Vector2(barX, barY))!.Value;
        var world = v.ViewToWorld(corner);
        Assert.Equal(camera.X - 540, world.X, 2);
        Assert.Equal(camera.Y + half, world.Y, 2);

        var pixel = new Vector2(barX + ((w - (2 * barX)) * 0.3f), barY + ((h - (2 * barY)) * 0.8f));
        var back = v.ViewToWindow(v.WorldToView(v.ViewToWorld(v.WindowToView(pixel)!.Value)));
        Assert.Equal(pixel.X, back.X, 2);
        Assert.Equal(pixel.Y, back.Y, 2);

        if (barX > 0)
        {
            Assert.Null(v.WindowToView(new Vector2(barX / 2, h / 2)));
            Assert.Null(v.WindowToView(new Vector2(w - (barX / 2), h / 2)));
        }
        if (barY > 0)
        {
            Assert.Null(v.WindowToView(new Vector2(w / 2, barY / 2)));
            Assert.Null(v.WindowToView(new Vector2(w / 2, h - (barY / 2))));
        }
    }

    [Fact]
    public void TheSceneViewportFollowsTheFirstShownCameraOrTheDesignCameraWithoutOne()
    {
        using var h = new Testing.Harness();
        Camera hiddenCam = null!, shownCam = null!;
        h.Load("s", scene =>
        {
            var hidden = scene.CreateObject("hidden", active: false);
            hiddenCam = hidden.AddComponent<Camera>();
            var rig = scene.CreateObject("rig");
            rig.LocalPosition = new Vector3(10, 20, 0);
            var main = rig.CreateChild("main");
            main.LocalPosition = new Vector3(1, 2, -10);
            shownCam = main.AddComponent<Camera>();
            shownCam.OrthographicSize = 1170;
        });

        var v = Viewport.ForScene(h.Scene, 1080, 2340);
        Assert.Same(shownCam, Viewport.MainCamera(h.Scene));
        Assert.Equal(new Vector2(11, 22), v.CameraPosition);
        Assert.Equal(2340, v.ViewHeight);

        shownCam.gameObject.Parent!.SetActive(false);
        var none = Viewport.ForScene(h.Scene, 1080, 1920);
        Assert.Null(Viewport.MainCamera(h.Scene));
        Assert.Equal((Vector2.Zero, 960f), (none.CameraPosition, none.OrthographicSize));
    }
}
