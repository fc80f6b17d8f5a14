namespace HouseEscape.Engine;

/// <summary>A colour with red, green, blue and alpha from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A)
{
    /// <summary>Opaque white.</summary>
    public static Color White { get; } = new(1, 1, 1, 1);

    /// <summary>Opaque black.</summary>
    public static Color Black { get; } = new(0, 0, 0, 1);

    /// <summary>Fully transparent black.</summary>
    public static Color Clear { get; } = new(0, 0, 0, 0);

    /// <summary>A colour from 0-255 components, e.g. FromRgb(0xff, 0x80, 0x00) for orange.</summary>
    public static Color FromRgb(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
