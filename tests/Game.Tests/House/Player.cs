using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>
/// Plays the house headless the way a person does: every action is a tap through the real tap routing, so
/// locks, fade panels, dialogs and adverts stop it exactly as they stop a player.
/// </summary>
internal sealed class Player(Harness harness, Func<HouseBuilder> house)
{
    /// <summary>Enough time for the ticker to check an answer and for the correct-answer lock to end.</summary>
    private const float Settle = 2f;

    public Harness Harness { get; } = harness;

    /// <summary>Loads the real house into <paramref name="harness"/> and returns a player of it, at the title.</summary>
    public static Player Load(Harness harness)
    {
        ArgumentNullException.ThrowIfNull(harness);
        HouseBuilder? built = null;
        harness.Runtime.RegisterScene(HouseScene.Name, scene => built = HouseScene.Build(new SceneBuilder(scene)));
        harness.Runtime.LoadSceneNow(HouseScene.Name);
        harness.Frames(2);
        return new Player(harness, () => built!);
    }

    /// <summary>The house of the scene loaded now (a reload builds a new one).</summary>
    public HouseBuilder House => house();

    private Scene Scene => Harness.Scene;

    /// <summary>The picture on screen.</summary>
    public GameObject Current => House.Pictures.Values.Single(p => p.ActiveInHierarchy);

    public string CurrentName => Current.Name;

    public GimmickManager Gimmicks => Scene.FindAll<GimmickManager>().Single(g => !g.IsDestroyed);

    public ItemManager Items => Scene.FindAll<ItemManager>().Single(i => !i.IsDestroyed);

    /// <summary>Taps an object by its path from the scene's roots; fails when something else takes the tap.</summary>
    public void Tap(string path)
    {
        Assert.True(Harness.Tap(path), $"the tap on {path} did not reach it (it hit {Harness.Runtime.Input.LastTarget?.PathName ?? "nothing"})");
        Harness.Frames(2);
    }

    /// <summary>Taps a child of a picture.</summary>
    public void TapIn(string picture, string child) => Tap($"Stages/house/{picture}/{child}");

    public void Wait(float seconds) => Harness.Seconds(seconds);

    /// <summary>Goes to a picture: back out of close-ups, then the shortest way along the shown navigation controls.</summary>
    public void GoTo(string target)
    {
        if (CurrentName == target) return;
        var route = Route(CurrentName, target);
        while (route is null && Current.GetComponent<BasePicture>() is BaseDetailPicture)
        {
            Tap("DrillUp/back");
            route = Route(CurrentName, target);
        }
        if (route is null && Resuming)
        {
            // A way that opened before the save was loaded shows only once its picture has been looked at.
            LookAround();
            route = Route(CurrentName, target);
        }
        Assert.True(route != null, $"no way from {CurrentName} to {target}");
        foreach (var (picture, button) in route!)
        {
            Assert.Equal(picture, CurrentName);
            TapIn(picture, button);
        }
        Assert.Equal(target, CurrentName);
    }

