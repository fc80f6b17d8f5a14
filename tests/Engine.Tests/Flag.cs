namespace HouseEscape.Engine.Tests;

/// <summary>A waitable that tests complete by hand.</summary>
internal sealed class Flag : IWaitable
{
    public bool IsDone { get; set; }
}
