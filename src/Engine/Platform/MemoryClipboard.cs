namespace HouseEscape.Engine;

/// <summary>A clipboard that lives in memory (headless runs).</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = "";

    /// <inheritdoc/>
    public void SetText(string text) => this.text = text ?? "";

    /// <inheritdoc/>
    public string GetText() => text;
}
