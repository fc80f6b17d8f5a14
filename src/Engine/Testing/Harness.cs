using System.Numerics;

namespace HouseEscape.Engine.Testing;

/// <summary>
/// Runs the engine without a window for tests, as a host of its one frame method: frames at a fixed step, taps on
/// objects by path through the same routing a mouse uses, and the error console and the sounds played for assertions.
/// The default step, 1/64 s, is exact in binary, so timed waits end on predictable frames.
/// </summary>
public sealed class Harness : IDisposable
{
    /// <summary>The default frame step in seconds.</summary>
    public const float DefaultStep = 1f / 64f;

    private readonly string? ownedSaveDir;
    private readonly HeadlessInput input;

    /// <summary>Creates a harness with a fresh temporary save folder (deleted on dispose) unless one is given.</summary>
    public Harness(string? assetRoot = null, string? saveDir = null, float step = DefaultStep, int screenWidth = 1080, int screenHeight = 1920)
    {
        if (saveDir is null)
        {
            saveDir = Path.Combine(Path.GetTempPath(), "house-escape-tests", Guid.NewGuid().ToString("N"));
            ownedSaveDir = saveDir;
        }
        SaveDir = saveDir;
        Step = step;
        Runtime = new Runtime(new RuntimeOptions
        {
            SaveFilePath = Path.Combine(saveDir, "save.json"),
            AssetRoot = assetRoot ?? FindAssets() ?? saveDir,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            EchoErrorsToStderr = false,
        });
        input = new HeadlessInput(new Vector2(screenWidth, screenHeight));
    }

    /// <summary>The engine under test.</summary>
    public Runtime Runtime { get; }

    /// <summary>The save folder.</summary>
    public string SaveDir { get; }

    /// <summary>Seconds per frame.</summary>
    public float Step { get; }

    /// <summary>Takes each frame's sound and drawing; by default nothing is played or drawn.</summary>
    public IFrameOutput Output { get; set; } = new HeadlessOutput();

    /// <summary>The loaded scene.</summary>
    public Scene Scene => Runtime.Scene;

    /// <summary>Messages written to the error console.</summary>
    public IReadOnlyList<string> Errors => Runtime.Errors.Entries;

    /// <summary>The clips started so far (plays and one-shots), by asset path, oldest first.</summary>
    public List<string> SoundsPlayed => Runtime.Audio.History
        .Where(e => e.Kind != SoundEventKind.Stop).Select(e => e.Clip.Path).ToList();

    /// <summary>Registers a scene builder and loads it; first frames follow on the next frame.</summary>
    public Scene Load(string name, Action<Scene> build)
    {
        Runtime.RegisterScene(name, build);
        return Runtime.LoadSceneNow(name);
    }

    /// <summary>Runs <paramref name="count"/> whole frames.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Frame(Step);
    }

    /// <summary>Runs one whole frame that lasts <paramref name="seconds"/>.</summary>
    public void Frame(float seconds) => Runtime.RunFrame(seconds, input, Output);

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Seconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Step);
        Frames(frames);
    }

    /// <summary>Finds an object by path, failing loudly when it does not exist.</summary>
    public GameObject Get(string path) => Scene.Find(path) ?? throw new InvalidOperationException($"No object at '{path}'.");

    /// <summary>
    /// Taps the centre of the object at <paramref name="path"/> and runs one frame. Returns whether the tap
    /// reached that object (or something inside it): a blocker, a fade panel or a hidden object make it false.
    /// </summary>
    public bool Tap(string path)
    {
        var target = Get(path);
        var rect = target.Rect ?? throw new InvalidOperationException($"'{path}' is not a UI object.");
        var view = Runtime.DrawList.Viewport.WorldToView(rect.WorldRect.Center);
        input.Add(view);
        Frames(1);
        for (var o = Runtime.Input.LastTarget; o != null; o = o.Parent)
        {
            if (o == target) return true;
        }
        return false;
    }

    /// <summary>Taps a point in view units (top-left origin) and runs one frame.</summary>
    public void TapView(Vector2 viewPoint)
    {
        input.Add(viewPoint);
        Frames(1);
    }

    /// <summary>The game's asset folder, found by walking up from the test binaries; null when absent.</summary>
    public static string? FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "HouseEscape.slnx"))) return candidate;
        }
        return null;
    }

    /// <summary>Unloads the scene (its objects count as destroyed from then on) and deletes an owned save folder.</summary>
    public void Dispose()
    {
        // Scripts keep class-wide references to scene objects; a harness that is done must not leave them alive.
        Runtime.Scene.Unload();
        if (ownedSaveDir != null && Directory.Exists(ownedSaveDir))
        {
            try
            {
                Directory.Delete(ownedSaveDir, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }
}
