namespace HouseEscape.Game;

/// <summary>
/// The item that lies in a puzzle once it is open, and the step its pick-up clears ("" for none). It lies at
/// (<see cref="X"/>, <see cref="Y"/>) in picture pixels, the middle of the opened drawer unless a puzzle says otherwise.
/// </summary>
public sealed record Prize(string Item, string Gimmick = "")
{
    /// <summary>Left edge of the pick-up.</summary>
    public float X { get; init; } = 440;

    /// <summary>Top edge of the pick-up.</summary>
    public float Y { get; init; } = 640;
}
