using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

/// <summary>Runs an action each time its object becomes shown.</summary>
public sealed class EnableProbe : Component
{
    /// <summary>What to do when shown.</summary>
    public Action? Shown { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable() => Shown?.Invoke();
}
