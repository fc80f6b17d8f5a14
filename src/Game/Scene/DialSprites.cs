namespace HouseEscape.Game;

/// <summary>The picture lists the house's dials step through.</summary>
public static class DialSprites
{
    /// <summary>0 to 9.</summary>
    public static readonly IReadOnlyList<string> Digits = [.. Enumerable.Range(0, 10).Select(i => $"pictures/dials/digit{i}")];

    /// <summary>Red, blue, green, gold.</summary>
    public static readonly IReadOnlyList<string> Colours =
        ["pictures/dials/color_red", "pictures/dials/color_blue", "pictures/dials/color_green", "pictures/dials/color_gold"];

    /// <summary>Circle, triangle, square, star.</summary>
    public static readonly IReadOnlyList<string> Shapes =
        ["pictures/dials/shape_circle", "pictures/dials/shape_triangle", "pictures/dials/shape_square", "pictures/dials/shape_star"];

    private static readonly string[] Directions = ["up", "right", "down", "left"];

    /// <summary>An arrow of one colour pointing up, right, down, left.</summary>
    public static IReadOnlyList<string> Arrow(string colour) => [.. Directions.Select(d => $"pictures/dials/arrow_{colour}_{d}")];

    /// <summary>The same arrows as the guest room shows them in the stand's holders, in the same order.</summary>
    public static IReadOnlyList<string> RoomArrow(string colour) => [.. Directions.Select(d => $"pictures/guestroom/room_arrow_{colour}_{d}")];
}
