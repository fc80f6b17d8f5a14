using HouseEscape.Desktop;
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

/// <summary>
/// Where a text is drawn, laid out as the window lays it out, and whether it keeps clear of the edges it must: the
/// top and bottom of its own rectangle (what lies below it is not drawn over), and the frame of the plate it lies on,
/// with a margin inside, on every side (a mark hanging past the line's end included).
/// </summary>
internal static class TextOnPlate
{
    /// <summary>Clear space a text keeps inside the inner edge of its plate's frame.</summary>
    public const float Margin = 12;

    // How far in from each side of a plate picture (left, top, right, bottom, in the picture's own pixels) the inner
    // edge of its frame lies: the inner border line of the cream plates, the outline of the buttons, the shadow included.
    private static readonly Dictionary<string, (float Left, float Top, float Right, float Bottom)> Frames = new(StringComparer.Ordinal)
    {
        ["ui/dialog"] = (33, 33, 33, 43),
        ["ui/credits"] = (33, 33, 33, 43),
        ["ui/messagebox"] = (26, 26, 26, 36),
        ["ui/button"] = (8, 8, 8, 18),
    };

    // Any viewport will do: it only turns world rectangles into the window's top-left, y-down view units.
    private static readonly Viewport View = new(System.Numerics.Vector2.Zero, DesignScreen.Height / 2, DesignScreen.Width, DesignScreen.Height);

    /// <summary>
    /// What is wrong with <paramref name="value"/> shown in <paramref name="label"/>: each edge the laid-out text
    /// crosses, or nothing when it keeps within its rectangle top to bottom and inside its plate's frame with the margin.
    /// </summary>
    public static IEnumerable<string> Faults(Text label, string value, FontMetrics font)
    {
        // An empty text draws nothing.
        if (value.Length == 0) yield break;
        var area = DrawGeometry.ToView(label.gameObject.Rect!.WorldRect, View);
        var ink = Extent(label, value, area, font);
        var where = $"{label.gameObject.PathName} \"{value}\"";
        // Across, a mark may hang past the rectangle by design; only the plate's frame bounds it.
        foreach (var side in Crossed(ink, area).Where(s => s is "top" or "bottom")) yield return $"{where} runs past its own {side} edge";
        if (PlateUnder(label.gameObject) is not { } plate) yield break;
        foreach (var side in Crossed(ink, Inside(plate))) yield return $"{where} comes within {Margin} of the {side} frame of {plate.gameObject.PathName}";
    }

    /// <summary>The box the laid-out text covers: from the first line's glyph top to the last's glyph bottom, widest line across.</summary>
    private static (float Left, float Top, float Right, float Bottom) Extent(Text label, string value, (float X, float Y, float Width, float Height) area, FontMetrics font)
    {
        var size = label.FontSize;
        var lines = TextLayout.Wrap(value, r => font.Advance(r, size), area.Width);
        var at = TextLayout.Place(lines, size * TextLayout.LineSpacing, area, label.Alignment);
        // The window draws each line's glyphs this far down its line box (see the scene renderer).
        var lead = size * (TextLayout.LineSpacing - 1) / 2;
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < lines.Count; i++)
        {
            left = MathF.Min(left, at[i].X);
            right = MathF.Max(right, at[i].X + lines[i].Width);
        }
        return (left, at[0].Y + lead, right, at[^1].Y + lead + size);
    }

    /// <summary>The sides of <paramref name="bounds"/> that <paramref name="ink"/> reaches past (a rounding's worth allowed).</summary>
    private static IEnumerable<string> Crossed((float Left, float Top, float Right, float Bottom) ink, (float X, float Y, float Width, float Height) bounds)
    {
        const float slack = 0.5f;
        if (ink.Left < bounds.X - slack) yield return "left";
        if (ink.Top < bounds.Y - slack) yield return "top";
        if (ink.Right > bounds.X + bounds.Width + slack) yield return "right";
        if (ink.Bottom > bounds.Y + bounds.Height + slack) yield return "bottom";
    }

    /// <summary>The part of a plate a text may use: inside its frame, scaled as the plate is drawn, less the margin.</summary>
    private static (float X, float Y, float Width, float Height) Inside(Image plate)
    {
        var r = DrawGeometry.ToView(plate.gameObject.Rect!.WorldRect, View);
        var frame = Frames[plate.Sprite!.Path];
        var sx = r.Width / plate.Sprite.Width;
        var sy = r.Height / plate.Sprite.Height;
        var left = (frame.Left * sx) + Margin;
        var top = (frame.Top * sy) + Margin;
        return (r.X + left, r.Y + top, r.Width - left - (frame.Right * sx) - Margin, r.Height - top - (frame.Bottom * sy) - Margin);
    }

    /// <summary>
    /// The plate drawn under a text: an image with a plate picture on the text's object or an ancestor, or on an
    /// earlier sibling of either (drawn before it) whose rectangle holds the text's centre; the nearest one wins.
    /// </summary>
    public static Image? PlateUnder(GameObject text)
    {
        var centre = text.Rect!.WorldRect.Center;
        if (PlateOn(text) is { } own) return own;
        var child = text;
        for (var parent = text.Parent; parent != null; child = parent, parent = parent.Parent)
        {
            var siblings = parent.Children;
            for (var i = IndexOf(siblings, child) - 1; i >= 0; i--)
            {
                if (PlateOn(siblings[i]) is { } plate && plate.gameObject.Rect!.WorldRect.Contains(centre)) return plate;
            }
            if (PlateOn(parent) is { } above) return above;
        }
        return null;
    }

    /// <summary>Whether <paramref name="sprite"/> is one of the framed plates that texts lie on.</summary>
    public static bool IsPlate(Sprite sprite) => Frames.ContainsKey(sprite.Path);

    private static Image? PlateOn(GameObject obj) =>
        obj.GetComponent<Image>() is { Sprite: { } sprite } image && IsPlate(sprite) && obj.Rect != null ? image : null;

    private static int IndexOf(IReadOnlyList<GameObject> list, GameObject item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == item) return i;
        }
        return -1;
    }
}
