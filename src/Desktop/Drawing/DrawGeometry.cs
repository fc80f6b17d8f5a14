using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Desktop;

/// <summary>Where and how opaque things are drawn: pure helpers of the scene renderer.</summary>
public static class DrawGeometry
{
    /// <summary>A world rectangle in view units (x, y of its top-left corner, y down).</summary>
    public static (float X, float Y, float Width, float Height) ToView(RectF world, Viewport viewport)
    {
        var topLeft = viewport.WorldToView(new Vector2(world.X, world.YMax));
        return (topLeft.X, topLeft.Y, world.Width, world.Height);
    }

    /// <summary>The largest rectangle of the picture's proportions centred inside <paramref name="rect"/>.</summary>
    public static (float X, float Y, float Width, float Height) Fit((float X, float Y, float Width, float Height) rect, float pictureWidth, float pictureHeight)
    {
        if (pictureWidth <= 0 || pictureHeight <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var scale = MathF.Min(rect.Width / pictureWidth, rect.Height / pictureHeight);
        var w = pictureWidth * scale;
        var h = pictureHeight * scale;
        return (rect.X + ((rect.Width - w) / 2), rect.Y + ((rect.Height - h) / 2), w, h);
    }
}
