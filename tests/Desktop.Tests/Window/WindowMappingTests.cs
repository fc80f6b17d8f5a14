using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Desktop.Tests;

/// <summary>The window draws the view into the rectangle the viewport gives and maps clicks back through it.</summary>
public sealed class WindowMappingTests
{
    public static TheoryData<float, float, float, float, float, float, float> Windows => new()
    {
        // window w, h, camera half height -> view x, y, width, height in the window, pixels per unit
        { 540, 960, 960, 0, 0, 540, 960 },
        { 1080, 1920, 960, 0, 0, 1080, 1920 },
        { 960, 540, 960, 328.125f, 0, 303.75f, 540 }, // landscape: bars at the sides
        { 540, 1200, 960, 0, 120, 540, 960 }, // taller window, design camera: bars above and below
        { 540, 1200, 1200, 0, 0, 540, 1200 }, // taller window, camera fitted to it: no bars
        { 300, 300, 960, 65.625f, 0, 168.75f, 300 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_view_is_scaled_to_fit_and_centred(float ww, float wh, float half, float x, float y, float w, float h)
    {
        var viewport = new Viewport(Vector2.Zero, half, ww, wh);
        var r = viewport.WindowRect;
        Assert.Equal(x, r.X, 3);
        Assert.Equal(y, r.Y, 3);
        Assert.Equal(w, r.Width, 3);
        Assert.Equal(h, r.Height, 3);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Clicks_inside_the_view_map_back_to_the_point_drawn_there(float ww, float wh, float half, float x, float y, float w, float h)
    {
        var viewport = new Viewport(new Vector2(30, -40), half, ww, wh);
        foreach (var (fx, fy) in new[] { (0f, 0f), (0.5f, 0.5f), (1f, 1f), (0.25f, 0.9f) })
        {
            var pixel = new Vector2(x + (fx * w), y + (fy * h));
            var view = viewport.WindowToView(pixel);
            Assert.NotNull(view);
            Assert.Equal(fx * DesignScreen.Width, view.Value.X, 2);
            Assert.Equal(fy * viewport.ViewHeight, view.Value.Y, 2);
            var back = viewport.ViewToWindow(view.Value);
            Assert.Equal(pixel.X, back.X, 2);
            Assert.Equal(pixel.Y, back.Y, 2);
        }
    }

    [Theory]
    [InlineData(960, 540, 100, 270)] // left bar
    [InlineData(960, 540, 900, 270)] // right bar
    [InlineData(540, 1200, 270, 60)] // bar above
    [InlineData(540, 1200, 270, 1150)] // bar below
    public void Clicks_on_a_bar_reach_nothing(float ww, float wh, float px, float py)
    {
        var viewport = new Viewport(Vector2.Zero, 960, ww, wh);
        Assert.Null(viewport.WindowToView(new Vector2(px, py)));
    }
}
