using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>
/// The app frame in a headless harness with one shown stage to put pictures on, every effect key playable
/// (so the effects played can be read back by name) and helpers to set up gimmick progress.
/// </summary>
public sealed class PlayFrame : IDisposable
{
    /// <summary>Path of the stage the fixtures' pictures go on.</summary>
    public const string StagePath = "Stages/Stage";

    private const string EffectFolder = "sounds/se/";

    /// <summary>The harness.</summary>
    public Harness Harness { get; } = new();

    /// <summary>The frame built by <see cref="Load"/>.</summary>
    public AppFrame Frame { get; private set; } = null!;

    /// <summary>The builder of the loaded scene.</summary>
    public SceneBuilder Builder => Frame.Builder;

    /// <summary>The shown stage.</summary>
    public GameObject Stage { get; private set; } = null!;

    /// <summary>
    /// Builds the frame and the fixture's own objects, loads the scene and runs its first frame, so the gimmick
    /// table is loaded. <paramref name="before"/> may put progress into the save store first.
    /// </summary>
    public void Load(Action<PlayFrame> build, Action<SaveStore>? before = null)
    {
        before?.Invoke(Harness.Runtime.Save);
        Frame = FrameScene.Load(Harness, (_, frame) =>
        {
            Frame = frame;
            FrameScene.AddClips(frame.Sound, PlayFixture.EffectKeys);
            Stage = frame.Stage("Stage", initialActive: true);
            build(this);
        });
        Harness.Frames(1);
    }

    /// <summary>A full-screen picture on the stage.</summary>
    public T Picture<T>(string name, bool initActive = false, Action<T>? configure = null) where T : BaseObject, new()
    {
        var obj = Builder.Fill(Stage, name);
        return Builder.Add<T>(obj, p =>
        {
            p.initActive = initActive;
            configure?.Invoke(p);
        });
    }

    /// <summary>A tap control in a small square of <paramref name="parent"/>; the slot spreads controls apart.</summary>
    public T Control<T>(GameObject parent, string name, int slot = 0, Action<T>? configure = null) where T : BaseButton, new()
    {
        var obj = Builder.Panel(parent, name, 20 + (slot % 8 * 130), 200 + (slot / 8 * 130), 120, 120);
        return Builder.Control(obj, configure);
    }

    /// <summary>A picture-change control under <paramref name="from"/> leading to <paramref name="to"/>.</summary>
    public ChangePictureButton Link(BaseObject from, BaseObject? to, string name, int slot = 0)
    {
        ArgumentNullException.ThrowIfNull(from);
        return Control<ChangePictureButton>(from.gameObject, name, slot, c => c.nextPicture = to?.gameObject);
    }

    /// <summary>The room picture shown at load that <see cref="Puzzle"/> adds.</summary>
    public BasePicture Hall { get; private set; } = null!;

    /// <summary>The control on <see cref="Hall"/> that leads to the puzzle.</summary>
    public ChangePictureButton Enter { get; private set; } = null!;

    /// <summary>The puzzle's unsolved object.</summary>
    public GameObject Closed { get; private set; } = null!;

    /// <summary>The puzzle's solved object.</summary>
    public GameObject Open { get; private set; } = null!;

    /// <summary>
    /// A hall shown at load and a puzzle picture for <paramref name="key"/> reached from it by <see cref="Enter"/>,
    /// with one unsolved object (<see cref="Closed"/>) and one solved object (<see cref="Open"/>), both authored shown.
    /// </summary>
    public T Puzzle<T>(string key, Action<T>? configure = null) where T : BaseGimmickPicture, new()
    {
        Hall = Picture<BasePicture>("Hall", initActive: true);
        var puzzle = Picture<T>("Puzzle");
        Closed = Builder.Panel(puzzle.gameObject, "Closed", 0, 0, 300, 100);
        Open = Builder.Panel(puzzle.gameObject, "Open", 400, 0, 300, 100);
        puzzle.problemGimmickKey = key;
        puzzle.notClearObject = [Closed];
        puzzle.clearObject = [Open];
        configure?.Invoke(puzzle);
        Enter = Link(Hall, puzzle, "Enter");
        return puzzle;
    }

    /// <summary>Whether the puzzle shows its solved object only.</summary>
    public bool ShowsSolved => Open.ActiveSelf && !Closed.ActiveSelf;

    /// <summary>Whether the puzzle shows its unsolved object only.</summary>
    public bool ShowsUnsolved => Closed.ActiveSelf && !Open.ActiveSelf;

    /// <summary>How often an effect has been played.</summary>
    public int PlayedCount(string effect) => Played().Count(e => e == effect);

    /// <summary>The back button in the drill-up root.</summary>
    public DrillUpButton BackButton()
    {
        var obj = Builder.Panel(Frame.DrillUp, "Back", 20, 1700, 200, 200);
        return Builder.Control<DrillUpButton>(obj);
    }

    /// <summary>The path of an object, for taps.</summary>
    public static string PathOf(Component c)
    {
        ArgumentNullException.ThrowIfNull(c);
        return c.gameObject.PathName;
    }

    /// <summary>Taps a control through the real tap routing; true when the tap reached it.</summary>
    public bool Tap(Component c) => Harness.Tap(PathOf(c));

    /// <summary>The effects played so far, by key, oldest first.</summary>
    public List<string> Played() => Harness.SoundsPlayed
        .Where(p => p.StartsWith(EffectFolder, StringComparison.Ordinal))
        .Select(p => p[EffectFolder.Length..])
        .ToList();

    /// <summary>Marks gimmick rows cleared in the loaded table without any of a clear's effects.</summary>
    public void MarkCleared(params string[] keys)
    {
        foreach (var key in keys) Frame.Gimmicks.Table.Single(r => r.key == key).Clear();
    }

    /// <summary>Marks every row before <paramref name="key"/> cleared, so its puzzle may accept an answer.</summary>
    public void MarkClearedBefore(string key)
    {
        foreach (var row in Frame.Gimmicks.Table.TakeWhile(r => r.key != key)) row.Clear();
    }

    /// <summary>Whether the loaded table has the row cleared.</summary>
    public bool IsCleared(string key) => Frame.Gimmicks.IsClear(key);

    /// <summary>Runs frames until the ticker has run its actions at least once more.</summary>
    public void Tick() => Harness.Seconds(TimeManager.TickInterval + (2 * Harness.Step));

    /// <summary>A gimmick table, every row uncleared, with the listed rows cleared, saved before the scene loads.</summary>
    public static Action<SaveStore> SavedCleared(params string[] keys) => save =>
    {
        var table = GimmickTable.Build();
        foreach (var row in table.Where(r => keys.Contains(r.key))) row.Clear();
        save.SaveRecords("gimmickData", table);
    };

    /// <inheritdoc/>
    public void Dispose() => Harness.Dispose();
}
