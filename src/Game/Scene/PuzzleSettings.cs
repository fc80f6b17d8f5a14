namespace HouseEscape.Game;

/// <summary>
/// What every puzzle close-up of the house has: a name that is both its picture's and its step's, the room whose
/// art it is drawn from (pictures/ROOM/NAME, and NAME_open over it once solved) and what lies inside once open.
/// </summary>
public abstract record PuzzleSettings
{
    /// <summary>The picture's name and the key of the step it clears.</summary>
    public required string Name { get; init; }

    /// <summary>The art folder of the room the puzzle belongs to.</summary>
    public required string Room { get; init; }

    /// <summary>The item lying in the opened puzzle, or null when nothing does.</summary>
    public Prize? Prize { get; init; }

    /// <summary>The unsolved picture.</summary>
    public string Picture => $"pictures/{Room}/{Name}";

    /// <summary>The full-size overlay of the solved state.</summary>
    public string OpenPicture => Picture + "_open";
}
