using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>
/// What the screen shows: the viewport of the current scene in the window, and every shown object of the scene
/// in drawing order (roots by layer, then depth first; later siblings on top). Tapping and drawing share it, so a
/// tap goes to what is drawn on top. The engine refreshes it before each tap it routes and once before drawing.
/// </summary>
public sealed class DrawList
{
    private readonly Runtime runtime;
    private readonly List<DrawItem> items = [];
    private readonly List<GameObject> sortedRoots = [];

    internal DrawList(Runtime runtime, Vector2 windowSize)
    {
        this.runtime = runtime;
        WindowSize = windowSize;
    }

    /// <summary>The window size in pixels that views are placed in: the start-up screen size, then what the host reports each frame.</summary>
    public Vector2 WindowSize { get; internal set; }

    /// <summary>The viewport of the current scene in the current window, worked out when asked.</summary>
    public Viewport Viewport => Viewport.ForScene(runtime.Scene, WindowSize.X, WindowSize.Y);

    /// <summary>
    /// The shown objects in drawing order, each with its world rectangle, opacity and tap blocking as of the last
    /// <see cref="Refresh"/>. The list is reused: read it only within the step that refreshed it (a tap's hit test,
    /// or the host's drawing), since the next refresh overwrites it.
    /// </summary>
    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>
    /// Rebuilds <see cref="Items"/> from the current scene in one pass down the tree, each object's rectangle, opacity
    /// and position worked out from its parent's, so the cost is linear in the number of objects at any depth;
    /// allocates nothing once the list has grown.
    /// </summary>
    public void Refresh()
    {
        items.Clear();
        var roots = SortedRoots(runtime.Scene);
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], null, Vector3.Zero, 1, false);
    }

    private void Collect(GameObject o, RectF? parentRect, Vector3 parentPosition, float parentOpacity, bool parentLetsThrough)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        // The same sums as the object's own properties, in the same order, so what is drawn and tapped matches them.
        var position = o.Parent is null ? o.LocalPosition : parentPosition + o.LocalPosition;
        RectF? rect = o.Rect is { } r ? parentRect is { } pr ? r.InParent(pr) : r.AsRoot(position) : null;
        var group = o.GetComponent<CanvasGroup>();
        var opacity = group is null ? parentOpacity : parentOpacity * Math.Clamp(group.Alpha, 0f, 1f);
        var letsThrough = parentLetsThrough || group is { BlocksRaycasts: false };
        items.Add(new DrawItem(o, rect ?? default, opacity, letsThrough, position));
        var children = o.ChildList;
        // A child of an object without a rectangle is a root rectangle again.
        for (var i = 0; i < children.Count; i++) Collect(children[i], rect, position, opacity, letsThrough);
    }

    private List<GameObject> SortedRoots(Scene scene)
    {
        sortedRoots.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) sortedRoots.Add(roots[i]);
        // Insertion sort: stable and allocation-free for the handful of roots a scene has.
        for (var i = 1; i < sortedRoots.Count; i++)
        {
            var item = sortedRoots[i];
            var key = Layer(item);
            var j = i - 1;
            while (j >= 0 && Layer(sortedRoots[j]) > key)
            {
                sortedRoots[j + 1] = sortedRoots[j];
                j--;
            }
            sortedRoots[j + 1] = item;
        }
        return sortedRoots;
    }

    private static int Layer(GameObject root) => root.GetComponent<Canvas>()?.SortingOrder ?? 0;
}
