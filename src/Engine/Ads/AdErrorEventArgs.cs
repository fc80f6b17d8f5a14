namespace HouseEscape.Engine;

/// <summary>A failed load or show, with the service's message.</summary>
public sealed class AdErrorEventArgs(string message) : EventArgs
{
    /// <summary>Why it failed, in the service's words.</summary>
    public string Message { get; } = message;
}
