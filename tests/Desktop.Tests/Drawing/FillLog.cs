using System.Numerics;
using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop.Tests;

/// <summary>
/// Drawing calls that keep the filled shapes of a frame (rectangles, rounded rectangles, circles by their bounds),
/// each with its colour; pictures and the font are made up as <see cref="RecordingDrawCalls"/> makes them.
/// </summary>
internal sealed class FillLog : IDrawCalls
{
    private readonly RecordingDrawCalls made = new();

    /// <summary>The filled shapes drawn since the last <see cref="Clear"/>, in drawing order.</summary>
    public List<(RectF Bounds, Raylib_cs.Color Colour)> Fills { get; } = [];

    public void Clear() => Fills.Clear();

    /// <summary>The colour of the last shape filled over exactly <paramref name="bounds"/>; fails when there is none.</summary>
    public Raylib_cs.Color FillOf(RectF bounds)
    {
        var last = Fills.FindLastIndex(f => f.Bounds == bounds);
        return last >= 0 ? Fills[last].Colour : throw new InvalidOperationException($"Nothing was filled over {bounds}.");
    }

    public void Rectangle(Rectangle rect, Raylib_cs.Color colour) => Fills.Add((new RectF(rect.X, rect.Y, rect.Width, rect.Height), colour));

    public void RectangleLines(Rectangle rect, float thickness, Raylib_cs.Color colour) { }

    public void RoundedRectangle(Rectangle rect, float roundness, int segments, Raylib_cs.Color colour) =>
        Rectangle(rect, colour);

    public void RoundedRectangleLines(Rectangle rect, float roundness, int segments, float thickness, Raylib_cs.Color colour) { }

    public void Circle(Vector2 centre, float radius, Raylib_cs.Color colour) =>
        Fills.Add((new RectF(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), colour));

    public void CircleLines(Vector2 centre, float radius, Raylib_cs.Color colour) { }

    public void Line(Vector2 from, Vector2 to, float thickness, Raylib_cs.Color colour) { }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color colour) { }

    public void Texture(Texture2D texture, Rectangle source, Rectangle dest, Raylib_cs.Color tint) { }

    public PicturePixels? DecodePicture(string path, int shrink) => made.DecodePicture(path, shrink);

    public Texture2D? UploadPicture(PicturePixels? pixels) => made.UploadPicture(pixels);

    public void DiscardPicture(PicturePixels pixels) => made.DiscardPicture(pixels);

    public void UnloadTexture(Texture2D texture) => made.UnloadTexture(texture);

    public FontPixels? RasteriseFont(string path, int baseSize, int[] codepoints) => made.RasteriseFont(path, baseSize, codepoints);

    public GlyphSet UploadFont(FontPixels? pixels) => made.UploadFont(pixels);

    public void UnloadFont(GlyphSet font) => made.UnloadFont(font);
}
