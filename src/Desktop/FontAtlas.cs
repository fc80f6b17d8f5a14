using System.Text;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// The game's font, built with only the characters it needs (a Japanese font has tens of thousands).
/// A text with a character not built yet rebuilds it before the frame is drawn.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; smaller sizes are drawn from mipmaps.</summary>
    public const int BaseSize = 72;

    private readonly string path;
    private readonly SortedSet<int> codepoints;
    private readonly Dictionary<int, float> advances = [];
    private bool ownsFont;
    private bool dirty = true;

    public FontAtlas(string path, IEnumerable<int> codepoints)
    {
        this.path = path;
        this.codepoints = [.. codepoints];
    }

    /// <summary>The font to draw with; valid after <see cref="Refresh"/>.</summary>
    public Font Font { get; private set; }

    /// <summary>Makes sure the drawable characters of <paramref name="text"/> are built at the next refresh.</summary>
    public void Require(string text)
    {
        if (FontCodepoints.AddDrawable(codepoints, text)) dirty = true;
    }

    /// <summary>Rebuilds the font when characters were added; returns false when the font file could not be loaded.</summary>
    public bool Refresh()
    {
        if (!dirty) return true;
        dirty = false;
        Unload();
        advances.Clear();
        var font = File.Exists(path) ? Raylib.LoadFontEx(path, BaseSize, [.. codepoints], codepoints.Count) : default;
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Font = Raylib.GetFontDefault();
            return false;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        WidenBlankGlyphs(font);
        Font = font;
        ownsFont = true;
        return true;
    }

    /// <summary>How far a character advances the pen at <paramref name="size"/> pixels.</summary>
    public float Advance(Rune rune, float size)
    {
        if (!advances.TryGetValue(rune.Value, out var atBase))
        {
            atBase = Raylib.MeasureTextEx(Font, rune.ToString(), BaseSize, 0).X;
            advances[rune.Value] = atBase;
        }
        return atBase * size / BaseSize;
    }

    /// <summary>Draws one line of text centred on a point (view units).</summary>
    public void DrawCentred(string text, float size, System.Numerics.Vector2 centre, Color colour)
    {
        var measured = Raylib.MeasureTextEx(Font, text, size, 0);
        Raylib.DrawTextEx(Font, text, centre - (measured / 2), size, 0, colour);
    }

    /// <summary>The full-width space, one em wide in Japanese text.</summary>
    public const int IdeographicSpace = 0x3000;

    /// <summary>
    /// raylib gives a glyph without pixels no advance unless it is the ASCII space, so the full-width space
    /// would draw as nothing; it gets a whole em, as Japanese typesetting wants.
    /// </summary>
    private static unsafe void WidenBlankGlyphs(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            ref var glyph = ref font.Glyphs[i];
            if (glyph.Value == IdeographicSpace && glyph.AdvanceX == 0) glyph.AdvanceX = BaseSize;
        }
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (ownsFont) Raylib.UnloadFont(Font);
        ownsFont = false;
    }
}
