using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>The window's output of each frame: the sound through the audio device, the picture into the view target and then the window.</summary>
internal sealed class WindowOutput(TapRouter taps, AudioPlayer player, ViewTarget target, ViewPainter painter) : IFrameOutput
{
    /// <inheritdoc/>
    public void PlaySound(AudioSystem audio) => player.Update(audio);

    /// <inheritdoc/>
    public void Draw(DrawList scene, AdService ads, ReviewService review)
    {
        var viewport = scene.Viewport;
        painter.Prepare();
        var drawn = target.Begin(viewport);
        if (drawn)
        {
            painter.Paint(scene, ads, review, taps.HeldPoint);
            target.End();
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.Backdrop);
        if (drawn) target.Present(viewport);
        Raylib.EndDrawing();
        painter.EndFrame(scene);
    }
}
