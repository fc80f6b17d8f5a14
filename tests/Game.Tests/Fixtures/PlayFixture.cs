using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>
/// The app frame in a headless harness with a playable heads-up layer: every sound key backed by a stand-in clip,
/// an item bar of a few slots, the item detail dialog (in the ticker's start list) and one stage. Tests add the
/// pictures and controls they need in <see cref="Load"/>'s callback; the same callback builds the scene again on a reload.
/// </summary>
public sealed class PlayFixture : IDisposable
{
    /// <summary>Every effect key the game plays.</summary>
    public static readonly string[] EffectKeys =
    [
        "gamestart", "gameclear", "gimmickcorrect", "gimmickswitch", "itemget", "itemselect", "itemcombine",
        "itemgimmickin", "itemkeylockopen", "menuclick", "messagenext", "openthedoor", "closethedoor", "pagemove",
        "pageback", "switch",
    ];

    /// <summary>Every music key the game plays.</summary>
    public static readonly string[] MusicKeys = ["stage", "ending"];

    private const string SceneName = "play";
    private readonly Dictionary<GameObject, int> placed = [];

    /// <summary>Creates the harness; call <see cref="Load"/> to build the scene.</summary>
    public PlayFixture() => Harness = new Harness();

    /// <summary>The harness.</summary>
    public Harness Harness { get; }

    /// <summary>The engine.</summary>
    public Runtime Runtime => Harness.Runtime;

    /// <summary>The frame of the scene loaded last.</summary>
    public AppFrame Frame { get; private set; } = null!;

    /// <summary>The builder of the scene loaded last.</summary>
    public SceneBuilder Builder { get; private set; } = null!;

    /// <summary>The one stage pictures go on.</summary>
    public GameObject Stage { get; private set; } = null!;

    /// <summary>The item bar.</summary>
    public ItemsUI Bar { get; private set; } = null!;

    /// <summary>The item bar's slots, in display order.</summary>
    public GameObject[] Slots { get; private set; } = [];

    /// <summary>The item detail dialog.</summary>
    public ItemDetailDialog Dialog { get; private set; } = null!;

    /// <summary>The message box's label.</summary>
    public Text MessageText { get; private set; } = null!;

    /// <summary>The frame of an unselected or empty slot.</summary>
    public Sprite? Unselected { get; private set; }

    /// <summary>The frame of the selected slot.</summary>
    public Sprite? Selected { get; private set; }

    /// <summary>The frame number of the last tick of the ticker.</summary>
    public long LastTickFrame { get; private set; } = -1;

    /// <summary>Builds the frame, the heads-up layer and what <paramref name="content"/> adds, and loads it.</summary>
    public void Load(Action<PlayFixture>? content = null, int slots = 4, bool dialogInStartList = true)
    {
        Harness.Load(SceneName, scene =>
        {
            placed.Clear();
            Builder = new SceneBuilder(scene);
            Frame = AppFrame.Build(Builder);
            FrameScene.AddClips(Frame.Sound, EffectKeys, MusicKeys);
            Frame.Time.AddActionEachSecond(() => LastTickFrame = Runtime.Clock.FrameCount);
            BuildItemBar(slots);
            BuildItemDialog(dialogInStartList);
            BuildMessageBox();
            Stage = Frame.Stage("Stage", initialActive: true);
            content?.Invoke(this);
        });
    }

    /// <summary>Asks for the scene to be loaded again and runs frames until it has been and its first frames ran.</summary>
    public void Reload()
    {
        Runtime.LoadScene(SceneName);
        Harness.Frames(2);
    }

    /// <summary>Adds a picture filling the stage, with a background that catches taps.</summary>
    public T Picture<T>(string name, bool initActive = false, Action<T>? configure = null) where T : BasePicture, new()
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

    /// <summary>A small rectangle under <paramref name="parent"/> at the next free place of a 4-wide grid.</summary>
    public GameObject Place(GameObject parent, string name, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        placed.TryGetValue(parent, out var n);
        placed[parent] = n + 1;
        return Builder.Panel(parent, name, 40 + (n % 4 * 250), 300 + (n / 4 * 250), 200, 200, active);
    }

    /// <summary>Runs frames until the ticker has run (again): right after, the next tick is a full interval away.</summary>
    public void UntilTick()
    {
        var start = LastTickFrame;
        for (var i = 0; i < 64 && LastTickFrame == start; i++) Harness.Frames(1);
        if (LastTickFrame == start) throw new InvalidOperationException("The ticker did not run.");
    }

