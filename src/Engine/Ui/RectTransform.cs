using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>
/// A UI rectangle: anchors (fractions of the parent's rectangle, lower-left origin) and corner offsets in world
/// units. A rectangle whose parent has none is a root: it is <see cref="Size"/> large, centred on its object's position.
/// </summary>
public sealed class RectTransform
{
    internal RectTransform(GameObject owner) => Owner = owner;

    private GameObject Owner { get; }

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Vector2.Zero;

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>Offset of the lower-left corner from its anchor.</summary>
    public Vector2 OffsetMin { get; set; }

    /// <summary>Offset of the upper-right corner from its anchor.</summary>
    public Vector2 OffsetMax { get; set; }

    /// <summary>Size of a root rectangle (the design screen unless set).</summary>
    public Vector2 Size { get; set; } = new(DesignScreen.Width, DesignScreen.Height);

    /// <summary>The rectangle in world units.</summary>
    public RectF WorldRect => Owner.Parent?.Rect is { } parent ? InParent(parent.WorldRect) : AsRoot(Owner.Position);

    /// <summary>The rectangle inside a parent whose world rectangle is <paramref name="pr"/>.</summary>
    internal RectF InParent(RectF pr)
    {
        var min = new Vector2(pr.X + (AnchorMin.X * pr.Width), pr.Y + (AnchorMin.Y * pr.Height)) + OffsetMin;
        var max = new Vector2(pr.X + (AnchorMax.X * pr.Width), pr.Y + (AnchorMax.Y * pr.Height)) + OffsetMax;
        var shift = Owner.LocalPosition;
        return new RectF(min.X + shift.X, min.Y + shift.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The rectangle of a root: <see cref="Size"/> large, centred on the object's world position <paramref name="p"/>.</summary>
    internal RectF AsRoot(Vector3 p) => new(p.X - (Size.X / 2), p.Y - (Size.Y / 2), Size.X, Size.Y);
}
