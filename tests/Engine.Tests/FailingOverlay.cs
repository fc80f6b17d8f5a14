using System.Numerics;

namespace HouseEscape.Engine.Tests;

/// <summary>An overlay whose tap handling fails.</summary>
internal sealed class FailingOverlay : ITapOverlay
{
    public bool HandleTap(Vector2 viewPoint, float viewHeight) => throw new InvalidOperationException("fail from overlay");
}
