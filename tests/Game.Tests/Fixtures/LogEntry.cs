namespace HouseEscape.Game.Tests;

/// <summary>One saved log line without its time stamp.</summary>
public sealed record LogEntry(string Level, string Caller, string Message)
{
    // "yyyy/MM/dd HH:mm:ss [Level  ] [Class.Method] message"
    private const int StampLength = 20;

    /// <summary>Splits a saved line into its parts.</summary>
    public static LogEntry Parse(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        var rest = line[StampLength..];
        var levelEnd = rest.IndexOf(']', StringComparison.Ordinal);
        var level = rest[1..levelEnd].TrimEnd();
        var callerStart = levelEnd + 3;
        var callerEnd = rest.IndexOf(']', callerStart);
        return new LogEntry(level, rest[callerStart..callerEnd], rest[(callerEnd + 2)..]);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{Level} {Caller} {Message}";
}
