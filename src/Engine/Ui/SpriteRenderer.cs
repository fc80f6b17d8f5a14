using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>A world sprite drawn centred on its object's position, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Component
{
    /// <summary>The picture.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint colour, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);
}
