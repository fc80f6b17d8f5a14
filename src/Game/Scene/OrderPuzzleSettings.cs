namespace HouseEscape.Game;

/// <summary>A press-in-order puzzle: its buttons and the numbers they record, in the order they must be pressed.</summary>
public sealed record OrderPuzzleSettings : PuzzleSettings
{
    /// <summary>The buttons, in drawing order.</summary>
    public required IReadOnlyList<OrderButton> Buttons { get; init; }

    /// <summary>The button numbers in the order they must be pressed.</summary>
    public required IReadOnlyList<int> Order { get; init; }
}
