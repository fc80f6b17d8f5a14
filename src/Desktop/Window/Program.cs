using HouseEscape.Engine;

namespace HouseEscape.Desktop;

/// <summary>The executable's entry point.</summary>
public static class Program
{
    /// <summary>Exit code when another running game holds the save folder.</summary>
    public const int SaveFolderInUseExitCode = 3;

    /// <summary>
    /// Reads the options and runs the game; 0 after a normal close, 1 without a display, 2 for a wrong command line,
    /// 3 when another game holds the save folder.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, CommandLine.DefaultSaveDir());
        if (options.Error is { } error)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return CommandLine.UsageExitCode;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // Before anything reads or writes there: a second game on the folder must leave it as it is.
        SaveFolderLock? folderLock;
        try
        {
            folderLock = SaveFolderLock.TryTake(options.SaveFilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The saves will most likely fail too, and say so; the game is played all the same.
            Console.Error.WriteLine($"The save folder {options.SaveDir} cannot be locked ({e.Message}); the game goes on without holding it.");
            return GameWindow.Run(options, null);
        }
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Another game is running with the save folder {options.SaveDir}; only one game at a time can use it.");
            return SaveFolderInUseExitCode;
        }
        using (folderLock) return GameWindow.Run(options, folderLock);
    }
}
