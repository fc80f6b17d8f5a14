namespace HouseEscape.Engine;

/// <summary>A UI text label, wrapped inside its object's rectangle.</summary>
public sealed class Text : Component
{
    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Font size in world units (design pixels).</summary>
    public float FontSize { get; set; } = 48;

    /// <summary>Text colour.</summary>
    public Color Color { get; set; } = Color.FromRgb(0x3b, 0x2f, 0x2f);

    /// <summary>Placement inside the rectangle.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Whether taps on it stop here.</summary>
    public bool RaycastTarget { get; set; }
}
