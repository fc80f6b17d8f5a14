namespace HouseEscape.Engine;

/// <summary>A UI text label, wrapped inside its object's rectangle.</summary>
public sealed class Text : Component
{
    /// <summary>The text shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Font size in world units (design pixels).</summary>
    public float FontSize { get; set; } = 48;

    /// <summary>Text colour; black unless set.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <summary>Placement inside the rectangle.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.Center;

    /// <summary>Whether taps on it stop here.</summary>
    public bool RaycastTarget { get; set; }
}
