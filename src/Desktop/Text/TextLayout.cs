using System.Numerics;
using System.Text;
using HouseEscape.Engine;

namespace HouseEscape.Desktop;

/// <summary>
/// Lays a text out in a rectangle: wrapped per character (Japanese has no spaces to break at), then placed by
/// alignment. Pure, so it is tested without a window; the window supplies each character's advance.
/// </summary>
public static class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.25f;

    /// <summary>Marks that Japanese never begins a line with: closing brackets, stops, small kana, the long vowel.</summary>
    public const string NoLineStart = "、。，．,.)）」』】〕〉》!！?？:：;；・ー…‥ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ";

    /// <summary>
    /// Breaks <paramref name="text"/> into lines no wider than <paramref name="maxWidth"/>, before the first
    /// character that would overflow; a line holds at least one character. A newline always breaks. A mark that
    /// may not begin a line hangs at the end of the line before instead, one mark past the width at most.
    /// </summary>
    public static List<TextLine> Wrap(string text, Func<Rune, float> advance, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(advance);
        var lines = new List<TextLine>();
        var line = new List<(Rune Rune, float Width)>();
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                lines.Add(Line(line));
                line.Clear();
                width = 0;
                continue;
            }
            if (rune.Value == '\r') continue;
            var w = advance(rune);
            if (line.Count > 0 && width + w > maxWidth)
            {
                var mark = IsNoLineStart(rune);
                // One mark may hang past the width; otherwise the line breaks.
                if (!(mark && width <= maxWidth))
                {
                    // A mark that may not begin the next line takes the last other character with it.
                    var carry = 0;
                    if (mark)
                    {
                        while (carry < line.Count - 1 && IsNoLineStart(line[line.Count - 1 - carry].Rune)) carry++;
                        if (carry < line.Count - 1) carry++;
                        else carry = 0;
                    }
                    var moved = line.GetRange(line.Count - carry, carry);
                    line.RemoveRange(line.Count - carry, carry);
                    lines.Add(Line(line));
                    line.Clear();
                    line.AddRange(moved);
                    width = moved.Sum(m => m.Width);
                }
            }
            line.Add((rune, w));
            width += w;
        }
        if (line.Count > 0 || lines.Count == 0) lines.Add(Line(line));
        return lines;
    }

    private static TextLine Line(List<(Rune Rune, float Width)> runes)
    {
        var value = new StringBuilder();
        var width = 0f;
        foreach (var (rune, w) in runes)
        {
            value.Append(rune.ToString());
            width += w;
        }
        return new TextLine(value.ToString(), width);
    }

    private static bool IsNoLineStart(Rune rune) => rune.IsBmp && NoLineStart.Contains((char)rune.Value, StringComparison.Ordinal);

    /// <summary>
    /// The top-left corner of each line inside <paramref name="rect"/> (x, y of its top-left corner, y down),
    /// for lines <paramref name="lineHeight"/> apart, placed by <paramref name="alignment"/>.
    /// </summary>
    public static Vector2[] Place(IReadOnlyList<TextLine> lines, float lineHeight, (float X, float Y, float Width, float Height) rect, TextAlign alignment)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var total = lines.Count * lineHeight;
        var top = alignment switch
        {
            TextAlign.Center or TextAlign.MiddleLeft => rect.Y + ((rect.Height - total) / 2),
            _ => rect.Y,
        };
        var centred = alignment is TextAlign.Center or TextAlign.TopCenter;
        var at = new Vector2[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            var x = centred ? rect.X + ((rect.Width - lines[i].Width) / 2) : rect.X;
            at[i] = new Vector2(x, top + (i * lineHeight));
        }
        return at;
    }
}
