using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// The window's output of each frame: the sound through the audio device, the picture into the view target and then the
/// window. A frame with a picture that is not a texture yet shows the last frame again, for a few frames at most,
/// rather than waiting for it.
/// </summary>
internal sealed class WindowOutput(TapRouter taps, AudioPlayer player, ViewTarget target, ViewPainter painter) : IFrameOutput
{
    /// <summary>Frames in a row that may show the last frame again; then the frame waits for its pictures.</summary>
    public const int HoldLimit = 30;

    private int held;

    /// <summary>Frames that showed the last frame again while their pictures were decoded.</summary>
    public int HeldFrames { get; private set; }

    /// <inheritdoc/>
    public void PlaySound(AudioSystem audio) => player.Update(audio);

    /// <inheritdoc/>
    public void Draw(DrawList scene, AdService ads, ReviewService review)
    {
        var viewport = scene.Viewport;
        painter.Prepare();
        var hold = held < HoldLimit && target.Holds(viewport) && !painter.Ready(scene);
        held = hold ? held + 1 : 0;
        if (hold) HeldFrames++;
        var drawn = !hold && target.Begin(viewport);
        if (drawn)
        {
            painter.Paint(scene, ads, review, taps.HeldPoint);
            target.End();
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.Backdrop);
        if (drawn || hold) target.Present(viewport);
        Raylib.EndDrawing();
        painter.EndFrame(scene);
    }
}
