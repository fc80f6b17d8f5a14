using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>Something drawn above the whole scene (a platform service's screen) that gets taps before the scene.</summary>
public interface ITapOverlay
{
    /// <summary>Handles a tap at a point in view units; true when the overlay took it.</summary>
    bool HandleTap(Vector2 viewPoint, float viewHeight);
}
