using System.Numerics;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>
/// The app frame in a headless harness with the house's own heads-up controls and dialogs (built by
/// <see cref="HouseHud"/>), every sound key of the house backed by a stand-in clip and one shown stage. Tests add the pictures and
/// controls they need in <see cref="Load"/>'s callback; the same callback builds the scene again on a reload. It also
/// reads the log back (with the game time and music volume at each line) and works the test adverts.
/// </summary>
public sealed class PlayFixture : IDisposable
{
    /// <summary>Path of the stage the pictures go on.</summary>
    public const string StagePath = "Stages/Stage";

    /// <summary>The path of the item detail dialog.</summary>
    public const string DialogPath = "Dialogs/ItemDetailDialog";

    private const string EffectFolder = "sounds/se/";
    private readonly Dictionary<GameObject, int> placed = [];
    private int underClicks;

    /// <summary>The harness.</summary>
    public Harness Harness { get; } = new();

    /// <summary>The engine.</summary>
    public Runtime Runtime => Harness.Runtime;

    /// <summary>The advertising service.</summary>
    public AdService Service => Runtime.Ads;

    /// <summary>The frame of the scene loaded last.</summary>
    public AppFrame Frame { get; private set; } = null!;

    /// <summary>The builder of the scene loaded last.</summary>
    public SceneBuilder Builder => Frame.Builder;

    /// <summary>The one stage pictures go on.</summary>
    public GameObject Stage { get; private set; } = null!;

    /// <summary>The item bar.</summary>
    public ItemsUI Bar { get; private set; } = null!;

    /// <summary>The item bar's slots, in display order.</summary>
    public GameObject[] Slots => Bar.icons;

    /// <summary>The item detail dialog.</summary>
    public ItemDetailDialog Dialog { get; private set; } = null!;

    /// <summary>The message box's label.</summary>
    public Text MessageText { get; private set; } = null!;

    /// <summary>The frame of an unselected or empty slot.</summary>
    public Sprite? Unselected => Bar.noSelectedSprite;

    /// <summary>The frame of the selected slot.</summary>
    public Sprite? Selected => Bar.selectedSprite;

    /// <summary>The frame number of the last tick of the ticker.</summary>
    public long LastTickFrame { get; private set; } = -1;

    /// <summary>Game time and music volume at each log line written since the first <see cref="Load"/>.</summary>
    public List<(float Time, float Music)> Stamps { get; } = [];

    /// <summary>
    /// Builds the frame, the house's heads-up layer and what <paramref name="content"/> adds, and loads it;
    /// <paramref name="before"/> may put progress into the save store first.
    /// </summary>
    public void Load(Action<PlayFixture>? content = null, Action<SaveStore>? before = null, bool dialogInStartList = true)
    {
        before?.Invoke(Runtime.Save);
        FrameScene.Load(Harness, (_, frame) =>
        {
            placed.Clear();
            Frame = frame;
            FrameScene.AddClips(frame.Sound, HouseScene.Effects, HouseScene.Music);
            frame.Time.AddActionEachSecond(() => LastTickFrame = Runtime.Clock.FrameCount);
            // The log asks for the time once per line: note the game time and the music volume then.
            frame.Log.Clock = () =>
            {
                Stamps.Add((Runtime.Clock.Time, frame.Sound.MusicChannel.Volume));
                return DateTime.Now;
            };
            var itemDialog = HouseHud.Build(frame);
            if (dialogInStartList) frame.Time.myStart.Add(itemDialog);
            Dialog = itemDialog.GetComponent<ItemDetailDialog>()!;
            Bar = frame.ItemBar.GetComponent<ItemsUI>()!;
            MessageText = frame.MessageArea.Find("messagebox/messagetext")!.GetComponent<Text>()!;
            Stage = frame.Stage("Stage", initialActive: true);
            content?.Invoke(this);
        });
    }

    /// <summary>Loads as <see cref="Load"/> does and runs the first frame, so the tables are loaded.</summary>
    public void Start(Action<PlayFixture>? content = null, Action<SaveStore>? before = null)
    {
        Load(content, before);
        Harness.Frames(1);
    }

