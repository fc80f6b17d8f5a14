using System.Numerics;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>One fixed line of text drawn centred on a point: measured and cut into glyphs once per font build.</summary>
internal sealed class CentredLabel(string text, float size)
{
    private int fontVersion = -1;
    private GlyphRun run = GlyphRun.Empty;
    private Vector2 half;

    /// <summary>The text drawn.</summary>
    public string Text { get; } = text;

    /// <summary>Draws the line centred on <paramref name="centre"/> (view units).</summary>
    public void Draw(IDrawCalls draw, FontAtlas font, Vector2 centre, Color colour)
    {
        if (fontVersion != font.Version) Layout(font);
        run.Draw(draw, font.Glyphs.Texture, centre - half, colour);
    }

    private void Layout(FontAtlas font)
    {
        fontVersion = font.Version;
        font.Require(Text);
        var glyphs = font.Glyphs;
        run = GlyphRun.Cut(Text, size, glyphs);
        if (Text.Length == 0)
        {
            half = Vector2.Zero;
            return;
        }
        // Measured as the drawing library measures a line: the advances summed at the base size, then scaled.
        var width = 0f;
        foreach (var rune in Text.EnumerateRunes()) width += glyphs.MeasuredAdvance(rune);
        var measured = new Vector2((width * (size / glyphs.BaseSize)) + 0f, size);
        half = measured / 2;
    }
}
