using System.Numerics;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// The drawing library's calls the renderers make, in view units. The window passes raylib's; the benchmarks pass a
/// recording stand-in, so the drawing path runs and is measured without a window.
/// </summary>
internal interface IDrawCalls
{
    /// <summary>A filled rectangle.</summary>
    void Rectangle(Rectangle rect, Color colour);

    /// <summary>A rectangle's outline, <paramref name="thickness"/> wide.</summary>
    void RectangleLines(Rectangle rect, float thickness, Color colour);

    /// <summary>A filled rectangle with rounded corners.</summary>
    void RoundedRectangle(Rectangle rect, float roundness, int segments, Color colour);

    /// <summary>The outline of a rectangle with rounded corners.</summary>
    void RoundedRectangleLines(Rectangle rect, float roundness, int segments, float thickness, Color colour);

    /// <summary>A filled circle.</summary>
    void Circle(Vector2 centre, float radius, Color colour);

    /// <summary>A circle's outline.</summary>
    void CircleLines(Vector2 centre, float radius, Color colour);

    /// <summary>A straight line, <paramref name="thickness"/> wide.</summary>
    void Line(Vector2 from, Vector2 to, float thickness, Color colour);

    /// <summary>A filled triangle, corners counter-clockwise on screen.</summary>
    void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour);

    /// <summary>Part of a texture stretched over <paramref name="dest"/>, tinted.</summary>
    void Texture(Texture2D texture, Rectangle source, Rectangle dest, Color tint);

    /// <summary>
    /// A picture file decoded with all its mipmaps, in memory only, less its <paramref name="shrink"/> largest levels
    /// (each half the one above: 1 keeps the picture at half its size); null when it cannot be loaded. Safe to call off
    /// the main thread.
    /// </summary>
    PicturePixels? DecodePicture(string path, int shrink);

    /// <summary>
    /// A picture <see cref="DecodePicture"/> made, as a smoothly filtered texture with those mipmaps, or null for none;
    /// the pixels are released.
    /// </summary>
    Texture2D? UploadPicture(PicturePixels? pixels);

    /// <summary>Releases a picture <see cref="DecodePicture"/> made that is not to be uploaded. Safe to call off the main thread.</summary>
    void DiscardPicture(PicturePixels pixels);

    /// <summary>Releases a texture <see cref="UploadPicture"/> made.</summary>
    void UnloadTexture(Texture2D texture);

    /// <summary>
    /// The font file rasterised at <paramref name="baseSize"/> pixels with <paramref name="codepoints"/>, in memory only;
    /// null when it cannot be loaded. Safe to call off the main thread.
    /// </summary>
    FontPixels? RasteriseFont(string path, int baseSize, int[] codepoints);

    /// <summary>
    /// The font <see cref="RasteriseFont"/> made, as a texture; for none, the library's own small font (not owned, so
    /// never unloaded).
    /// </summary>
    GlyphSet UploadFont(FontPixels? pixels);

    /// <summary>Releases a font <see cref="UploadFont"/> made, unless it is the library's own.</summary>
    void UnloadFont(GlyphSet font);
}
