namespace HouseEscape.Engine.Tests;

/// <summary>Counts its every-frame steps; subclasses inherit the step without declaring one.</summary>
internal class CountingBase : Component
{
    public int Updates { get; private set; }

    protected override void Update() => Updates++;
}
