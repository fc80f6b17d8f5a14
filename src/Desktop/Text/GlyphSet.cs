using System.Text;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// A built font as plain data: its texture, base size, padding and glyphs, found by codepoint without a search.
/// A character the font lacks draws as '?', as the drawing library would draw it.
/// </summary>
internal sealed class GlyphSet
{
    private readonly Glyph[] glyphs;
    private readonly Dictionary<int, int> byCodepoint = [];
    private readonly int fallback;

    public GlyphSet(Texture2D texture, int baseSize, int padding, Glyph[] glyphs, Font? owned = null)
    {
        Texture = texture;
        BaseSize = baseSize;
        Padding = padding;
        this.glyphs = glyphs;
        Owned = owned;
        for (var i = 0; i < glyphs.Length; i++)
        {
            // The library takes the first glyph of a codepoint and falls back on the last '?'.
            byCodepoint.TryAdd(glyphs[i].Codepoint, i);
            if (glyphs[i].Codepoint == FontCodepoints.Fallback) fallback = i;
        }
    }

    /// <summary>The texture the glyphs are cut from.</summary>
    public Texture2D Texture { get; }

    /// <summary>The pixel height the glyphs were rasterised at.</summary>
    public int BaseSize { get; }

    /// <summary>Pixels of padding around each glyph in the texture.</summary>
    public int Padding { get; }

    /// <summary>The library's font this set was read from, when it is ours to release.</summary>
    public Font? Owned { get; }

    /// <summary>Whether the font holds a glyph of its own for <paramref name="codepoint"/>.</summary>
    public bool Contains(int codepoint) => byCodepoint.ContainsKey(codepoint);

    /// <summary>The glyph drawn for <paramref name="codepoint"/>: its own, or the fallback.</summary>
    public Glyph this[int codepoint] =>
        glyphs.Length == 0 ? default : glyphs[byCodepoint.TryGetValue(codepoint, out var i) ? i : fallback];

    /// <summary>How far a character moves the pen in a measured line, at the base size.</summary>
    public float MeasuredAdvance(Rune rune)
    {
        var g = this[rune.Value];
        return g.AdvanceX > 0 ? g.AdvanceX : g.Source.Width + g.OffsetX;
    }
}