    /// <summary>A mark in the sound history: pass it to <see cref="PlayedSince"/>.</summary>
    public int SoundMark => Runtime.Audio.History.Count;

    /// <summary>The keys of the sounds started since <paramref name="mark"/> (effects and music), oldest first.</summary>
    public List<string> PlayedSince(int mark) => Runtime.Audio.History.Skip(mark)
        .Where(e => e.Kind != SoundEventKind.Stop)
        .Select(e => e.Clip.Path[(e.Clip.Path.LastIndexOf('/') + 1)..])
        .ToList();

    /// <summary>The sound events since <paramref name="mark"/>, stops included.</summary>
    public List<SoundEvent> EventsSince(int mark) => Runtime.Audio.History.Skip(mark).ToList();

    /// <summary>The item table as saved.</summary>
    public List<ItemData> SavedItems() => Runtime.Save.LoadRecords<ItemData>("itemData");

    /// <summary>The gimmick table as saved.</summary>
    public List<GimmickData> SavedGimmicks() => Runtime.Save.LoadRecords<GimmickData>("gimmickData");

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

    /// <summary>The path of slot number <paramref name="slot"/>, for taps.</summary>
    public static string SlotPath(int slot) => $"ItemBar/Bar/Slot{slot}";

    /// <summary>The path of the item detail dialog.</summary>
    public const string DialogPath = "Dialogs/ItemDialog";

    /// <summary>The frame sprite a slot shows.</summary>
    public Sprite? SlotFrame(int slot) => Slots[slot].GetComponent<Image>()!.Sprite;

    private void BuildItemBar(int slots)
    {
        var b = Builder;
        Unselected = b.Sprite("ui/slot_unselected");
        Selected = b.Sprite("ui/slot_selected");
        var bar = b.Panel(Frame.ItemBar, "Bar", 0, 1680, 1080, 240);
        Slots = new GameObject[slots];
        for (var i = 0; i < slots; i++)
        {
            var slot = b.Panel(bar, "Slot" + i, 20 + (i * 210), 20, 200, 200);
            b.Image(slot, "ui/slot_unselected", raycast: true);
            var index = i;
            b.Control<ItemIconButton>(slot, s => s.itemIndex = index);
            var icon = b.Panel(slot, "itemImage", 20, 20, 160, 160);
            b.Image(icon, null, preserveAspect: true);
            Slots[i] = slot;
        }
        var slotObjects = Slots;
        Bar = b.Add<ItemsUI>(bar, u =>
        {
            u.icons = slotObjects;
            u.noSelectedSprite = Unselected;
            u.selectedSprite = Selected;
        });
    }

    private void BuildItemDialog(bool inStartList)
    {
        var b = Builder;
        var obj = b.Fill(Frame.Dialogs, "ItemDialog");
        b.Image(obj, "ui/dialog", raycast: true);
        var picture = b.Panel(obj, "Picture", 240, 400, 600, 600);
        var image = b.Image(picture, null, preserveAspect: true);
        var text = b.Text(b.Panel(obj, "Description", 140, 1050, 800, 200), "");
        var combineObject = b.Panel(obj, "Combine", 140, 1300, 300, 120);
        b.Image(combineObject, "ui/button", raycast: true);
        b.Control<CombineButton>(combineObject, c => c.dialogObject = obj);
        var combine = combineObject.GetComponent<Button>()!;
        var close = b.Panel(obj, "Close", 640, 1300, 300, 120);
        b.Image(close, "ui/close", raycast: true);
        Dialog = b.Add<ItemDetailDialog>(obj, d =>
        {
            d.itemIamge = image;
            d.description = text;
            d.combineButton = combine;
        });
        b.Control<CloseDialogButton>(close);
        if (inStartList) Frame.Time.myStart.Add(obj);
    }

    private void BuildMessageBox()
    {
        var b = Builder;
        var box = b.Panel(Frame.MessageArea, "messagebox", 40, 1600, 1000, 260);
        b.Image(box, "ui/messagebox", raycast: true);
        b.Group(box);
        MessageText = b.Text(b.Panel(box, "messagetext", 60, 40, 880, 180), "");
        b.Control<MessageArea>(box);
    }

    /// <inheritdoc/>
    public void Dispose() => Harness.Dispose();
}
