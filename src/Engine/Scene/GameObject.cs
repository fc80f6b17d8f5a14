using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>A node of the scene tree: a name, a parent, ordered children, a shown flag and components.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf;
    // Shown here and in every ancestor, none destroyed: kept up to date as flags change, so that asking costs the
    // same at any depth (every component's step asks every frame).
    private bool shownInTree;

    internal GameObject(Scene scene, string name, GameObject? parent, bool active)
    {
        Scene = scene;
        Name = name;
        Parent = parent;
        activeSelf = active;
        shownInTree = active && (parent?.shownInTree ?? true);
    }

    /// <summary>The scene that owns this object.</summary>
    public Scene Scene { get; }

    /// <summary>The object's name; a path segment for <see cref="Find"/>.</summary>
    public string Name { get; set; }

    /// <summary>The parent object, or null for a root.</summary>
    public GameObject? Parent { get; }

    /// <summary>Children in drawing order (later ones are drawn on top).</summary>
    public IReadOnlyList<GameObject> Children => children;

    /// <summary>Components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    // The concrete lists, for the engine's per-frame walks: enumerating them through the interfaces above would
    // box an enumerator per object.
    internal List<GameObject> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>The object's own shown flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>Shown in the hierarchy: this object and every ancestor are shown, and it is not destroyed.</summary>
    public bool ActiveInHierarchy => shownInTree && Scene.IsLoaded;

    /// <summary>True from the moment <see cref="Destroy"/> is called; a destroyed object counts as absent.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Position relative to the parent (world units, y up). For UI objects it shifts the rectangle.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>The UI rectangle, or null for a world object.</summary>
    public RectTransform? Rect { get; internal set; }

    /// <summary>Gives the object a UI rectangle (filling its parent unless changed) and returns it.</summary>
    public RectTransform MakeUi() => Rect ??= new RectTransform(this);

    /// <summary>World position: the parent's world position plus the local position.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.Position + LocalPosition;
        set => LocalPosition = Parent is null ? value : value - Parent.Position;
    }

    /// <summary>Creates a child object at the end of the children list.</summary>
    public GameObject CreateChild(string name, bool active = true) => Scene.CreateObject(name, this, active);

    /// <summary>Shows or hides the object; showing runs creation and enable steps of what becomes shown.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        if (!value && wasActive) Scene.Deactivated(this);
        activeSelf = value;
        UpdateShownInTree();
        if (value && !wasActive && ActiveInHierarchy) Scene.Activate(this);
    }

    private void UpdateShownInTree()
    {
        var shown = activeSelf && !IsDestroyed && (Parent?.shownInTree ?? true);
        if (shown == shownInTree) return;
        shownInTree = shown;
        foreach (var child in children) child.UpdateShownInTree();
    }

    /// <summary>Marks the object and its subtree destroyed at once; it is removed at frame end.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        Scene.QueueRemoval(this);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        shownInTree = false;
        foreach (var c in children) c.MarkDestroyed();
    }

    internal void RemoveChild(GameObject child) => children.Remove(child);

    internal void AddChild(GameObject child) => children.Add(child);

    /// <summary>Adds a component; on a shown object of a running scene it is created and enabled at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component instance; on a shown object of a running scene it is created and enabled at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        component.Attach(this);
        components.Add(component);
        Scene.MarkTreeChanged();
        if (ActiveInHierarchy) Scene.ActivateComponent(component);
        return component;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t) return t;
        }
        return null;
    }

    /// <summary>The first component of type T on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every component of type T in this subtree, hidden objects included, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var found = new List<T>();
        Collect(this, found);
        return found;

        static void Collect(GameObject o, List<T> into)
        {
            foreach (var c in o.components)
            {
                if (c is T t) into.Add(t);
            }
            foreach (var child in o.children) Collect(child, into);
        }
    }

    /// <summary>Finds a descendant by a path of child names ("a/b"); null when any segment is missing.</summary>
    public GameObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var current = this;
        // Segment by segment over the path itself: scripts look children up every tick, and a split would make an array each time.
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var segment = slash < 0 ? rest : rest[..slash];
            GameObject? next = null;
            foreach (var child in current.children)
            {
                if (!child.IsDestroyed && segment.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>The path of this object from its root, names joined by "/".</summary>
    public string PathName => Parent is null ? Name : Parent.PathName + "/" + Name;

    /// <inheritdoc/>
    public override string ToString() => PathName;
}
