namespace HouseEscape.Game;

/// <summary>Where a dial sits (top-left corner in picture pixels) and the pictures it steps through, the first shown at load.</summary>
public readonly record struct DialPlace(float X, float Y, IReadOnlyList<string> Sprites);
