using HouseEscape.Engine;
using HouseEscape.Game;

namespace HouseEscape.WindowProbe;

/// <summary>
/// Plays the walkthrough's route in the window by taps: to each step's picture by the shown navigation controls, the
/// step taken as solved there (its answer is the walkthrough test's business, not the probe's), anything lying there
/// picked up; and every few steps a look into every picture that can be reached, and into the menu and hint dialogs.
/// </summary>
internal sealed class RoutePlayer(DrivenInput window)
{
    private const string House = "Stages/house";
    private const int FramesPerSecond = 60;
    private const int StepsBetweenLooks = 6;

    // Where the walkthrough clears each row of the puzzle table, in table order.
    private static readonly string[] StepPictures =
    [
        "myroom_bookstand", "shoesbox", "mydeskdraw02", "mydeskdraw02", "bathroom_amenities", "living_tvstand", "tvstand02",
        "tvstand02", "entrance_exit", "bedroom", "living_table", "dresserdraw03", "mydeskdraw01", "mydeskdraw01",
        "bedroom_lipsticks", "treasurebox", "treasurebox", "dresserdraw02", "dresserdraw02", "entrance_exit", "guestroom",
        "myroom_bed", "living_mainsofa", "living_sidesofa", "bedroom_rightbed", "bedroom_leftbed", "bedroom_dressbox",
        "cushioncount", "arrow", "bathroom_bathtub", "arrow", "mydeskdraw03", "dresserdraw01", "entrance_shoes",
        "underarmor", "entrance_exit", "goal",
    ];

    private readonly HashSet<string> blocked = new(StringComparer.Ordinal);

    private Scene Scene => window.Runtime.Scene;

    /// <summary>Pictures gone to, taps that reached nothing or went elsewhere.</summary>
    public int Visits { get; private set; }

    /// <summary>Taps that reached nothing or something else (the first few are written to the error output).</summary>
    public int MissedTaps { get; private set; }

