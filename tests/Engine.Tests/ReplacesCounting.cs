namespace HouseEscape.Engine.Tests;

/// <summary>Overrides the every-frame step without calling the base, so the base's count stays 0.</summary>
internal sealed class ReplacesCounting : CountingBase
{
    public int OwnUpdates { get; private set; }

    protected override void Update() => OwnUpdates++;
}
