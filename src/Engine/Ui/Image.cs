namespace HouseEscape.Engine;

/// <summary>A UI image filling its object's rectangle; a tap target unless <see cref="RaycastTarget"/> is off.</summary>
public sealed class Image : Component
{
    /// <summary>The picture shown; none draws a plain rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint (multiplied with the picture), alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether taps on it stop here.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Keep the picture's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}
