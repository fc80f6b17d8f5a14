using System.Numerics;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>The drawing calls of the window: raylib's, one for one.</summary>
internal sealed class RaylibDrawCalls : IDrawCalls
{
    // raylib's padding around each glyph of a rasterised font.
    private const int GlyphPadding = 4;

    public void Rectangle(Rectangle rect, Color colour) => Raylib.DrawRectangleRec(rect, colour);

    public void RectangleLines(Rectangle rect, float thickness, Color colour) => Raylib.DrawRectangleLinesEx(rect, thickness, colour);

    public void RoundedRectangle(Rectangle rect, float roundness, int segments, Color colour) =>
        Raylib.DrawRectangleRounded(rect, roundness, segments, colour);

    public void RoundedRectangleLines(Rectangle rect, float roundness, int segments, float thickness, Color colour) =>
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, segments, thickness, colour);

    public void Circle(Vector2 centre, float radius, Color colour) => Raylib.DrawCircleV(centre, radius, colour);

    public void CircleLines(Vector2 centre, float radius, Color colour) => Raylib.DrawCircleLinesV(centre, radius, colour);

    public void Line(Vector2 from, Vector2 to, float thickness, Color colour) => Raylib.DrawLineEx(from, to, thickness, colour);

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) => Raylib.DrawTriangle(a, b, c, colour);

    public void Texture(Texture2D texture, Rectangle source, Rectangle dest, Color tint) =>
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);

    // Ahead of time, on another thread, the mipmaps are made on the processor, blended as the driver blends them.
    // Pictures are drawn well below their size in a small window; mipmaps keep them smooth.
    public unsafe PicturePixels? DecodePicture(string path, int shrink)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data == null) return null;
        AddMipmaps(ref image);
        DropLevels(ref image, shrink);
        return new PicturePixels(image);
    }

    private static int PixelBytes(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        PixelFormat.UncompressedR8G8B8 => 3,
        PixelFormat.UncompressedR8G8B8A8 => 4,
        _ => 0,
    };

    // Grows the image's pixels to hold every mipmap level and fills them in.
    private static unsafe void AddMipmaps(ref Image image)
    {
        if (image.Mipmaps > 1) return;
        var pixelBytes = PixelBytes(image.Format);
        if (pixelBytes == 0)
        {
            // Not one byte a channel (no picture of the game's is): raylib's own mipmaps.
            Raylib.ImageMipmaps(ref image);
            return;
        }
        var bytes = MipChain.Bytes(image.Width, image.Height, pixelBytes);
        var data = Raylib.MemRealloc(image.Data, (uint)bytes);
        // Without the memory the picture is kept as it is, without mipmaps.
        if (data == null) return;
        image.Data = data;
        MipChain.Fill(new Span<byte>(data, (int)bytes), image.Width, image.Height, pixelBytes);
        image.Mipmaps = MipChain.Levels(image.Width, image.Height);
    }

    // The level a picture shows at in a small window becomes its first: the same pixels reach the screen, from the
    // same levels, in a quarter of the memory for each level dropped.
    private static unsafe void DropLevels(ref Image image, int shrink)
    {
        var pixelBytes = PixelBytes(image.Format);
        if (pixelBytes == 0 || image.Mipmaps != MipChain.Levels(image.Width, image.Height)) return;
        var (width, height) = (image.Width, image.Height);
        var total = MipChain.Bytes(width, height, pixelBytes);
        var levels = image.Mipmaps;
        for (; shrink > 0 && levels > 1; shrink--, levels--) (width, height) = MipChain.Half(width, height);
        if (levels == image.Mipmaps) return;
        var kept = MipChain.Bytes(width, height, pixelBytes);
        var data = (byte*)image.Data;
        Buffer.MemoryCopy(data + (total - kept), data, kept, kept);
        image.Data = Raylib.MemRealloc(data, (uint)kept) is var smaller && smaller != null ? smaller : data;
        (image.Width, image.Height, image.Mipmaps) = (width, height, levels);
    }

    public Texture2D? UploadPicture(PicturePixels? pixels)
    {
        if (pixels?.Data is not Image image) return null;
        // Every mipmap level goes up with the picture.
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0) return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void DiscardPicture(PicturePixels pixels)
    {
        if (pixels.Data is Image image) Raylib.UnloadImage(image);
    }

    public void UnloadTexture(Texture2D texture) => Raylib.UnloadTexture(texture);

    // The steps of raylib's LoadFontEx, split where the texture is made: the rest needs no window and runs on any thread.
    public unsafe FontPixels? RasteriseFont(string path, int baseSize, int[] codepoints)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (bytes.Length == 0 || codepoints.Length == 0) return null;
        Font font = default;
        font.BaseSize = baseSize;
        font.GlyphCount = codepoints.Length;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            font.Glyphs = Raylib.LoadFontData(data, bytes.Length, baseSize, points, codepoints.Length, FontType.Default);
        }
        if (font.Glyphs == null) return null;
        font.GlyphPadding = GlyphPadding;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, baseSize, GlyphPadding, 0);
        font.Recs = recs;
        // Smaller text is drawn from the mipmaps, made here off the main thread like the pictures'.
        AddMipmaps(ref atlas);
        return new FontPixels(new RasterisedFont(font, atlas));
    }

    public GlyphSet UploadFont(FontPixels? pixels)
    {
        if (pixels?.Data is not RasterisedFont { } raster) return Read(Raylib.GetFontDefault(), owned: false);
        var font = raster.Font;
        font.Texture = Raylib.LoadTextureFromImage(raster.Atlas);
        Raylib.UnloadImage(raster.Atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return Read(Raylib.GetFontDefault(), owned: false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return Read(font, owned: true);
    }

    public void UnloadFont(GlyphSet font)
    {
        if (font.Owned is { } owned) Raylib.UnloadFont(owned);
    }

    private static unsafe GlyphSet Read(Font font, bool owned)
    {
        var glyphs = new Glyph[font.GlyphCount];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var info = font.Glyphs[i];
            var advance = info.AdvanceX;
            // raylib gives a glyph without pixels no advance unless it is the ASCII space, so the full-width space
            // would draw as nothing; it gets a whole em, as Japanese typesetting wants.
            if (info.Value == FontAtlas.IdeographicSpace && advance == 0) advance = font.BaseSize;
            glyphs[i] = new Glyph(info.Value, font.Recs[i], info.OffsetX, info.OffsetY, advance);
        }
        return new GlyphSet(font.Texture, font.BaseSize, font.GlyphPadding, glyphs, owned ? font : null);
    }
}