    /// <summary>A started fixture with a button on a room layer under everything the frame puts on top (see <see cref="TapPasses"/>).</summary>
    public static PlayFixture WithButtonUnderEverything()
    {
        var play = new PlayFixture();
        play.Start(p =>
        {
            var b = p.Builder;
            var button = b.Panel(b.Root("Room"), "Button", 340, 860, 400, 200);
            b.Image(button, null, Color.White, raycast: true);
            b.Button(button, () => p.underClicks++);
        });
        return play;
    }

    /// <summary>Taps the button under everything (one frame); true when the tap reached it and it clicked.</summary>
    public bool TapPasses()
    {
        var before = underClicks;
        var reached = Harness.Tap("Room/Button");
        Assert.Equal(reached, underClicks > before);
        return reached;
    }

    /// <summary>Asks for the scene to be loaded again and runs frames until it has been and its first frames ran.</summary>
    public void Reload()
    {
        Runtime.LoadScene(FrameScene.Name);
        Harness.Frames(2);
    }

    /// <summary>Adds a picture filling the stage, with a background that catches taps.</summary>
    public T Picture<T>(string name, bool initActive = false, Action<T>? configure = null) where T : BaseObject, new()
    {
        var obj = Builder.Fill(Stage, name);
        Builder.Image(obj, null, Color.FromRgb(0xee, 0xe8, 0xd8), raycast: true);
        return Builder.Add<T>(obj, p =>
        {
            p.initActive = initActive;
            configure?.Invoke(p);
        });
    }

    /// <summary>Adds a tap control under <paramref name="parent"/>, each at its own place so taps by path find it.</summary>
    public T Control<T>(GameObject parent, string name, Action<T>? configure = null) where T : BaseButton, new()
    {
        var obj = Place(parent, name);
        Builder.Image(obj, null, Color.FromRgb(0x80, 0x60, 0x40), raycast: true);
        return Builder.Control(obj, configure);
    }

    /// <summary>A picture-change control under <paramref name="from"/> leading to <paramref name="to"/>.</summary>
    public ChangePictureButton Link(BaseObject from, BaseObject? to, string name)
    {
        ArgumentNullException.ThrowIfNull(from);
        return Control<ChangePictureButton>(from.gameObject, name, c => c.nextPicture = to?.gameObject);
    }

