using System.Numerics;
using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// The off-screen picture of the view, as large as the view appears in the window. The scene is drawn into it
/// in view units, then it is copied into the window between the bars.
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private RenderTexture2D target;
    private int width;
    private int height;
    private bool drawn;

    /// <summary>Starts drawing into the target, scaled to <paramref name="viewport"/>; false, with nothing started, when the view has no area.</summary>
    public bool Begin(Viewport viewport)
    {
        var (w, h) = Size(viewport);
        if (w <= 0 || h <= 0) return false;
        if (w != width || h != height) Resize(w, h);
        Raylib.BeginTextureMode(target);
        drawn = true;
        Raylib.ClearBackground(SceneRenderer.Backdrop);
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, Vector2.Zero, 0, viewport.Scale));
        return true;
    }

    /// <summary>Whether the target holds a frame drawn at the size <paramref name="viewport"/> shows it, to show again.</summary>
    public bool Holds(Viewport viewport) => drawn && Size(viewport) == (width, height);

    // The target's size for the view: the view's rectangle in the window, to whole pixels.
    private static (int Width, int Height) Size(Viewport viewport)
    {
        var r = viewport.WindowRect;
        return ((int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
    }

    /// <summary>Ends the drawing that <see cref="Begin"/> started.</summary>
    public void End()
    {
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
    }

    /// <summary>Copies the target into the window where the view lies.</summary>
    public void Present(Viewport viewport)
    {
        var r = viewport.WindowRect;
        // Render textures are stored upside down, hence the negative source height.
        var source = new Rectangle(0, 0, width, -height);
        var dest = new Rectangle(MathF.Round(r.X), MathF.Round(r.Y), width, height);
        // Copied without blending: the target's own alpha is that of its last blend, not a coverage to apply again.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Resize(int w, int h)
    {
        if (width > 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        drawn = false;
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        width = w;
        height = h;
    }

    public void Dispose()
    {
        if (width > 0) Raylib.UnloadRenderTexture(target);
        width = height = 0;
    }
}
