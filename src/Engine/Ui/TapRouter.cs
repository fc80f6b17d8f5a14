using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>
/// Routes taps. Overlays get them first; then the topmost shown tap target under the point, in the drawing order
/// of the <see cref="DrawList"/>, takes the tap, and the nearest button on it or above it runs its clicks if
/// pressable. A target under an opacity group whose input blocking is off lets taps through. Taps are queued and
/// dispatched at frame start. While the pointer is held down, the button a release there would click is the pressed one.
/// </summary>
public sealed class TapRouter
{
    private readonly Runtime runtime;
    private readonly Queue<Vector2> queued = new();
    private readonly DrawList drawList;

    internal TapRouter(Runtime runtime, DrawList drawList)
    {
        this.runtime = runtime;
        this.drawList = drawList;
    }

    /// <summary>Overlays that see taps before the scene, last added first.</summary>
    public List<ITapOverlay> Overlays { get; } = [];

    /// <summary>The object that took the last tap, or null when none did.</summary>
    public GameObject? LastTarget { get; private set; }

    /// <summary>Queues a tap at a point in view units, dispatched at the start of the next frame.</summary>
    public void QueueTap(Vector2 viewPoint) => queued.Enqueue(viewPoint);

    internal void Dispatch()
    {
        while (queued.Count > 0) Tap(queued.Dequeue());
    }

    /// <summary>Delivers a tap at once (view units); what its handlers save is written once, when the tap is handled.</summary>
    public void Tap(Vector2 viewPoint)
    {
        runtime.Save.BeginStep();
        try
        {
            Deliver(viewPoint);
        }
        finally
        {
            runtime.Save.EndStep();
        }
    }

    private void Deliver(Vector2 viewPoint)
    {
        var viewport = drawList.Viewport;
        for (var i = Overlays.Count - 1; i >= 0; i--)
        {
            bool taken;
            try
            {
                taken = Overlays[i].HandleTap(viewPoint, viewport.ViewHeight);
            }
            catch (Exception e)
            {
                // A failing overlay must not take the frame down; the tap counts as taken so nothing behind it reacts.
                runtime.Errors.Report(e);
                taken = true;
            }
            if (taken)
            {
                LastTarget = null;
                return;
            }
        }
        var target = HitTest(viewport.ViewToWorld(viewPoint));
        LastTarget = target;
        if (NearestButton(target) is { Interactable: true } button) button.Click();
    }

    /// <summary>The button shown pressed: the one a release at the held pointer would click; null while the pointer is up.</summary>
    public Button? PressedButton { get; private set; }

    /// <summary>Where the pointer is held down, in view units; null while it is up.</summary>
    public Vector2? HeldPoint { get; private set; }

    /// <summary>Where the pointer is held down, in view units, or null while it is up; the host tells it every frame.</summary>
    public void Hold(Vector2? viewPoint)
    {
        HeldPoint = viewPoint;
        // An overlay is listed only while it is up, and then it takes every tap: nothing under it would be clicked.
        if (viewPoint is not { } point || Overlays.Count > 0)
        {
            PressedButton = null;
            return;
        }
        PressedButton = NearestButton(HitTest(drawList.Viewport.ViewToWorld(point))) is { Interactable: true } button ? button : null;
    }

    /// <summary>The button on the target or the nearest one above it: the one a tap on the target goes to.</summary>
    private static Button? NearestButton(GameObject? target)
    {
        for (var o = target; o != null; o = o.Parent)
        {
            if (o.GetComponent<Button>() is { } button) return button;
        }
        return null;
    }

    /// <summary>The topmost shown tap target under a world point, or null.</summary>
    public GameObject? HitTest(Vector2 world)
    {
        // Walk from the top of the drawing order down; the first target under the point is the topmost.
        // Refreshed for every tap: an earlier tap of the same frame may have changed what is shown.
        drawList.Refresh();
        var order = drawList.Items;
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var item = order[i];
            if (IsTapTarget(item) && item.WorldRect.Contains(world)) return item.GameObject;
        }
        return null;
    }

    private static bool IsTapTarget(DrawItem item)
    {
        var obj = item.GameObject;
        if (obj.Rect is null || item.LetsTapsThrough) return false;
        return obj.GetComponent<Image>() is { RaycastTarget: true } || obj.GetComponent<Text>() is { RaycastTarget: true };
    }
}
