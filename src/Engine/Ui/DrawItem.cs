using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>
/// One shown object of the drawing order with what the frame's pass down the tree worked out for it: its world
/// rectangle (for a UI object), its opacity (every opacity group's alpha on it and above it, 0 to 1), whether an
/// opacity group on it or above it lets taps through, and its world position.
/// </summary>
public readonly record struct DrawItem(GameObject GameObject, RectF WorldRect, float Opacity, bool LetsTapsThrough, Vector3 Position);
