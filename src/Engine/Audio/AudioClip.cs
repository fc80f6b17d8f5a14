namespace HouseEscape.Engine;

/// <summary>A sound clip by asset path without extension ("sounds/se/pagemove").</summary>
public sealed class AudioClip(string path, string filePath)
{
    /// <summary>Asset path without extension.</summary>
    public string Path { get; } = path;

    /// <summary>Full path of the sound file.</summary>
    public string FilePath { get; } = filePath;

    /// <inheritdoc/>
    public override string ToString() => Path;
}
