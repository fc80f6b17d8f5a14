namespace HouseEscape.Desktop;

/// <summary>Turns the engine's 0-1 colours into the window's 0-255 ones.</summary>
public static class DrawColors
{
    /// <summary>The colour with its alpha multiplied by <paramref name="opacity"/>; every channel clamped to 0-255.</summary>
    public static Raylib_cs.Color ToRaylib(Engine.Color color, float opacity = 1) =>
        new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A * opacity));

    /// <summary>A colour of the window's own controls as they show while held down: with the buttons' pressed tint.</summary>
    public static Raylib_cs.Color Pressed(Raylib_cs.Color color) =>
        ToRaylib(Engine.Color.Multiply(Engine.Color.FromRgb(color.R, color.G, color.B, color.A), Engine.Button.DefaultPressedColor));

    private static byte Channel(float value) =>
        float.IsNaN(value) ? (byte)0 : (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
