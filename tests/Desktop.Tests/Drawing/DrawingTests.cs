/*
 * Checks the pure conversions behind drawing: colours to bytes, fitting a picture into a
 * rectangle, and world rectangles to view units. Each test compares exact values and needs no
 * window or scene.
 */
using System.Numerics;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Desktop.Tests;

public sealed class DrawingTests
{
    /// <summary>
    /// Channels are clamped to 0..1, scaled by 255 and rounded, and NaN becomes 0. In the third row
    /// alpha is 0.5 x 0.5 x 255 = 63.75, which gives 64.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 1f, 255, 255, 255, 255)]
    [InlineData(0.5f, 0f, 1f, 1f, 0.5f, 128, 0, 255, 128)]
    [InlineData(1f, 1f, 1f, 0.5f, 0.5f, 255, 255, 255, 64)]
    [InlineData(2f, -1f, 0.2f, 1.5f, 1f, 255, 0, 51, 255)]
    [InlineData(1f, 1f, 1f, 1f, 0f, 255, 255, 255, 0)]
    [InlineData(float.NaN, 1f, 1f, 1f, float.NaN, 0, 255, 255, 0)]
    public void Colours_become_bytes_with_opacity_applied_to_alpha(float r, float g, float b, float a, float opacity, int er, int eg, int eb, int ea)
    {
        var c = DrawColors.ToRaylib(new Color(r, g, b, a), opacity);
        Assert.Equal((er, eg, eb, ea), (c.R, c.G, c.B, c.A));
    }

    /// <summary>
    /// The smaller of the two side ratios sets the scale: 200 x 100 in 100 x 100 scales by 0.5 to
    /// 100 x 50, leaving (100 - 50) / 2 = 25 above.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 0, 25, 100, 50)] // wide picture: bands above and below
    [InlineData(50, 100, 25, 0, 50, 100)] // tall picture: bands at the sides
    [InlineData(10, 10, 0, 0, 100, 100)] // same shape: fills
    [InlineData(0, 10, 0, 0, 100, 100)] // no size: the rectangle as it is
    public void Preserving_the_aspect_centres_the_largest_fitting_rectangle(float pw, float ph, float x, float y, float w, float h)
    {
        Assert.Equal((x, y, w, h), DrawGeometry.Fit((0, 0, 100, 100), pw, ph));
    }

    [Fact]
    public void A_world_rectangle_maps_to_view_units_with_y_down()
    {
        var viewport = new Viewport(Vector2.Zero, 960, 540, 960);
        // The design screen's upper-left quarter: x -540..0, y 0..960 in the world.
        Assert.Equal((0f, 0f, 540f, 960f), DrawGeometry.ToView(new RectF(-540, 0, 540, 960), viewport));
        // The view's top-left corner moves with the camera to world (-440, 760), so the
        // rectangle's corner at (-540, 960) lands at (-100, -200).
        var moved = viewport with { CameraPosition = new Vector2(100, -200) };
        Assert.Equal((-100f, -200f, 540f, 960f), DrawGeometry.ToView(new RectF(-540, 0, 540, 960), moved));
    }
}
