namespace HouseEscape.Game;

/// <summary>A rectangle in picture pixels: x, y of the top-left corner inside the picture area, width, height.</summary>
public readonly record struct Spot(float X, float Y, float W, float H)
{
    /// <summary>A square of <paramref name="size"/> at (x, y).</summary>
    public static Spot Square(float x, float y, float size) => new(x, y, size, size);
}
