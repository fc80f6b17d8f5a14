using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>
/// The engine: owns the clock, the scene and every service the scripts use, and runs one frame at a time.
/// The desktop window and the headless harness are both hosts of <see cref="RunFrame"/>, the one place the
/// frame's order is written.
/// </summary>
public sealed class Runtime
{
    private readonly Dictionary<string, Action<Scene>> sceneBuilders = new(StringComparer.Ordinal);
    private string? pendingScene;

    /// <summary>Creates an engine with its services; ports default to in-memory stand-ins.</summary>
    public Runtime(RuntimeOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Errors = options.Errors ?? new ErrorConsole(options.EchoErrorsToStderr);
        Save = new SaveStore(options.SaveFilePath, Errors, options.SaveFolderLock);
        Resources = new ResourceStore(options.AssetRoot);
        Clipboard = options.Clipboard ?? new MemoryClipboard();
        Urls = options.UrlOpener ?? new RecordingUrlOpener();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Delays = new DelayScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Audio = new AudioSystem();
        DrawList = new DrawList(this, new Vector2(options.ScreenWidth, options.ScreenHeight));
        Input = new TapRouter(this, DrawList);
        Review = new ReviewService(this);
        Ads = new AdService(this);
        Scene = new Scene(this, "");
    }

    /// <summary>The game clock: seconds since the program started, taken at the start of the current frame.</summary>
    public GameClock Clock { get; } = new();

    /// <summary>Every exception of a step, tap, delay, delayed call, routine or tween completion lands here.</summary>
    public ErrorConsole Errors { get; }

    /// <summary>The typed key-value save store (one JSON file).</summary>
    public SaveStore Save { get; }

    /// <summary>Pictures and sound clips by path under the asset folder.</summary>
    public ResourceStore Resources { get; }

    /// <summary>The system clipboard.</summary>
    public IClipboard Clipboard { get; }

    /// <summary>Opens web addresses.</summary>
    public IUrlOpener Urls { get; }

    /// <summary>The screen (window) size in pixels, as it was at start-up.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>Waits on game time that continue on the main loop (not tied to an object).</summary>
    public DelayScheduler Delays { get; }

    /// <summary>Delayed calls of a component method by its name.</summary>
    public DelayedCallScheduler DelayedCalls { get; }

    /// <summary>Step-wise routines waited on across frames.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Value tweens (opacity, volume, local vertical position).</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Audio channels and the sounds started on them.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Tap routing to the topmost shown tap target.</summary>
    public TapRouter Input { get; }

    /// <summary>The viewport and the drawing order that tapping and drawing share.</summary>
    public DrawList DrawList { get; }

    /// <summary>The store's in-app review service (a stand-in that shows a review card).</summary>
    public ReviewService Review { get; }

    /// <summary>The advertising service (a stand-in that serves test adverts).</summary>
    public AdService Ads { get; }

    /// <summary>The scene currently loaded.</summary>
    public Scene Scene { get; private set; }

    /// <summary>Registers how to build a scene by name.</summary>
    public void RegisterScene(string name, Action<Scene> build) => sceneBuilders[name] = build;

    /// <summary>Builds and loads a scene now (creation and enable steps run; first frames follow next frame); what the load saves is written once, when it is done.</summary>
    public Scene LoadSceneNow(string name)
    {
        if (!sceneBuilders.TryGetValue(name, out var build)) throw new ArgumentException($"Unknown scene '{name}'.", nameof(name));
        Save.BeginStep();
        try
        {
            return LoadScene(build, name);
        }
        finally
        {
            Save.EndStep();
        }
    }

    private Scene LoadScene(Action<Scene> build, string name)
    {
        Scene.Unload();
        Scene.FlushRemovals();
        Tweens.Clear();
        DelayedCalls.Clear();
        Routines.Clear();
        Audio.Clear();
        var scene = new Scene(this, name);
        Scene = scene;
        build(scene);
        scene.Load();
        return scene;
    }

    /// <summary>Asks for the scene to be loaded by name at the end of the current frame.</summary>
    public void LoadScene(string name) => pendingScene = name;

    /// <summary>
    /// Runs now the first-frame step of every component still waiting for it, as the next frame would have: lets a
    /// host start a loaded scene before its first frame, off the thread that draws it.
    /// </summary>
    public void RunStarts() => Scene.RunStarts();

    /// <summary>
    /// Runs one whole frame: the clock advances; the host's taps come in and are dispatched; due delays resume;
    /// the advert service raises its notifications; first frames, every-frame steps, delayed calls, routines and
    /// the tween step run; the host plays the frame's sound and draws it; then destroyed objects leave the tree and
    /// a requested scene loads.
    /// </summary>
    public void RunFrame(float deltaSeconds, IFrameInput input, IFrameOutput output)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(output);
        Clock.Advance(deltaSeconds);
        DrawList.WindowSize = input.WindowSize;
        input.ReadTaps(DrawList.Viewport, Input);
        Input.Dispatch();
        Delays.Tick(Clock.DeltaTime);
        Ads.Tick(Clock.DeltaTime);
        Scene.RunStarts();
        Scene.RunUpdates();
        DelayedCalls.Tick();
        Routines.Tick();
        Tweens.Tick(Clock.DeltaTime);
        output.PlaySound(Audio);
        DrawList.Refresh();
        output.Draw(DrawList, Ads, Review);
        Scene.FlushRemovals();
        if (pendingScene is { } name)
        {
            pendingScene = null;
            LoadSceneNow(name);
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> as one step of the engine: an exception goes to the error console and the caller
    /// goes on, and what the step saved is written once, when it ends (a step run inside another is part of it).
    /// </summary>
    public void Guard(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Save.BeginStep();
        try
        {
            action();
        }
        catch (Exception e)
        {
            Errors.Report(e);
        }
        finally
        {
            Save.EndStep();
        }
    }
}
