using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// Helpers for the shapes the house repeats: pictures on the one stage, hotspots that go somewhere, doors,
/// pick-ups, locks, dials, order buttons and overlays. Spots are picture pixels (the 1080 x 1240 picture
/// area, top-left origin); every tap control lies directly under its picture, as navigation requires.
/// </summary>
public sealed class HouseBuilder
{
    /// <summary>Top of the picture area on the design screen.</summary>
    public const float PictureTop = 300;

    /// <summary>Width of the picture area.</summary>
    public const float PictureWidth = 1080;

    /// <summary>Height of the picture area.</summary>
    public const float PictureHeight = 1240;

    /// <summary>Size of an item lying in a picture.</summary>
    public const float PickSize = 200;

    /// <summary>Size of a dial.</summary>
    public const float DialSize = 200;

    /// <summary>The whole picture area.</summary>
    public static readonly Spot Whole = new(0, 0, PictureWidth, PictureHeight);

    private readonly Dictionary<string, GameObject> pictures = new(StringComparer.Ordinal);
    private readonly HashSet<string> built = new(StringComparer.Ordinal);
    private bool finished;

    /// <summary>Starts building pictures on <paramref name="stage"/>.</summary>
    public HouseBuilder(AppFrame frame, GameObject stage)
    {
        Frame = frame ?? throw new ArgumentNullException(nameof(frame));
        Stage = stage;
    }

    /// <summary>The frame of managers and panels.</summary>
    public AppFrame Frame { get; }

    /// <summary>The scene builder.</summary>
    public SceneBuilder B => Frame.Builder;

    /// <summary>The stage that holds every picture.</summary>
    public GameObject Stage { get; }

    /// <summary>Every picture object by name.</summary>
    public IReadOnlyDictionary<string, GameObject> Pictures => pictures;

    /// <summary>
    /// The picture object called <paramref name="name"/>. While the house is built it is made on first mention, so
    /// pictures can name each other; once <see cref="Finish"/> has run, an unknown name is an error.
    /// </summary>
    public GameObject Pic(string name)
    {
        if (!pictures.TryGetValue(name, out var obj))
        {
            if (finished) throw new KeyNotFoundException($"The house has no picture \"{name}\".");
            obj = B.Fill(Stage, name);
            pictures[name] = obj;
        }
        return obj;
    }

    /// <summary>Ends the building: refuses the house if a picture was named (a door or hotspot to it) but never built.</summary>
    public void Finish()
    {
        var missing = pictures.Keys.Where(n => !built.Contains(n)).ToList();
        if (missing.Count > 0)
        {
            throw new InvalidOperationException("Pictures named but never built: " + string.Join(", ", missing.Select(n => $"\"{n}\"")) + ".");
        }
        finished = true;
    }

    /// <summary>Makes picture <paramref name="name"/> a view of type T showing <paramref name="sprite"/> in the picture area.</summary>
    public T View<T>(string name, string? sprite, string viewKey = "", Action<T>? configure = null) where T : BaseObject, new()
    {
        var pic = Pic(name);
        built.Add(name);
        var view = B.Add<T>(pic, v =>
        {
            v.OnlyViewClearGimmickKey = viewKey;
            configure?.Invoke(v);
        });
        if (sprite != null) B.Image(Area(pic, "picture"), sprite);
        return view;
    }

    /// <summary>A room picture (no back button).</summary>
    public GameObject Room(string name, string sprite, string viewKey = "")
    {
        View<BasePicture>(name, sprite, viewKey);
        return Pic(name);
    }

    /// <summary>A close-up (with the back button).</summary>
    public GameObject Detail(string name, string sprite, string viewKey = "")
    {
        View<BaseDetailPicture>(name, sprite, viewKey);
        return Pic(name);
    }

    /// <summary>A child of <paramref name="parent"/> at a spot of the picture area.</summary>
    public GameObject At(GameObject parent, string name, Spot spot, bool active = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var top = parent.Parent == Stage ? PictureTop : 0;
        return B.Panel(parent, name, spot.X, spot.Y + top, spot.W, spot.H, active);
    }

    private GameObject Area(GameObject pic, string name) => At(pic, name, Whole);

    /// <summary>An image over the picture (not a tap target).</summary>
    public GameObject Overlay(GameObject pic, string name, Spot spot, string sprite, bool active = true)
    {
        var obj = At(pic, name, spot, active);
        B.Image(obj, sprite);
        return obj;
    }

    /// <summary>An overlay that is fully opaque once <paramref name="gimmick"/> is cleared and invisible before.</summary>
    public GameObject OpaqueWhenCleared(GameObject pic, string name, Spot spot, string sprite, string gimmick)
    {
        var obj = Overlay(pic, name, spot, sprite);
        B.Group(obj, alpha: 0);
        B.Add<AlphaOneByGimmick>(obj, a => a.gimmickKey = gimmick);
        return obj;
    }

    /// <summary>A full-size overlay, as the solved state of a close-up.</summary>
    public GameObject OverlayFull(GameObject pic, string name, string sprite) => Overlay(pic, name, Whole, sprite);

    /// <summary>Makes <paramref name="obj"/> shown each time it is enabled until <paramref name="gimmick"/> is cleared, hidden after.</summary>
    public void HiddenOnceCleared(GameObject obj, string gimmick) => B.Add<DisplayByGimmick>(obj, d =>
    {
        d.initialStatus = true;
        d.displayData = [new DisplayData { gimmick = gimmick, display = false }];
    });

