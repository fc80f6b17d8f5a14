using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>The app frame past its first frame, with a button on the picture layer under everything the frame puts on top.</summary>
public sealed class TapFrame : IDisposable
{
    private int clicks;

    /// <summary>Builds and loads the frame and runs its first frame.</summary>
    public TapFrame()
    {
        Frame = FrameScene.Load(Harness, (b, _) =>
        {
            var room = b.Root("Room");
            var button = b.Panel(room, "Button", 340, 860, 400, 200);
            b.Image(button, null, Color.White, raycast: true);
            b.Button(button, () => clicks++);
        });
        Harness.Frames(1);
    }

    /// <summary>The harness.</summary>
    public Harness Harness { get; } = new();

    /// <summary>The frame.</summary>
    public AppFrame Frame { get; }

    /// <summary>Taps the button (one frame); true when the tap reached it and it clicked.</summary>
    public bool TapPasses()
    {
        var before = clicks;
        var reached = Harness.Tap("Room/Button");
        Assert.Equal(reached, clicks > before);
        return reached;
    }

    /// <inheritdoc/>
    public void Dispose() => Harness.Dispose();
}
