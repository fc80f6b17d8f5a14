using System.Numerics;
using System.Text;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// One line of text cut into glyph quads, then drawn at any pen position without looking a glyph up again; cut
/// again in place when the line changes. The arithmetic is the drawing library's own text drawing, step for step,
/// so a line lands on the same pixels.
/// </summary>
internal sealed class GlyphRun
{
    private GlyphQuad[] quads = [];

    /// <summary>Number of glyph quads the line draws.</summary>
    public int Count { get; private set; }

    /// <summary>Cuts <paramref name="line"/> (no line breaks) into quads of <paramref name="font"/> at <paramref name="size"/>, reusing the run's room.</summary>
    public void Cut(ReadOnlySpan<char> line, float size, GlyphSet font)
    {
        if (quads.Length < line.Length) quads = new GlyphQuad[line.Length];
        var scale = size / font.BaseSize;
        var pad = (float)font.Padding;
        var count = 0;
        var pen = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var g = font[rune.Value];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var source = new Rectangle(g.Source.X - pad, g.Source.Y - pad, g.Source.Width + (2.0f * pad), g.Source.Height + (2.0f * pad));
                quads[count++] = new GlyphQuad(pen, g.OffsetX * scale, g.OffsetY * scale, pad * scale,
                    (g.Source.Width + (2.0f * pad)) * scale, (g.Source.Height + (2.0f * pad)) * scale, source);
            }
            pen += g.AdvanceX == 0 ? (g.Source.Width * scale) + 0f : (g.AdvanceX * scale) + 0f;
        }
        Count = count;
    }

    /// <summary>Whether every character of <paramref name="line"/> that can be drawn has a glyph of its own in <paramref name="font"/>.</summary>
    public static bool Covered(ReadOnlySpan<char> line, GlyphSet font)
    {
        foreach (var rune in line.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && !font.Contains(rune.Value)) return false;
        }
        return true;
    }

    /// <summary>Draws the line with its pen starting at <paramref name="pen"/> (the line's top-left corner).</summary>
    public void Draw(IDrawCalls draw, Texture2D texture, Vector2 pen, Color tint)
    {
        for (var i = 0; i < Count; i++)
        {
            ref readonly var q = ref quads[i];
            var x = pen.X + q.Pen;
            var y = pen.Y + 0f;
            var dest = new Rectangle(x + q.OffsetX - q.Pad, y + q.OffsetY - q.Pad, q.Width, q.Height);
            draw.Texture(texture, q.Source, dest, tint);
        }
    }
}
