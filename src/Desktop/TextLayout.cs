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

    /// <summary>
    /// Breaks <paramref name="text"/> into lines no wider than <paramref name="maxWidth"/>, before the first
    /// character that would overflow; a line holds at least one character. A newline always breaks.
    /// </summary>
    public static List<TextLine> Wrap(string text, Func<Rune, float> advance, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(advance);
        var lines = new List<TextLine>();
        var line = new StringBuilder();
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                lines.Add(new TextLine(line.ToString(), width));
                line.Clear();
                width = 0;
                continue;
            }
            if (rune.Value == '\r') continue;
            var w = advance(rune);
            if (line.Length > 0 && width + w > maxWidth)
            {
                lines.Add(new TextLine(line.ToString(), width));
                line.Clear();
                width = 0;
            }
            line.Append(rune.ToString());
            width += w;
        }
        if (line.Length > 0 || lines.Count == 0) lines.Add(new TextLine(line.ToString(), width));
        return lines;
    }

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
