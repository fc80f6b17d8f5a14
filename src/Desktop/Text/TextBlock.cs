using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Desktop;

/// <summary>
/// A text wrapped in a box and cut into glyphs, kept until its string, size, box or alignment changes (or the font is
/// built again); drawing it then only places the lines. Its characters are checked against the font when it is laid out.
/// </summary>
internal sealed class TextBlock
{
    // View units: how far a box may differ from the one laid out for and still be the same (a thousandth of a pixel
    // and less in any window).
    private const float BoxTolerance = 1e-3f;

    private string text = "";
    private float size = float.NaN;
    private float width = float.NaN;
    private float height = float.NaN;
    private TextAlign alignment;
    private float lead;
    private int fontVersion = -1;
    private GlyphRun[] runs = [];
    private float[] lineLeft = [];
    private float lineHeight;
    private float topOffset;

    /// <summary>Times the text was laid out (a new string, size, box or font).</summary>
    public int Layouts { get; private set; }

    /// <summary>
    /// Lays the text out for a box <paramref name="boxWidth"/> by <paramref name="boxHeight"/>, unless it already is;
    /// each line is drawn <paramref name="lineLead"/> below its line box's top.
    /// </summary>
    public void Layout(FontAtlas font, string value, float fontSize, float boxWidth, float boxHeight, TextAlign align, float lineLead)
    {
        if (fontVersion == font.Version && fontSize == size && Same(boxWidth, width) && Same(boxHeight, height) && align == alignment
            && lineLead == lead && string.Equals(value, text, StringComparison.Ordinal)) return;
        text = value;
        size = fontSize;
        width = boxWidth;
        height = boxHeight;
        alignment = align;
        lead = lineLead;
        fontVersion = font.Version;
        Layouts++;
        Cut(font, value, fontSize, boxWidth, boxHeight, align);
    }

    // A box is worked out from where its text lies, so a moving text's box can differ in its last bit from one
    // frame to the next (80 high, then 79.99997): far less than a pixel, no reason to lay it out again.
    private static bool Same(float box, float laidOut) => MathF.Abs(box - laidOut) <= BoxTolerance;

    // Apart from the check above: the advance lambda's closure would otherwise be made on every call.
    private void Cut(FontAtlas font, string value, float fontSize, float boxWidth, float boxHeight, TextAlign align)
    {
        if (!GlyphRun.Covered(value, font.Glyphs)) font.Require(value);
        var lines = TextLayout.Wrap(value, rune => font.Advance(rune, fontSize), boxWidth);
        lineHeight = fontSize * TextLayout.LineSpacing;
        // Placed in a box at the origin: the box's corner is added when drawn, where the text may have moved.
        var at = TextLayout.Place(lines, lineHeight, (0, 0, boxWidth, boxHeight), align);
        topOffset = at.Length > 0 ? at[0].Y : 0;
        runs = new GlyphRun[lines.Count];
        lineLeft = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            runs[i] = new GlyphRun();
            runs[i].Cut(lines[i].Value, fontSize, font.Glyphs);
            lineLeft[i] = at[i].X;
        }
    }

    /// <summary>Draws the text as last laid out, its box's top-left corner at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void Draw(IDrawCalls draw, FontAtlas font, float x, float y, Raylib_cs.Color tint)
    {
        var top = y + topOffset;
        var texture = font.Glyphs.Texture;
        for (var i = 0; i < runs.Length; i++)
        {
            var lineX = x + lineLeft[i];
            var pen = new Vector2(lineX, top + (i * lineHeight)) + new Vector2(0, lead);
            runs[i].Draw(draw, texture, pen, tint);
        }
    }
}
