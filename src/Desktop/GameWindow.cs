using System.Numerics;
using System.Runtime.InteropServices;
using HouseEscape.Engine;
using HouseEscape.Game;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>The game in a desktop window: one loop of taps, script frame, sound, drawing and frame end.</summary>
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
        if (!font.Refresh()) errors.Report($"Cannot load the font '{FontFile}'; Japanese text will not show.");
        using var textures = new TextureCache(draw, errors);
        using var audio = new AudioPlayer(errors);
        using var target = new ViewTarget();
        var painter = new ViewPainter(draw, font, textures);

        while (!quitRequested && !Raylib.WindowShouldClose())
        {
            runtime.Input.WindowSize = WindowSize();
            // A tap is taken when the button is let go, where it is let go. raylib keeps only the button's state
            // per frame, so a press and release that arrive within one event poll are not seen at all.
            if (Raylib.IsMouseButtonReleased(MouseButton.Left) && runtime.Input.Viewport.WindowToView(Raylib.GetMousePosition()) is { } tap)
                runtime.Input.QueueTap(tap);

            runtime.Frame(Raylib.GetFrameTime());
            audio.Update(runtime.Audio);

            var viewport = runtime.Input.Viewport;
            var order = runtime.Input.DrawOrder(runtime.Scene);
            painter.Prepare();
            var drawn = target.Begin(viewport);
            if (drawn)
            {
                painter.Paint(runtime, viewport, order);
                target.End();
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(SceneRenderer.Backdrop);
            if (drawn) target.Present(viewport);
            Raylib.EndDrawing();
            painter.EndFrame();

            runtime.EndFrame();
        }
    }

    private static Vector2 WindowSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static void RequestQuit(PosixSignalContext context)
    {
        // The loop ends at the next frame and the window closes normally.
        context.Cancel = true;
        quitRequested = true;
    }
}
