namespace HouseEscape.Desktop;

/// <summary>The executable's entry point.</summary>
public static class Program
{
    /// <summary>Reads the options and runs the game; 0 after a normal close, 2 for a wrong command line.</summary>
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
        return GameWindow.Run(options);
    }
}
