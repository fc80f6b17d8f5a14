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

    /// <summary>Opens the window and runs the game until the window is closed; returns the exit code.</summary>
    public static int Run(CommandLineOptions options)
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
            Play(options);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void Play(CommandLineOptions options)
    {
        // Esc would end the game without asking; only closing the window does.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The monitor's refresh rate cannot be trusted (it reads 0 on a virtual display).
        Raylib.SetTargetFPS(FramesPerSecond);

        var errors = new ErrorConsole();
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var runtime = new Runtime(new RuntimeOptions
        {
            SaveFilePath = options.SaveFilePath,
            AssetRoot = assets,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
            Clipboard = new RaylibClipboard(),
            UrlOpener = new SystemUrlOpener(errors),
            Errors = errors,
        });
        runtime.Audio.KeepHistory = false;
        GameEntry.Register(runtime);
        runtime.LoadSceneNow(GameEntry.FirstScene);

        var draw = new RaylibDrawCalls();
        using var font = new FontAtlas(draw, Path.Combine(assets, FontFile), FontCodepoints.For(FontCodepoints.Texts(runtime.Scene)));
        // The font is rasterised on another thread while the sound starts and the title's pictures load here.
        font.StartBuild();
        using var textures = new TextureCache(draw, errors);
        using var audio = new AudioPlayer(errors);
        using var target = new ViewTarget();
        var painter = new ViewPainter(draw, font, textures);
        painter.Preload(runtime.DrawList);
        if (!font.Refresh()) errors.Report($"Cannot load the font '{FontFile}'; Japanese text will not show.");
        var input = new MouseInput();
        var output = new WindowOutput(audio, target, painter);

        while (!quitRequested && !Raylib.WindowShouldClose()) runtime.RunFrame(Raylib.GetFrameTime(), input, output);
    }

    private static void RequestQuit(PosixSignalContext context)
    {
        // The loop ends at the next frame and the window closes normally.
        context.Cancel = true;
        quitRequested = true;
    }
}
