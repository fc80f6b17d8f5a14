namespace HouseEscape.Engine.Tests;

/// <summary>A target of delayed calls by name that runs whatever the test gives it.</summary>
internal sealed class NamedCall : Component
{
    public Action? Called { get; set; }

    private void Call() => Called?.Invoke();
}
