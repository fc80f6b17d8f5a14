namespace HouseEscape.Desktop;

/// <summary>What the command line asked for; <see cref="Error"/> is set when it could not be understood.</summary>
public sealed record CommandLineOptions(string SaveDir, bool ShowHelp, string? Error)
{
    /// <summary>Name of the save file inside <see cref="SaveDir"/>.</summary>
    public const string SaveFileName = "save.json";

    /// <summary>Full path of the save file.</summary>
    public string SaveFilePath => Path.Combine(SaveDir, SaveFileName);
}