    /// <summary>A small rectangle under <paramref name="parent"/> at the next free place of a 4-wide grid.</summary>
    public GameObject Place(GameObject parent, string name, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        placed.TryGetValue(parent, out var n);
        placed[parent] = n + 1;
        return Builder.Panel(parent, name, 40 + (n % 4 * 250), 300 + (n / 4 * 250), 200, 200, active);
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

    /// <summary>The house's back button, in the drill-up root.</summary>
    public DrillUpButton BackButton => Frame.DrillUp.Find("back")!.GetComponent<DrillUpButton>()!;

    /// <summary>The path of an object, for taps.</summary>
    public static string PathOf(Component c)
    {
        ArgumentNullException.ThrowIfNull(c);
        return c.gameObject.PathName;
    }

    /// <summary>Taps a control through the real tap routing; true when the tap reached it.</summary>
    public bool Tap(Component c) => Harness.Tap(PathOf(c));

    /// <summary>Runs frames until the ticker has run (again): right after, the next tick is a full interval away.</summary>
    public void UntilTick()
    {
        var start = LastTickFrame;
        for (var i = 0; i < 64 && LastTickFrame == start; i++) Harness.Frames(1);
        if (LastTickFrame == start) throw new InvalidOperationException("The ticker did not run.");
    }

    /// <summary>Runs frames until the ticker has run its actions at least once more.</summary>
    public void Tick() => Harness.Seconds(TimeManager.TickInterval + (2 * Harness.Step));

    /// <summary>A mark in the sound history: pass it to <see cref="PlayedSince"/>.</summary>
    public int SoundMark => Runtime.Audio.History.Count;

    /// <summary>The keys of the sounds started since <paramref name="mark"/> (effects and music), oldest first.</summary>
    public List<string> PlayedSince(int mark) => Runtime.Audio.History.Skip(mark)
        .Where(e => e.Kind != SoundEventKind.Stop)
        .Select(e => e.Clip.Path[(e.Clip.Path.LastIndexOf('/') + 1)..])
        .ToList();

    /// <summary>The sound events since <paramref name="mark"/>, stops included.</summary>
    public List<SoundEvent> EventsSince(int mark) => Runtime.Audio.History.Skip(mark).ToList();

    /// <summary>The effects played so far, by key, oldest first.</summary>
    public List<string> Played() => Harness.SoundsPlayed
        .Where(p => p.StartsWith(EffectFolder, StringComparison.Ordinal))
        .Select(p => p[EffectFolder.Length..])
        .ToList();

    /// <summary>How often an effect has been played.</summary>
    public int PlayedCount(string effect) => Played().Count(e => e == effect);

    /// <summary>The item table as saved.</summary>
    public List<ItemData> SavedItems() => Runtime.Save.LoadRecords<ItemData>("itemData");

    /// <summary>The gimmick table as saved.</summary>
    public List<GimmickData> SavedGimmicks() => Runtime.Save.LoadRecords<GimmickData>("gimmickData");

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

    /// <summary>A gimmick table, every row uncleared, with the listed rows cleared, saved before the scene loads.</summary>
    public static Action<SaveStore> SavedCleared(params string[] keys) => save =>
    {
        var table = GimmickTable.Build();
        foreach (var row in table.Where(r => keys.Contains(r.key))) row.Clear();
        save.SaveRecords("gimmickData", table);
    };

    /// <summary>The key of the item a slot shows by its icon, or null when its icon is hidden.</summary>
    public string? SlotItem(int slot)
    {
        var icon = Slots[slot].Find("itemImage")!;
        if (!icon.ActiveSelf) return null;
        var path = icon.GetComponent<Image>()!.Sprite!.Path;
        return path["items/icon/".Length..];
    }

    /// <summary>The keys shown by every slot, null for an empty one.</summary>
    public List<string?> SlotItems() => Enumerable.Range(0, Slots.Length).Select(SlotItem).ToList();

    /// <summary>The keys shown by the slots, in order, with <paramref name="shown"/> first and every other slot empty.</summary>
    public List<string?> SlotsShowing(params string[] shown) => [.. shown, .. Enumerable.Repeat<string?>(null, Slots.Length - shown.Length)];

    /// <summary>The path of slot number <paramref name="slot"/>, for taps.</summary>
    public static string SlotPath(int slot) => $"ItemBar/slot{slot}";

    /// <summary>The frame sprite a slot shows.</summary>
    public Sprite? SlotFrame(int slot) => Slots[slot].GetComponent<Image>()!.Sprite;

    /// <summary>Runs frames until the service has started and every requested advert has finished loading.</summary>
    public void UntilLoaded() => Harness.Seconds(Service.LoadSeconds + 0.25f);

    /// <summary>The saved log, oldest first.</summary>
    public List<LogEntry> Log() => Runtime.Save.Has("log")
        ? Runtime.Save.LoadStrings("log").Select(LogEntry.Parse).ToList()
        : [];

    /// <summary>The log lines written by the advert manager, oldest first, as "Level Method Message".</summary>
    public List<string> AdLog() => AdLines().Select(l => l.Text).ToList();

    /// <summary>The advert manager's log lines with the game time and music volume at which each was written.</summary>
    public List<(string Text, float Time, float Music)> AdLines() => Log()
        .Select((e, i) => (e, i))
        .Where(p => p.e.Caller.StartsWith("AdMobManager.", StringComparison.Ordinal))
        .Select(p => ($"{p.e.Level} {p.e.Caller["AdMobManager.".Length..]} {p.e.Message}", Stamps[p.i].Time, Stamps[p.i].Music))
        .ToList();

    /// <summary>Taps the close control of the advert on screen and runs one frame.</summary>
    public void TapClose()
    {
        var c = AdLayout.CloseControl;
        Harness.TapView(new Vector2(c.X + (c.Width / 2), c.Y + (c.Height / 2)));
    }

    /// <inheritdoc/>
    public void Dispose() => Harness.Dispose();
}
