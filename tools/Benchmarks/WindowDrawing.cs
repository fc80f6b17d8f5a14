using HouseEscape.Desktop;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Benchmarks;

/// <summary>
/// The window's output over a headless engine, its drawing calls recorded: what a frame costs beyond the drawing
/// library. Set as the harness's output, every frame the harness runs draws through it.
/// </summary>
internal sealed class WindowDrawing : IFrameOutput, IDisposable
{
    private readonly Harness harness;
    private readonly FontAtlas font;
    private readonly TextureCache textures;
    private readonly ViewPainter painter;
    private readonly List<SoundEvent> sounds = [];

    public WindowDrawing(Harness harness)
    {
        this.harness = harness;
        font = new FontAtlas(Calls, "font", FontCodepoints.For(FontCodepoints.Texts(harness.Scene)));
        font.Refresh();
        textures = new TextureCache(Calls, harness.Runtime.Errors);
        painter = new ViewPainter(Calls, font, textures);
        harness.Output = this;
    }

    public RecordingDrawCalls Calls { get; } = new();

    /// <summary>Whether the harness's frames draw (off: the engine's frame alone).</summary>
    public bool Draws { get; set; } = true;

    /// <summary>Times the font was built: once at start unless a text showed a character it lacked.</summary>
    public int FontBuilds => font.Version;

    /// <summary>Pictures held by the texture cache.</summary>
    public TextureCache Textures => textures;

    /// <summary>One frame's drawing path alone: the drawing order worked out, then drawn as the window draws it.</summary>
    public void Draw()
    {
        var runtime = harness.Runtime;
        runtime.DrawList.Refresh();
        Draw(runtime.DrawList, runtime.Ads, runtime.Review);
    }

    /// <summary>One whole frame of the window, engine and drawing.</summary>
    public void Frame() => harness.Frames(1);

    /// <inheritdoc/>
    public void PlaySound(AudioSystem audio)
    {
        ArgumentNullException.ThrowIfNull(audio);
        sounds.Clear();
        audio.DrainPending(sounds);
    }

    /// <inheritdoc/>
    public void Draw(DrawList scene, AdService ads, ReviewService review)
    {
        if (!Draws) return;
        painter.Prepare();
        // Asked as the window asks before each frame; drawn either way, there being no last frame to show again.
        painter.Ready(scene);
        painter.Paint(scene, ads, review, null);
        painter.EndFrame(scene);
    }

    public void Dispose()
    {
        textures.Dispose();
        font.Dispose();
    }
}
