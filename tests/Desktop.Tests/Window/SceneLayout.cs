using HouseEscape.Engine;
using HouseEscape.Engine.Testing;
using HouseEscape.Game;

namespace HouseEscape.Desktop.Tests;

/// <summary>Where the first scene's objects appear in a window of a given size, worked out headless with the engine.</summary>
internal sealed class SceneLayout : IDisposable
{
    private readonly Harness harness = new(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));

    public SceneLayout()
    {
        GameEntry.Register(harness.Runtime);
        harness.Runtime.LoadSceneNow(GameEntry.FirstScene);
    }

    public Scene Scene => harness.Scene;

    /// <summary>The object's rectangle in window pixels (top-left x, y, width, height).</summary>
    public (int X, int Y, int Width, int Height) InWindow(string path, int windowWidth, int windowHeight)
    {
        var viewport = Viewport.ForScene(Scene, windowWidth, windowHeight);
        var view = DrawGeometry.ToView(harness.Get(path).Rect!.WorldRect, viewport);
        var topLeft = viewport.ViewToWindow(new(view.X, view.Y));
        var bottomRight = viewport.ViewToWindow(new(view.X + view.Width, view.Y + view.Height));
        return ((int)topLeft.X, (int)topLeft.Y, (int)(bottomRight.X - topLeft.X), (int)(bottomRight.Y - topLeft.Y));
    }

    /// <summary>A view point (view units, top-left origin) in window pixels.</summary>
    public (int X, int Y) ViewPointInWindow(System.Numerics.Vector2 view, int windowWidth, int windowHeight)
    {
        var p = Viewport.ForScene(Scene, windowWidth, windowHeight).ViewToWindow(view);
        return ((int)p.X, (int)p.Y);
    }

    /// <summary>The plain colour of an image as the window draws it (0xRRGGBB).</summary>
    public int ColourOf(string path)
    {
        var c = DrawColors.ToRaylib(harness.Get(path).GetComponent<Image>()!.Color);
        return (c.R << 16) | (c.G << 8) | c.B;
    }

    public void Dispose() => harness.Dispose();
}
