using System.Numerics;

namespace HouseEscape.Engine.Tests;

/// <summary>An overlay that records the taps it sees and takes them or not.</summary>
internal sealed class RecordingOverlay(bool takes) : ITapOverlay
{
    public List<(Vector2 Point, float ViewHeight)> Taps { get; } = [];

    public bool HandleTap(Vector2 viewPoint, float viewHeight)
    {
        Taps.Add((viewPoint, viewHeight));
        return takes;
    }
}
