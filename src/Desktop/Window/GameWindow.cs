using System.Runtime.InteropServices;
using HouseEscape.Engine;
using HouseEscape.Game;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>The game in a desktop window: the window hosts the engine's frame, feeding it the mouse and taking its sound and picture.</summary>
internal static class GameWindow
{
    public const string Title = "House Escape";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int FramesPerSecond = 60;
    public const string FontFile = "fonts/ipagp.ttf";

    private const string NoWindow = "Cannot open a window: no X display can be reached (is DISPLAY set?).";

    private static volatile bool quitRequested;

    /// <summary>
    /// Opens the window and runs the game until the window is closed; returns the exit code. <paramref name="folderLock"/>
    /// is the game's hold on its save folder, if it has one; the mouse's input to each frame is passed through
    /// <paramref name="input"/> when given, with the window's output: a probe drives the window with it and watches its frames.
    /// </summary>
    public static int Run(CommandLineOptions options, SaveFolderLock? folderLock, Func<GameStart, WindowOutput, IFrameInput, IFrameInput>? input = null)
    {
        var probe = DisplayProbe.Connect();
        if (probe is null)
        {
            Console.Error.WriteLine(NoWindow);
            return 1;
        }
        // Before the window exists, so that a signal sent once it shows always finds the handler.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestQuit);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.MapLargeBlocks();
        // The scene is built, the font rasterised, the title's pictures decoded and the audio device started on other
        // threads while the window opens: none of it needs the window.
        var draw = new RaylibDrawCalls();
        var starting = Task.Run(() => Start(options, folderLock, draw));
        // Only readies the save's writer: the first frame does not wait for it.
        _ = Task.Run(GameEntry.Prepare);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        probe.Dispose();
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine(NoWindow);
            return 1;
        }
        try
        {
            Play(starting.GetAwaiter().GetResult(), draw, input);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>The engine with the first scene loaded and started, the font rasterising, its pictures decoding and the audio device: all that needs no window.</summary>
    private static GameStart Start(CommandLineOptions options, SaveFolderLock? folderLock, IDrawCalls draw)
    {
        var errors = new ErrorConsole();
        // The audio device starts alongside the scene's build.
        var audio = Task.Run(() => new AudioPlayer(errors));
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var runtime = new Runtime(new RuntimeOptions
        {
            SaveFilePath = options.SaveFilePath,
            SaveFolderLock = folderLock,
            AssetRoot = assets,
            // The size the window is opened at, which raylib reports until the window is first resized.
            ScreenWidth = DefaultWidth,
            ScreenHeight = DefaultHeight,
            Clipboard = new RaylibClipboard(),
            UrlOpener = new SystemUrlOpener(errors),
            Errors = errors,
        });
        runtime.Audio.KeepHistory = false;
        GameEntry.Register(runtime);
        runtime.LoadSceneNow(GameEntry.FirstScene);
        var font = new FontAtlas(draw, Path.Combine(assets, FontFile), FontCodepoints.For(FontCodepoints.Texts(runtime.Scene)));
        font.StartBuild();
        // The first frame's first steps (reading the save among them) run while the window opens, not in that frame.
        runtime.RunStarts();
        // The pictures are decoded at the size the window opens at.
        var textures = new TextureCache(draw, errors) { Scale = runtime.DrawList.Viewport.Scale };
        foreach (var picture in ViewPainter.Pictures(runtime.DrawList)) textures.StartDecoding(picture);
        return new GameStart(errors, runtime, font, textures, audio.GetAwaiter().GetResult());
    }

    private static void Play(GameStart start, IDrawCalls draw, Func<GameStart, WindowOutput, IFrameInput, IFrameInput>? wrapInput)
    {
        // Esc would end the game without asking; only closing the window does.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The monitor's refresh rate cannot be trusted (it reads 0 on a virtual display).
        Raylib.SetTargetFPS(FramesPerSecond);

        var (errors, runtime, startFont, startTextures, startAudio) = start;
        using var font = startFont;
        using var textures = startTextures;
        using var audio = startAudio;
        using var target = new ViewTarget();
        var painter = new ViewPainter(draw, font, textures);
        // The title's pictures become textures while the font may still be rasterising.
        painter.Preload(runtime.DrawList);
        if (!font.Refresh()) errors.Report($"Cannot load the font '{FontFile}'; Japanese text will not show.");
        // The first drawing compiles the drawing code and readies the renderer for each kind of drawing it meets (a
        // software renderer compiles its shaders then): done once into the view target before the first frame, which
        // is then no longer than the next.
        if (target.Begin(runtime.DrawList.Viewport))
        {
            painter.Paint(runtime.DrawList, runtime.Ads, runtime.Review, null);
            target.End();
        }
        var output = new WindowOutput(runtime.Input, audio, target, painter);
        IFrameInput input = new MouseInput();
        if (wrapInput is not null) input = wrapInput(start, output, input);

        while (!quitRequested && !Raylib.WindowShouldClose()) runtime.RunFrame(Raylib.GetFrameTime(), input, output);
    }

    /// <summary>Ends the game at the next frame, as closing the window does.</summary>
    internal static void Quit() => quitRequested = true;

    private static void RequestQuit(PosixSignalContext context)
    {
        // The loop ends at the next frame and the window closes normally.
        context.Cancel = true;
        quitRequested = true;
    }
}
