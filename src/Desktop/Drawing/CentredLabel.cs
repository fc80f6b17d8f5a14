using System.Numerics;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// One line of text drawn centred on a point: measured and cut into glyphs when its characters change or the font is
/// built again, so a line that changes now and then (a countdown) is drawn without making a string each frame.
/// </summary>
internal sealed class CentredLabel(float size)
{
    private readonly GlyphRun run = new();
    private char[] text = [];
    private int length = -1;
    private int fontVersion = -1;
    private Vector2 half;

    /// <summary>Times the line was laid out.</summary>
    public int Layouts { get; private set; }

    /// <summary>Draws <paramref name="line"/> centred on <paramref name="centre"/> (view units).</summary>
    public void Draw(IDrawCalls draw, FontAtlas font, ReadOnlySpan<char> line, Vector2 centre, Color colour)
    {
        if (fontVersion != font.Version || !line.SequenceEqual(text.AsSpan(0, Math.Max(length, 0)))) Layout(font, line);
        run.Draw(draw, font.Glyphs.Texture, centre - half, colour);
    }

    private void Layout(FontAtlas font, ReadOnlySpan<char> line)
    {
        Layouts++;
        fontVersion = font.Version;
        if (text.Length < line.Length) text = new char[line.Length];
        line.CopyTo(text);
        length = line.Length;
        var glyphs = font.Glyphs;
        if (!GlyphRun.Covered(line, glyphs)) font.Require(line.ToString());
        run.Cut(line, size, glyphs);
        if (line.IsEmpty)
        {
            half = Vector2.Zero;
            return;
        }
        // Measured as the drawing library measures a line: the advances summed at the base size, then scaled.
        var width = 0f;
        foreach (var rune in line.EnumerateRunes()) width += glyphs.MeasuredAdvance(rune);
        var measured = new Vector2((width * (size / glyphs.BaseSize)) + 0f, size);
        half = measured / 2;
    }
}
