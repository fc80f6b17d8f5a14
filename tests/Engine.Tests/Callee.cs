namespace HouseEscape.Engine.Tests;

/// <summary>A target of delayed calls by name: a private method, a public one that throws, and a virtual one.</summary>
internal class Callee : Component
{
    public List<string> Calls { get; } = [];

    public long LastCallFrame { get; private set; }

    private void Ping()
    {
        Calls.Add("Ping");
        LastCallFrame = Runtime.Clock.FrameCount;
    }

    public void Boom() => throw new InvalidOperationException("boom from a delayed call");

    public virtual void Which() => Calls.Add("base");

    public void Retry()
    {
        Calls.Add("Retry");
        LastCallFrame = Runtime.Clock.FrameCount;
        if (Calls.Count < 3) Invoke(nameof(Retry), 3f / 64f);
    }
}
