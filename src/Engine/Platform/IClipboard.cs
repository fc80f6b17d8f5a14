namespace HouseEscape.Engine;

/// <summary>The system clipboard.</summary>
public interface IClipboard
{
    /// <summary>Puts text on the clipboard.</summary>
    void SetText(string text);

    /// <summary>Reads the clipboard's text ("" when none).</summary>
    string GetText();
}
