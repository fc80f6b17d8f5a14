using System.Numerics;
using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The input lock. Its own object is the input blocker: a lock shows it at once, waits a number of seconds of
/// game time, runs its completion action and then hides it. Locks are not counted: any lock's end hides it.
/// </summary>
public class UncontrolManager : Component
{
    private static UncontrolManager? instance;

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static UncontrolManager? GetInstance() => instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        gameObject.Position = Vector3.Zero;
        gameObject.SetActive(false);
    }

    /// <summary>Locks input for <paramref name="second"/> seconds, then runs <paramref name="postMethod"/> and unlocks.</summary>
    public void AsyncUncontrol(float second, Action? postMethod)
    {
        gameObject.SetActive(true);
        Runtime.Delays.After(second, () =>
        {
            try
            {
                postMethod?.Invoke();
            }
            finally
            {
                // A failing completion action must not leave the player locked out for good.
                gameObject.SetActive(false);
            }
        });
    }

    /// <summary>Locks input for <paramref name="second"/> seconds without a completion action.</summary>
    public void AsyncUncontrol(float second) => AsyncUncontrol(second, null);
}
