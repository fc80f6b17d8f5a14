namespace HouseEscape.Engine;

/// <summary>A URL opener that only records the addresses (headless runs).</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    /// <summary>Every address opened, oldest first.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <inheritdoc/>
    public void Open(string url) => opened.Add(url);
}
