namespace HouseEscape.Game;

/// <summary>A dial puzzle: its dials, in answer order, and the picture index each must show.</summary>
public sealed record MatchPuzzleSettings : PuzzleSettings
{
    /// <summary>The dials, in answer order.</summary>
    public required IReadOnlyList<DialPlace> Dials { get; init; }

    /// <summary>For each dial, the index of its right picture.</summary>
    public required IReadOnlyList<int> Answer { get; init; }
}
