namespace HouseEscape.Desktop;

/// <summary>Reads the executable's options: <c>--save-dir DIR</c> and <c>--help</c>.</summary>
public static class CommandLine
{
    /// <summary>Exit code for a command line that could not be understood.</summary>
    public const int UsageExitCode = 2;

    /// <summary>The usage text printed by --help and after a wrong option.</summary>
    public const string Usage =
        """
        Usage: HouseEscape [--save-dir DIR] [--help]

        Options:
          --save-dir DIR  keep the save file (save.json) in DIR instead of the user's data folder
          --help, -h      show this help and exit
        """;

    /// <summary>Parses the arguments; the save folder defaults to <paramref name="defaultSaveDir"/>.</summary>
    public static CommandLineOptions Parse(IReadOnlyList<string> args, string defaultSaveDir)
    {
        ArgumentNullException.ThrowIfNull(args);
        var saveDir = defaultSaveDir;
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    help = true;
                    break;
                case "--save-dir":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0)
                        return new CommandLineOptions(saveDir, help, "--save-dir needs a folder.");
                    saveDir = args[++i];
                    break;
                default:
                    var what = args[i].StartsWith('-') ? "Unknown option" : "Unexpected argument";
                    return new CommandLineOptions(saveDir, help, $"{what}: '{args[i]}'.");
            }
        }
        return new CommandLineOptions(Path.GetFullPath(saveDir), help, null);
    }

    /// <summary>The user's data folder for the game (e.g. ~/.local/share/HouseEscape on Linux).</summary>
    public static string DefaultSaveDir()
    {
        var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // With no home folder there is no user data folder; the working folder is the one place left.
        if (string.IsNullOrEmpty(data)) data = Environment.CurrentDirectory;
        return Path.Combine(data, "HouseEscape");
    }
}
