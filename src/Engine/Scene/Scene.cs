namespace HouseEscape.Engine;

/// <summary>
/// One loaded scene: the tree of objects and the lifecycle bookkeeping of their components.
/// Walks of the tree iterate over snapshots, so steps may show, hide, add or destroy objects.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];
    private readonly List<Component> pendingStarts = [];
    private readonly HashSet<Component> pendingStartSet = [];
    private readonly List<GameObject> removals = [];
    // Every component with an every-frame step, hidden ones included, so showing or hiding an object leaves it as
    // it is; only adding components and removing objects change it.
    private readonly List<Component> updateOrder = [];
    private bool updateOrderDirty = true;

    internal Scene(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    /// <summary>The engine services this scene runs in.</summary>
    public Runtime Runtime { get; }

    /// <summary>The scene's name, used to load it again.</summary>
    public string Name { get; }

    /// <summary>Root objects in drawing order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>False while the scene is being built and after it was unloaded: no lifecycle step runs then.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Creates a root object (or a child when <paramref name="parent"/> is set).</summary>
    public GameObject CreateObject(string name, GameObject? parent = null, bool active = true)
    {
        if (parent != null && parent.Scene != this) throw new ArgumentException("Parent belongs to another scene.", nameof(parent));
        var obj = new GameObject(this, name, parent, active);
        if (parent is null) roots.Add(obj);
        else parent.AddChild(obj);
        if (IsLoaded && obj.ActiveInHierarchy) Activate(obj);
        return obj;
    }

    /// <summary>Finds an object by path from the roots ("root/child/…"); null when missing.</summary>
    public GameObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var first = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != first || root.IsDestroyed) continue;
            if (slash < 0) return root;
            var found = root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene, hidden objects included, in hierarchy order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var all = new List<T>();
        foreach (var root in roots) all.AddRange(root.GetComponentsInChildren<T>());
        return all;
    }

    internal void Load()
    {
        IsLoaded = true;
        foreach (var root in roots.ToArray()) Walk(root);
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray()) root.Destroy();
        IsLoaded = false;
    }

    /// <summary>Runs creation and enable steps for an object that has just become shown in the hierarchy.</summary>
    internal void Activate(GameObject obj) => Walk(obj);

    internal void ActivateComponent(Component c)
    {
        Awaken(c);
        if (!c.IsDestroyed && c.gameObject.ActiveInHierarchy) Enable(c);
    }

    internal void Deactivated(GameObject obj) => ClearEnabled(obj);

    private static void ClearEnabled(GameObject obj)
    {
        if (!obj.ActiveSelf) return; // its subtree was already inactive
        foreach (var c in obj.ComponentList) c.EnabledInHierarchy = false;
        foreach (var child in obj.ChildList) ClearEnabled(child);
    }

    private void Walk(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.Components.ToArray())
        {
            Awaken(c);
            if (!obj.ActiveInHierarchy) return; // a creation step hid its own object
        }
        foreach (var c in obj.Components.ToArray())
        {
            if (!obj.ActiveInHierarchy) return;
            if (c.Awoken && !c.EnabledInHierarchy) Enable(c);
        }
        foreach (var child in obj.Children.ToArray())
        {
            if (!obj.ActiveInHierarchy) return;
            Walk(child);
        }
    }

    private void Awaken(Component c)
    {
        if (c.Awoken) return;
        c.Awoken = true;
        Runtime.Guard(c.RunAwake);
    }

    private void Enable(Component c)
    {
        c.EnabledInHierarchy = true;
        Runtime.Guard(c.RunOnEnable);
        if (!c.Started && pendingStartSet.Add(c)) pendingStarts.Add(c);
    }

    /// <summary>First-frame steps of every component shown since the last call, including ones shown meanwhile.</summary>
    internal void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            var batch = pendingStarts.ToArray();
            pendingStarts.Clear();
            pendingStartSet.Clear();
            foreach (var c in batch)
            {
                if (c.Started || c.IsDestroyed || !c.gameObject.ActiveInHierarchy) continue;
                c.Started = true;
                Runtime.Guard(c.RunStart);
            }
        }
    }

    /// <summary>Every-frame steps in hierarchy order, for started components of shown objects.</summary>
    internal void RunUpdates()
    {
        if (updateOrderDirty) RebuildUpdateOrder();
        // The list is rebuilt only at the start of this walk, so changes made by the steps themselves
        // take effect next frame and the walk never sees a half-changed tree.
        for (var i = 0; i < updateOrder.Count; i++) RunUpdate(updateOrder[i]);
    }

    private void RunUpdate(Component c)
    {
        if (!c.Started || c.IsDestroyed || !c.gameObject.ActiveInHierarchy) return;
        // No Guard delegate here: the frame loop must not allocate per component.
        Runtime.Save.BeginStep();
        try
        {
            c.RunUpdate();
        }
        catch (Exception e)
        {
            Runtime.Errors.Report(e);
        }
        finally
        {
            Runtime.Save.EndStep();
        }
    }

    private void RebuildUpdateOrder()
    {
        updateOrder.Clear();
        foreach (var root in roots) Collect(root);
        updateOrderDirty = false;

        void Collect(GameObject o)
        {
            foreach (var c in o.ComponentList)
            {
                if (UpdateProbe.HasUpdate(c.GetType())) updateOrder.Add(c);
            }
            foreach (var child in o.ChildList) Collect(child);
        }
    }

    internal void MarkTreeChanged() => updateOrderDirty = true;

    internal void QueueRemoval(GameObject obj)
    {
        removals.Add(obj);
        updateOrderDirty = true;
    }

    /// <summary>Removes destroyed objects from the tree (end of frame).</summary>
    internal void FlushRemovals()
    {
        if (removals.Count == 0) return;
        foreach (var obj in removals)
        {
            if (obj.Parent is null) roots.Remove(obj);
            else obj.Parent.RemoveChild(obj);
        }
        removals.Clear();
        updateOrderDirty = true;
    }
}
