using System.Numerics;
using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>The window's input to each frame: its size now, a tap where the left button was let go, and where it is held down.</summary>
internal sealed class MouseInput : IFrameInput
{
    /// <inheritdoc/>
    public Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <inheritdoc/>
    public void ReadTaps(Viewport viewport, TapRouter taps)
    {
        // A tap is taken when the button is let go, where it is let go. raylib keeps only the button's state
        // per frame, so a press and release that arrive within one event poll are not seen at all.
        if (Raylib.IsMouseButtonReleased(MouseButton.Left) && viewport.WindowToView(Raylib.GetMousePosition()) is { } tap)
            taps.QueueTap(tap);
        // Held down, the button under the pointer shows pressed until the button is let go.
        taps.Hold(Raylib.IsMouseButtonDown(MouseButton.Left) ? viewport.WindowToView(Raylib.GetMousePosition()) : null);
    }
}
