namespace HouseEscape.Engine;

/// <summary>A banner size in density-independent points.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The service's standard banner, 320 x 50 points.</summary>
    public static AdSize Banner { get; } = new(320, 50);
}
