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
    private const int StepsBetweenLooks = 4;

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

    private Scene Scene => window.Runtime.Scene;

    /// <summary>Pictures gone to, taps that reached nothing or went elsewhere.</summary>
    public int Visits { get; private set; }

    /// <summary>Taps that reached nothing or something else.</summary>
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

    private GameObject Current
    {
        get
        {
            foreach (var p in Scene.Find(House)!.Children)
            {
                if (p.ActiveInHierarchy && p.GetComponent<BasePicture>() is not null) return p;
            }
            throw new InvalidOperationException("No picture is shown.");
        }
    }

    private void Wait(float seconds) => window.Frames((int)(seconds * FramesPerSecond));

    /// <summary>Taps the centre of an object and lets the frames after it run; false when it did not take the tap.</summary>
    private bool Tap(string path)
    {
        var target = Scene.Find(path);
        if (target?.Rect is not { } rect || !target.ActiveInHierarchy)
        {
            MissedTaps++;
            return false;
        }
        window.Tap(window.Runtime.DrawList.Viewport.WorldToView(rect.WorldRect.Center));
        var hit = false;
        for (var o = window.Runtime.Input.LastTarget; o != null; o = o.Parent) hit |= o == target;
        if (!hit) MissedTaps++;
        window.Frames(20);
        return hit;
    }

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
                if (!Tap(Current.PathName + "/" + button)) break;
                Visits++;
                Seen.Add(Current.Name);
                CloseAdvert();
            }
        }
    }

    private static List<string>? Route(GameObject from, string to)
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
                if (!child.ActiveSelf || child.GetComponent<ChangePictureButton>() is not { nextPicture: { } next } go || go is GameClearButton) continue;
                if (!seen.Add(next.Name)) continue;
                previous[next.Name] = (at, child.Name);
                queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>Every picture reachable now, each gone to by taps, then the menu and the hint dialogs.</summary>
    private void LookAround()
    {
        // From a room every picture lies forward; close-ups only lead further in.
        while (Current.GetComponent<BasePicture>() is BaseDetailPicture && Tap("DrillUp/back")) Visits++;
        var reachable = new List<string>();
        var queue = new Queue<GameObject>([Current]);
        var seen = new HashSet<string>(StringComparer.Ordinal) { Current.Name };
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            reachable.Add(at.Name);
            foreach (var child in at.Children)
            {
                if (!child.ActiveSelf || child.GetComponent<ChangePictureButton>() is not { nextPicture: { } next } go || go is GameClearButton) continue;
                if (seen.Add(next.Name)) queue.Enqueue(next);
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