    /// <summary>Starts a new game from the title and plays the route.</summary>
    public void Play()
    {
        Wait(2);
        Tap(House + "/title/newgame");
        Wait(3);
        CloseAdvert();
        Wait(2);
        var rows = GimmickTable.Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            blocked.Clear();
            GoTo(StepPictures[i]);
            GimmickManager.GetInstance()!.ClearGimmick(rows[i].Key);
            Wait(2);
            CloseMessage();
            PickUp();
            if (i % StepsBetweenLooks == StepsBetweenLooks - 1) LookAround();
        }
        LookAround();
        Console.Error.WriteLine($"Route: {Visits} pictures gone to by taps, {Seen.Count} different, {MissedTaps} taps missed; ended on {Current.Name}.");
    }

    /// <summary>Pictures gone to by taps.</summary>
    public HashSet<string> Seen { get; } = new(StringComparer.Ordinal);

    private GameObject Current => Shown(Scene) ?? throw new InvalidOperationException("No picture is shown.");

    /// <summary>The house's picture <paramref name="scene"/> shows, or null when it shows none.</summary>
    public static GameObject? Shown(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var p in scene.Find(House)?.Children ?? [])
        {
            if (p.ActiveInHierarchy && p.GetComponent<BasePicture>() is not null) return p;
        }
        return null;
    }

    private void Wait(float seconds) => window.Frames((int)(seconds * FramesPerSecond));

    /// <summary>Taps the centre of an object and waits until the game takes taps again; false when it did not take the tap.</summary>
    private bool Tap(string path)
    {
        var target = Scene.Find(path);
        if (target?.Rect is not { } rect || !target.ActiveInHierarchy)
        {
            Missed(path, "not shown");
            return false;
        }
        var from = Current;
        window.Tap(window.Runtime.DrawList.Viewport.WorldToView(rect.WorldRect.Center));
        if (Current != from)
        {
            Visits++;
            Seen.Add(Current.Name);
        }
        var hit = false;
        for (var o = window.Runtime.Input.LastTarget; o != null; o = o.Parent) hit |= o == target;
        if (!hit) Missed(path, "hit " + (window.Runtime.Input.LastTarget?.PathName ?? "nothing"));
        Settle();
        return hit;
    }

    private void Missed(string path, string why)
    {
        if (MissedTaps++ < 10) Console.Error.WriteLine($"Missed {path} ({why}) on {Current.Name}.");
    }

    // A fifth of a second, as a quick player's next tap, and longer while a fade or a lock holds taps off.
    private void Settle()
    {
        window.Frames(12);
        for (var i = 0; i < 10 * FramesPerSecond && Locked(); i++) window.Frames(1);
        CloseAdvert();
    }

    private static bool Locked()
    {
        if (UncontrolManager.GetInstance() is { IsDestroyed: false } lockout && lockout.gameObject.ActiveSelf) return true;
        var fades = FadePanelManager.GetInstance();
        return fades is { IsDestroyed: false } && (Fading(fades.whitePanel) || Fading(fades.blackPanel));
    }

    private static bool Fading(GameObject? panel) => panel is { ActiveInHierarchy: true } && (panel.GetComponent<CanvasGroup>()?.Alpha ?? 1) > 0;

    /// <summary>Back out of close-ups until the target can be reached, then the shortest way there.</summary>
    private void GoTo(string target)
    {
        for (var tries = 0; Current.Name != target && tries < 12; tries++)
        {
            var route = Route(Current, target);
            if (route is null)
            {
                if (Current.GetComponent<BasePicture>() is not BaseDetailPicture || !Tap("DrillUp/back")) break;
                continue;
            }
            foreach (var button in route)
            {
                var at = Current.Name;
                if (Tap(Current.PathName + "/" + button)) continue;
                // Covered (a closed door over the way in): not tried again until the next step.
                blocked.Add(at + "/" + button);
                break;
            }
        }
    }

    private List<string>? Route(GameObject from, string to)
    {
        var previous = new Dictionary<string, (GameObject Picture, string Button)>(StringComparer.Ordinal);
        var queue = new Queue<GameObject>([from]);
        var seen = new HashSet<string>(StringComparer.Ordinal) { from.Name };
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at.Name == to)
            {
                var path = new List<string>();
                for (var p = at; p != from; p = previous[p.Name].Picture) path.Insert(0, previous[p.Name].Button);
                return path;
            }
            foreach (var child in at.Children)
            {
                if (!Leads(at, child, out var next) || !seen.Add(next.Name)) continue;
                previous[next.Name] = (at, child.Name);
                queue.Enqueue(next);
            }
        }
        return null;
    }

    // Whether child is a shown way from picture at to another picture, not found covered since the last step.
    private bool Leads(GameObject at, GameObject child, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out GameObject? next)
    {
        next = child.GetComponent<ChangePictureButton>() is { nextPicture: { } n } go && go is not GameClearButton ? n : null;
        return next is not null && child.ActiveSelf && !blocked.Contains(at.Name + "/" + child.Name);
    }

    /// <summary>Every picture reachable now, each gone to by taps, then the menu and the hint dialogs.</summary>
    private void LookAround()
    {
        // From a room every picture lies forward; close-ups only lead further in.
        while (Current.GetComponent<BasePicture>() is BaseDetailPicture && Tap("DrillUp/back"))
        {
        }
        var reachable = new List<string>();
        var queue = new Queue<GameObject>([Current]);
        var seen = new HashSet<string>(StringComparer.Ordinal) { Current.Name };
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            reachable.Add(at.Name);
            foreach (var child in at.Children)
            {
                if (Leads(at, child, out var next) && seen.Add(next.Name)) queue.Enqueue(next);
            }
        }
        foreach (var name in reachable) GoTo(name);
        Tap("HintAndMenu/menu");
        Tap("Dialogs/MenuDialog/hint");
        Tap("Dialogs/HintDialog/close");
        if (Scene.Find("Dialogs/MenuDialog")!.ActiveInHierarchy) Tap("Dialogs/MenuDialog/close");
    }

    /// <summary>Picks up whatever lies in the picture shown, reading each item's dialog and closing it.</summary>
    private void PickUp()
    {
        foreach (var child in Current.Children.ToList())
        {
            if (!child.ActiveInHierarchy || child.GetComponent<BaseGetItemButton>() is null) continue;
            if (Tap(child.PathName)) Tap("Dialogs/ItemDetailDialog/close");
        }
    }

    private void CloseMessage()
    {
        if (Scene.Find("MessageArea") is { ActiveSelf: true }) Tap("MessageArea/messagebox");
        CloseAdvert();
    }

    /// <summary>Closes a full-screen test advert if one is on screen.</summary>
    private void CloseAdvert()
    {
        var ads = window.Runtime.Ads;
        for (var tries = 0; ads.Showing is { } ad && tries < 4; tries++)
        {
            while (!ad.CanClose) window.Frames(1);
            window.Tap(AdLayout.CloseControl.Center);
            window.Frames(20);
        }
    }
}
