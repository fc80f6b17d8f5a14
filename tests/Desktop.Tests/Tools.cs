namespace HouseEscape.Desktop.Tests;

/// <summary>Finds the programs the window tests drive.</summary>
internal static class Tools
{
    public static readonly string[] WindowTools = ["Xvfb", "xdotool", "import"];

    /// <summary>Full path of a program on PATH, or null.</summary>
    public static string? Find(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>The window tools missing from PATH, comma-separated; empty when all are there.</summary>
    public static string Missing() => string.Join(", ", WindowTools.Where(t => Find(t) is null));

    /// <summary>The game built next to the tests (HouseEscape.dll with its runtime config).</summary>
    public static string GameDll()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "HouseEscape.dll");
        var config = Path.Combine(AppContext.BaseDirectory, "HouseEscape.runtimeconfig.json");
        if (!File.Exists(dll) || !File.Exists(config))
            throw new FileNotFoundException($"The game is not built next to the tests in {AppContext.BaseDirectory}.", dll);
        return dll;
    }

    /// <summary>The font file the game ships, as copied next to the tests.</summary>
    public static string FontFile()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "ipagp.ttf");
        if (!File.Exists(file)) throw new FileNotFoundException("The game's font is not next to the tests.", file);
        return file;
    }
}
