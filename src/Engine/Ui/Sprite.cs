namespace HouseEscape.Engine;

/// <summary>A picture loaded from the asset folder, by path without extension ("items/icon/tumami").</summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite record for a file; the pixels are loaded by the window.</summary>
    public Sprite(string path, string filePath, int width, int height)
    {
        Path = path;
        FilePath = filePath;
        Width = width;
        Height = height;
    }

    /// <summary>Asset path without extension, as the game names it.</summary>
    public string Path { get; }

    /// <summary>Full path of the PNG file.</summary>
    public string FilePath { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <inheritdoc/>
    public override string ToString() => Path;
}
