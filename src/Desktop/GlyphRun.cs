using System.Numerics;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// One line of text cut into glyph quads once, then drawn at any pen position without looking a glyph up again.
/// The arithmetic is the drawing library's own text drawing, step for step, so a line lands on the same pixels.
/// </summary>
internal sealed class GlyphRun
{
    private readonly GlyphQuad[] quads;

    private GlyphRun(GlyphQuad[] quads) => this.quads = quads;

    /// <summary>A line with nothing to draw.</summary>
    public static GlyphRun Empty { get; } = new([]);

    /// <summary>Cuts <paramref name="line"/> (no line breaks) into quads of <paramref name="font"/> at <paramref name="size"/>.</summary>
    public static GlyphRun Cut(string line, float size, GlyphSet font)
    {
        var scale = size / font.BaseSize;
        var pad = (float)font.Padding;
        var quads = new List<GlyphQuad>(line.Length);
        var pen = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var g = font[rune.Value];
            if (rune.Value != ' ' && rune.Value != '\t')
            {
                var source = new Rectangle(g.Source.X - pad, g.Source.Y - pad, g.Source.Width + (2.0f * pad), g.Source.Height + (2.0f * pad));
                quads.Add(new GlyphQuad(pen, g.OffsetX * scale, g.OffsetY * scale, pad * scale,
                    (g.Source.Width + (2.0f * pad)) * scale, (g.Source.Height + (2.0f * pad)) * scale, source));
            }
            pen += g.AdvanceX == 0 ? (g.Source.Width * scale) + 0f : (g.AdvanceX * scale) + 0f;
        }
        return new GlyphRun([.. quads]);
    }

    /// <summary>Number of glyph quads the line draws.</summary>
    public int Count => quads.Length;

    /// <summary>Draws the line with its pen starting at <paramref name="pen"/> (the line's top-left corner).</summary>
    public void Draw(IDrawCalls draw, Texture2D texture, Vector2 pen, Color tint)
    {
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            var x = pen.X + q.Pen;
            var y = pen.Y + 0f;
            var dest = new Rectangle(x + q.OffsetX - q.Pad, y + q.OffsetY - q.Pad, q.Width, q.Height);
            draw.Texture(texture, q.Source, dest, tint);
        }
    }
}
