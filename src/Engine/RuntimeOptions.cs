namespace HouseEscape.Engine;

/// <summary>How to set up a <see cref="Runtime"/>: where saves and assets live, the screen size, and the ports.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Full path of the save file; its folder is created on the first write.</summary>
    public required string SaveFilePath { get; init; }

    /// <summary>The game's hold on the save file's folder; without one, leftover temporary files there are left alone.</summary>
    public SaveFolderLock? SaveFolderLock { get; init; }

    /// <summary>Folder that holds the game's assets (pictures, sounds, font).</summary>
    public required string AssetRoot { get; init; }

    /// <summary>Screen width in pixels at start-up.</summary>
    public int ScreenWidth { get; init; } = 1080;

    /// <summary>Screen height in pixels at start-up.</summary>
    public int ScreenHeight { get; init; } = 1920;

    /// <summary>The system clipboard; an in-memory one when null.</summary>
    public IClipboard? Clipboard { get; init; }

    /// <summary>The URL opener; a recording one when null.</summary>
    public IUrlOpener? UrlOpener { get; init; }

    /// <summary>A prepared error console, or null to make one.</summary>
    public ErrorConsole? Errors { get; init; }

    /// <summary>Whether reported errors are also written to stderr.</summary>
    public bool EchoErrorsToStderr { get; init; } = true;
}
