using System.Numerics;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// The drawing calls counted instead of drawn, with made-up textures and a made-up font (every glyph a square
/// of the base size): the window's drawing path runs without a window, and only its own work is measured.
/// </summary>
internal sealed class RecordingDrawCalls : IDrawCalls
{
    private uint nextTexture = 1;

    /// <summary>Drawing calls made so far.</summary>
    public long Calls { get; private set; }

    /// <summary>Textures loaded so far.</summary>
    public int TextureLoads { get; private set; }

    /// <summary>Textures released so far.</summary>
    public int TextureUnloads { get; private set; }

    public void Rectangle(Rectangle rect, Color colour) => Calls++;

    public void RectangleLines(Rectangle rect, float thickness, Color colour) => Calls++;

    public void RoundedRectangle(Rectangle rect, float roundness, int segments, Color colour) => Calls++;

    public void RoundedRectangleLines(Rectangle rect, float roundness, int segments, float thickness, Color colour) => Calls++;

    public void Circle(Vector2 centre, float radius, Color colour) => Calls++;

    public void CircleLines(Vector2 centre, float radius, Color colour) => Calls++;

    public void Line(Vector2 from, Vector2 to, float thickness, Color colour) => Calls++;

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) => Calls++;

    public void Texture(Texture2D texture, Rectangle source, Rectangle dest, Color tint) => Calls++;

    /// <summary>Pictures decoded ahead so far.</summary>
    public int PictureDecodes => pictureDecodes;

    /// <summary>Decoded pictures released without being uploaded.</summary>
    public int PictureDiscards => pictureDiscards;

    // Decoding, and releasing what was decoded, may run on another thread.
    private int pictureDecodes;
    private int pictureDiscards;

    /// <summary>When set, each decoding waits for it to be set (open) once it has begun.</summary>
    public ManualResetEventSlim? DecodeGate { get; set; }

    /// <summary>The pictures decoded, in the order their decoding began.</summary>
    public System.Collections.Concurrent.ConcurrentQueue<string> DecodeOrder { get; } = new();

    // Every picture is taken to be 1080 x 1240, made smaller as asked.
    public PicturePixels? DecodePicture(string path, int shrink)
    {
        DecodeOrder.Enqueue(path);
        Interlocked.Increment(ref pictureDecodes);
        DecodeGate?.Wait();
        return new(shrink);
    }

    /// <summary>How long each upload takes, as a large picture's takes in a window.</summary>
    public TimeSpan UploadTime { get; set; }

    public Texture2D? UploadPicture(PicturePixels? pixels)
    {
        if (pixels is null) return null;
        TextureLoads++;
        if (UploadTime > TimeSpan.Zero) Thread.Sleep(UploadTime);
        var shrink = (int)pixels.Data;
        return new Texture2D { Id = nextTexture++, Width = 1080 >> shrink, Height = 1240 >> shrink, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void DiscardPicture(PicturePixels pixels) => Interlocked.Increment(ref pictureDiscards);

    public void UnloadTexture(Texture2D texture) => TextureUnloads++;

    public FontPixels? RasteriseFont(string path, int baseSize, int[] codepoints) => new((baseSize, codepoints));

    public GlyphSet UploadFont(FontPixels? pixels)
    {
        var (baseSize, codepoints) = ((int, int[]))pixels!.Data;
        var glyphs = new Glyph[codepoints.Length];
        const int PerRow = 64;
        for (var i = 0; i < codepoints.Length; i++)
        {
            var wide = codepoints[i] > 0x7f;
            var source = new Rectangle((i % PerRow) * baseSize, (i / PerRow) * baseSize, wide ? baseSize : baseSize / 2, baseSize);
            glyphs[i] = new Glyph(codepoints[i], source, 0, 0, wide ? baseSize : baseSize / 2);
        }
        var texture = new Texture2D { Id = nextTexture++, Width = PerRow * baseSize, Height = PerRow * baseSize, Mipmaps = 1 };
        return new GlyphSet(texture, baseSize, 4, glyphs, default(Font));
    }

    public void UnloadFont(GlyphSet font) { }
}
