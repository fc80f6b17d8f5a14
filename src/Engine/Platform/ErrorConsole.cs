namespace HouseEscape.Engine;

/// <summary>The engine's error console: every failure reported here is written to stderr and kept for tests.</summary>
public sealed class ErrorConsole(bool echoToStderr = true)
{
    private readonly List<string> entries = [];

    /// <summary>Every reported message, oldest first.</summary>
    public IReadOnlyList<string> Entries => entries;

    /// <summary>Reports an exception (its type and message).</summary>
    public void Report(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Report($"{e.GetType().Name}: {e.Message}");
    }

    /// <summary>Reports a message.</summary>
    public void Report(string message)
    {
        entries.Add(message);
        if (echoToStderr) Console.Error.WriteLine(message);
    }

    /// <summary>Forgets every entry (tests).</summary>
    public void Clear() => entries.Clear();
}
