using System.Diagnostics.CodeAnalysis;

namespace HouseEscape.Engine;

/// <summary>
/// Base of every script component. The engine calls <see cref="Awake"/> the first time the object is shown in
/// the hierarchy, <see cref="OnEnable"/> each time it becomes shown there, <see cref="Start"/> before the first
/// <see cref="Update"/>, and <see cref="Update"/> every frame while shown. An override replaces its base's step.
/// </summary>
public abstract class Component
{
    private GameObject? owner;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledInHierarchy { get; set; }

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The engine services of the scene this component lives in.</summary>
    protected Runtime Runtime => gameObject.Scene.Runtime;

    /// <summary>True when the component's object has been destroyed (it then counts as absent).</summary>
    public bool IsDestroyed => owner is null || owner.IsDestroyed;

    /// <summary>True when <paramref name="component"/> is set and its object has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] Component? component) => component is not null && !component.IsDestroyed;

    internal void Attach(GameObject obj)
    {
        if (owner != null) throw new InvalidOperationException("Component is already attached.");
        owner = obj;
    }

    /// <summary>Creation step: once, the first time the object is shown in the hierarchy.</summary>
    protected virtual void Awake() { }

    internal void RunAwake() => Awake();

    /// <summary>Enable step: each time the object becomes shown in the hierarchy.</summary>
    protected virtual void OnEnable() { }

    internal void RunOnEnable() => OnEnable();

    /// <summary>First-frame step: once, on the first frame the component is shown, before its first update.</summary>
    protected virtual void Start() { }

    internal void RunStart() => Start();

    /// <summary>Every-frame step while the object is shown in the hierarchy.</summary>
    protected virtual void Update() { }

    internal void RunUpdate() => Update();

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after a delay in seconds.</summary>
    public void Invoke(string methodName, float seconds) => Runtime.DelayedCalls.Schedule(this, methodName, seconds);

    /// <summary>Starts a step-wise routine on this component; its first step runs at once. It ends with the object.</summary>
    public Routine StartCoroutine(IEnumerator<object?> routine) => Runtime.Routines.Start(this, routine);
}