    private List<(string Picture, string Button)>? Route(string from, string to)
    {
        var previous = new Dictionary<string, (string Picture, string Button)>(StringComparer.Ordinal);
        var queue = new Queue<string>();
        queue.Enqueue(from);
        var seen = new HashSet<string>(StringComparer.Ordinal) { from };
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == to)
            {
                var path = new List<(string, string)>();
                for (var p = to; p != from; p = previous[p].Picture) path.Insert(0, previous[p]);
                return path;
            }
            foreach (var child in House.Pic(at).Children)
            {
                if (!child.ActiveSelf || child.GetComponent<ChangePictureButton>() is not { nextPicture: { } next }) continue;
                if (!seen.Add(next.Name)) continue;
                previous[next.Name] = (at, child.Name);
                queue.Enqueue(next.Name);
            }
        }
        return null;
    }

    /// <summary>
    /// Looks everywhere the player can reach now, as a curious player would, and ends in the first room. Returns
    /// what was seen: every drawn, not transparent object of each reachable picture ("picture/object"), every
    /// hidden object of a shown picture ("!picture/object") and every item ever held ("item:key"). A picture counts
    /// as reachable when a tap on a navigation control of a reached one really goes there.
    /// </summary>
    public HashSet<string> LookAround()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Every picture lies forward of the first room; a room has no back button, so the way on from there is
        // found forward afterwards, whatever was looked at last.
        Show("myroom");
        var reached = new HashSet<string>(StringComparer.Ordinal) { CurrentName };
        var queue = new Queue<string>(reached);
        while (queue.Count > 0)
        {
            var name = queue.Dequeue();
            Show(name);
            Note(House.Pic(name), seen);
            foreach (var child in House.Pic(name).Children.ToList())
            {
                if (!child.ActiveInHierarchy || child.GetComponent<ChangePictureButton>() is not { nextPicture: { } next } go) continue;
                if (go is GameClearButton || reached.Contains(next.Name)) continue;
                if (Harness.Tap(child.PathName) && CurrentName == next.Name)
                {
                    reached.Add(next.Name);
                    queue.Enqueue(next.Name);
                }
                Show(name);
            }
        }
        seen.UnionWith(ItemTable.Rows.Select(r => r.Key).Where(Items.IsHad).Select(k => "item:" + k));
        Show("myroom");
        return seen;
    }

    /// <summary>Shows a picture at once, as navigation does, and lets its objects follow the state.</summary>
    private void Show(string name)
    {
        if (CurrentName != name) Current.GetComponent<BasePicture>()!.Next(House.Pic(name));
        Harness.Frames(2);
    }

    private static void Note(GameObject picture, HashSet<string> seen)
    {
        var stage = picture.Parent!.PathName.Length + 1;
        var stack = new Stack<GameObject>(picture.Children);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            foreach (var child in obj.Children) stack.Push(child);
            var path = obj.PathName[stage..];
            if (!obj.ActiveInHierarchy) seen.Add("!" + path);
            else if (obj.GetComponent<Image>() is { Sprite: not null } image && image.Color.A > 0 && Opacity(obj, picture) > 0) seen.Add(path);
        }
    }

    private static float Opacity(GameObject obj, GameObject picture)
    {
        var alpha = 1f;
        for (var o = obj; o != picture.Parent && o != null; o = o.Parent) alpha *= o.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }

    /// <summary>Turns a dial <paramref name="times"/> steps.</summary>
    public void Dial(string picture, string dial, int times)
    {
        for (var i = 0; i < times; i++) TapIn(picture, dial);
    }

    /// <summary>Sets the dials of a match picture to their answer, from wherever they stand.</summary>
    public void Solve(string picture)
    {
        var match = House.Pic(picture).GetComponent<MatchGimmickPicture>()!;
        for (var i = 0; i < match.buttonList.Length; i++)
        {
            var dial = match.buttonList[i].GetComponent<SequenceButton>()!;
            var steps = (match.corrctAnswerNumberList[i] - dial.GetIndex() + dial.spriteList.Length) % dial.spriteList.Length;
            for (var s = 0; s < steps; s++) Tap(match.buttonList[i].PathName);
        }
        Wait(Settle);
    }

    /// <summary>Presses order buttons by name.</summary>
    public void Press(string picture, params string[] buttons)
    {
        foreach (var b in buttons) TapIn(picture, b);
        Wait(Settle);
    }

    /// <summary>
    /// Set for a player who goes on from a save rather than from the start: an item already picked up is not looked
    /// for again, and an item to be used that is not held is first fetched from where it lies.
    /// </summary>
    public bool Resuming { get; set; }

    /// <summary>Picks up the item lying in the current picture and closes the item dialog it opens.</summary>
    public void Pick(string item)
    {
        if (Resuming && Items.IsHad(item)) return;
        TapIn(CurrentName, "pick_" + item);
        Assert.True(Scene.Find("Dialogs/ItemDetailDialog")!.ActiveSelf, "picking up opens the item dialog");
        var description = ItemTable.Rows.Single(r => r.Key == item).Description;
        Assert.Equal(description, Scene.Find("Dialogs/ItemDetailDialog/description")!.GetComponent<Text>()!.Value);
        Tap("Dialogs/ItemDetailDialog/close");
        Wait(Settle);
    }

    /// <summary>Goes to where <paramref name="item"/> lies and picks it up.</summary>
    public void Fetch(string item)
    {
        var spot = Scene.FindAll<BaseGetItemButton>().Single(b => b.itemKey == item).gameObject;
        GoTo(spot.Parent!.Name);
        Assert.True(spot.ActiveInHierarchy, $"{item} does not lie in {spot.Parent.Name} (ever picked up: {Items.IsHad(item)})");
        TapIn(CurrentName, spot.Name);
        Assert.True(Scene.Find("Dialogs/ItemDetailDialog")!.ActiveSelf, "picking up opens the item dialog");
        Tap("Dialogs/ItemDetailDialog/close");
        Wait(Settle);
    }

    /// <summary>Selects a held item in the item bar (its slot follows table order).</summary>
    public void Select(string item)
    {
        if (Items.IsSelected(item)) return;
        var held = Items.GetHaveItemList().Keys.ToList();
        var slot = held.IndexOf(item);
        Assert.True(slot >= 0, $"{item} is not held");
        Tap($"ItemBar/slot{slot}");
        Assert.True(Items.IsSelected(item));
    }

    /// <summary>Uses the selected item on a control of the current picture.</summary>
    public void Use(string item, string control)
    {
        if (Resuming && !Items.GetHaveItemList().ContainsKey(item))
        {
            var here = CurrentName;
            Fetch(item);
            GoTo(here);
        }
        Select(item);
        TapIn(CurrentName, control);
        Wait(Settle);
    }

    /// <summary>Closes the message box with a tap and lets it fade.</summary>
    public void CloseMessage()
    {
        Assert.True(Scene.Find("MessageArea")!.ActiveSelf, "a message is shown");
        Tap("MessageArea/messagebox");
        Wait(1);
        CloseAdvert();
    }

    /// <summary>Closes a full-screen test advert if one is on screen.</summary>
    public void CloseAdvert()
    {
        var ads = Harness.Runtime.Ads;
        if (ads.Showing is null) return;
        while (!ads.Showing.CanClose) Harness.Frames(1);
        Harness.TapView(AdLayout.CloseControl.Center);
        Harness.Frames(2);
        Assert.Null(ads.Showing);
    }

    /// <summary>Whether a full-screen test advert is on screen.</summary>
    public bool AdvertShown => Harness.Runtime.Ads.Showing != null;

    /// <summary>Opens the menu from the heads-up button.</summary>
    public void OpenMenu() => Tap("HintAndMenu/menu");

    /// <summary>Taps a button of a dialog.</summary>
    public void TapDialog(string dialog, string button) => Tap($"Dialogs/{dialog}/{button}");

    /// <summary>The keys of the rows cleared so far, in table order.</summary>
    public List<string> Cleared() => Gimmicks.Table.Where(r => r.clearFlag).Select(r => r.key).ToList();
}