    /// <summary>A hotspot that goes to picture <paramref name="target"/> with the page sound (or <paramref name="sound"/>).</summary>
    public ChangePictureButton Go(GameObject pic, string name, Spot spot, string target, string sound = "", string? sprite = null)
    {
        var obj = At(pic, name, spot);
        if (sprite != null) B.Image(obj, sprite);
        return B.Control<ChangePictureButton>(obj, c =>
        {
            c.nextPicture = Pic(target);
            c.SE = sound;
        });
    }

    /// <summary>A door to picture <paramref name="target"/> (sound "openthedoor").</summary>
    public OpenDoorButton Door(GameObject pic, string name, Spot spot, string target, string? sprite = null)
    {
        var obj = At(pic, name, spot);
        if (sprite != null) B.Image(obj, sprite);
        return B.Control<OpenDoorButton>(obj, c => c.nextPicture = Pic(target));
    }

    /// <summary>A closed door that only sounds when tapped.</summary>
    public CloseDoorButton ClosedDoor(GameObject parent, string name, Spot spot, string? sprite = null)
    {
        var obj = At(parent, name, spot);
        if (sprite != null) B.Image(obj, sprite);
        return B.Control<CloseDoorButton>(obj);
    }

    /// <summary>An item lying in a picture, picked up with a tap; <paramref name="gimmick"/> is cleared by the pick-up.</summary>
    public GameObject Pick(GameObject pic, string item, float x, float y, string gimmick = "")
    {
        var obj = At(pic, "pick_" + item, Spot.Square(x, y, PickSize));
        B.Image(obj, "items/inpicture/" + item);
        B.Control<BaseGetItemButton>(obj, c =>
        {
            c.itemKey = item;
            c.gimmickKey = gimmick;
        });
        return obj;
    }

    /// <summary>A lock or slot taking <paramref name="item"/>; T picks the plain, main-key or normal-key kind.</summary>
    public T Use<T>(GameObject pic, string name, Spot spot, string item, string gimmick, GameObject? after = null, string? sprite = null)
        where T : UseItemButton, new()
    {
        var obj = At(pic, name, spot);
        if (sprite != null) B.Image(obj, sprite);
        return B.Control<T>(obj, c =>
        {
            c.itemKey = item;
            c.gimmickKey = gimmick;
            c.displayObjectAfterUseItem = after;
        });
    }

    /// <summary>A dial stepping through <paramref name="sprites"/>, showing the first at load.</summary>
    public GameObject Dial(GameObject parent, string name, float x, float y, IReadOnlyList<string> sprites, bool active = true)
    {
        var obj = At(parent, name, Spot.Square(x, y, DialSize), active);
        var list = sprites.Select(s => B.Sprite(s)).OfType<Sprite>().ToArray();
        B.Image(obj, sprites[0]);
        B.Control<SequenceButton>(obj, d => d.spriteList = list);
        return obj;
    }

    /// <summary>An order button recording <paramref name="number"/> when pressed.</summary>
    public GameObject Order(GameObject pic, string name, Spot spot, string sprite, int number)
    {
        var obj = At(pic, name, spot);
        B.Image(obj, sprite);
        B.Control<PushInOrderButton>(obj, o => o.buttonNumber = number);
        return obj;
    }

    /// <summary>A dial puzzle: its dials in answer order, the solved overlay and the item that lies in it once open.</summary>
    public MatchGimmickPicture MatchPuzzle(MatchPuzzleSettings puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var view = View<MatchGimmickPicture>(puzzle.Name, puzzle.Picture, configure: m => m.problemGimmickKey = puzzle.Name);
        var pic = Pic(puzzle.Name);
        var dials = puzzle.Dials.Select((d, i) => Dial(pic, $"dial{i}", d.X, d.Y, d.Sprites)).ToArray();
        view.buttonList = dials;
        view.corrctAnswerNumberList = [.. puzzle.Answer];
        view.notClearObject = [.. dials];
        view.clearObject = Opened(pic, puzzle.OpenPicture, puzzle.Prize);
        return view;
    }

    /// <summary>An order puzzle: its buttons, the order their numbers must be pressed in, the solved overlay and the item that lies in it once open.</summary>
    public PushInOrderGimmickPicture OrderPuzzle(OrderPuzzleSettings puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var view = View<PushInOrderGimmickPicture>(puzzle.Name, puzzle.Picture, configure: p =>
        {
            p.problemGimmickKey = puzzle.Name;
            p.correctOrder = [.. puzzle.Order];
        });
        var pic = Pic(puzzle.Name);
        view.notClearObject = [.. puzzle.Buttons.Select(o => Order(pic, o.Name, o.Spot, o.Sprite, o.Number))];
        view.clearObject = Opened(pic, puzzle.OpenPicture, puzzle.Prize);
        return view;
    }

    /// <summary>What a solved puzzle shows: its open overlay <paramref name="openPicture"/>, then the prize, if any, on top of it.</summary>
    public List<GameObject> Opened(GameObject pic, string openPicture, Prize? prize)
    {
        List<GameObject> shown = [OverlayFull(pic, "open", openPicture)];
        if (prize is { } p) shown.Add(Pick(pic, p.Item, p.X, p.Y, p.Gimmick));
        return shown;
    }

    /// <summary>Three dials in a row at the house's usual places.</summary>
    public static DialPlace[] Row3(float y, IReadOnlyList<string> sprites, float x0 = 190, float step = 250) =>
        [new(x0, y, sprites), new(x0 + step, y, sprites), new(x0 + (2 * step), y, sprites)];
}
