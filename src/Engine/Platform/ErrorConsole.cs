namespace HouseEscape.Engine;

/// <summary>
/// The engine's error console: every failure reported here is kept for tests as one line and written to stderr
/// (exceptions there with their stack trace).
/// </summary>
public sealed class ErrorConsole(bool echoToStderr = true)
{
    private readonly List<string> entries = [];

    /// <summary>Every reported message, oldest first; an exception is kept as "Type: message".</summary>
    public IReadOnlyList<string> Entries => entries;

    /// <summary>Reports an exception.</summary>
    public void Report(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        entries.Add($"{e.GetType().Name}: {e.Message}");
        if (echoToStderr) Console.Error.WriteLine(e.ToString());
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
