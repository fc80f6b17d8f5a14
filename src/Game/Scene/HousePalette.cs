using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The colours the house's art is drawn in, for texts and plain panels.</summary>
public static class HousePalette
{
    /// <summary>Outline brown, the colour of text on cream plates.</summary>
    public static readonly Color Ink = Color.FromRgb(0x3b, 0x2f, 0x2f);

    /// <summary>Cream of plates and walls.</summary>
    public static readonly Color Cream = Color.FromRgb(0xf3, 0xe9, 0xd2);

    /// <summary>Dark wood behind the picture area.</summary>
    public static readonly Color DarkWood = Color.FromRgb(0x4a, 0x36, 0x26);

    /// <summary>Accent red (warnings).</summary>
    public static readonly Color Red = Color.FromRgb(0xd9, 0x53, 0x4f);

    /// <summary>Dimming behind dialogs.</summary>
    public static readonly Color Dim = new(0, 0, 0, 0.55f);
}
