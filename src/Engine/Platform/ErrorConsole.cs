namespace HouseEscape.Engine;

/// <summary>
/// The engine's error console: every failure reported here is written to stderr (exceptions there with their stack
/// trace) and kept for tests as one line. It keeps the most recent <see cref="Capacity"/> lines and counts the older
/// ones it let go, so a fault that repeats for hours cannot fill the memory.
/// </summary>
public sealed class ErrorConsole(bool echoToStderr = true, int capacity = ErrorConsole.DefaultCapacity)
{
    /// <summary>Lines kept when no other capacity is given.</summary>
    public const int DefaultCapacity = 500;

    private readonly List<string> entries = [];

    /// <summary>Most lines kept at once.</summary>
    public int Capacity { get; } = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "At least one line must be kept.");

    /// <summary>The kept messages, oldest first; an exception is kept as "Type: message".</summary>
    public IReadOnlyList<string> Entries => entries;

    /// <summary>Lines reported but no longer kept, oldest first out.</summary>
    public long Dropped { get; private set; }

    /// <summary>Reports an exception.</summary>
    public void Report(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Keep($"{e.GetType().Name}: {e.Message}");
        if (echoToStderr) Console.Error.WriteLine(e.ToString());
    }

    /// <summary>Reports a message.</summary>
    public void Report(string message)
    {
        Keep(message);
        if (echoToStderr) Console.Error.WriteLine(message);
    }

    /// <summary>Forgets every entry (tests).</summary>
    public void Clear()
    {
        entries.Clear();
        Dropped = 0;
    }

    private void Keep(string line)
    {
        if (entries.Count == Capacity)
        {
            entries.RemoveAt(0);
            Dropped++;
        }
        entries.Add(line);
    }
}
