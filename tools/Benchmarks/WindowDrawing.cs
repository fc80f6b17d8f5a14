using HouseEscape.Desktop;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Benchmarks;

/// <summary>The window's drawing path over a headless engine, its drawing calls recorded: what a frame costs beyond the drawing library.</summary>
internal sealed class WindowDrawing : IDisposable
{
    private readonly Harness harness;
    private readonly FontAtlas font;
    private readonly TextureCache textures;
    private readonly ViewPainter painter;

    public WindowDrawing(Harness harness)
    {
        this.harness = harness;
        font = new FontAtlas(Calls, "font", FontCodepoints.For(FontCodepoints.Texts(harness.Scene)));
        font.Refresh();
        textures = new TextureCache(Calls, harness.Runtime.Errors);
        painter = new ViewPainter(Calls, font, textures);
    }

    public RecordingDrawCalls Calls { get; } = new();

    /// <summary>Pictures held by the texture cache.</summary>
    public TextureCache Textures => textures;

    /// <summary>One frame's drawing, as the window does it between the engine's frame and its end.</summary>
    public void Draw()
    {
        var runtime = harness.Runtime;
        var viewport = runtime.Input.Viewport;
        var order = runtime.Input.DrawOrder(runtime.Scene);
        painter.Prepare();
        painter.Paint(runtime, viewport, order);
        painter.EndFrame();
    }

    /// <summary>One whole frame of the window, engine and drawing.</summary>
    public void Frame()
    {
        harness.Runtime.Frame(harness.Step);
        Draw();
        harness.Runtime.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
    }
}
