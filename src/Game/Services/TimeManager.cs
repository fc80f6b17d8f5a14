using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// The ticker: runs its registered actions, in order, on the first frame more than 0.2 s of game time after
/// its creation or its last completed run; and the start list, whose views get <see cref="BaseObject.MyStart"/> once.
/// </summary>
public class TimeManager : Component
{
    /// <summary>Seconds of game time that must be exceeded between two runs.</summary>
    public const float TickInterval = 0.2f;

    private static TimeManager? instance;
    private readonly List<Action> cycleEachSecond = [];
    private double prevTime;

    /// <summary>The start list: objects whose view gets <see cref="BaseObject.MyStart"/> on this manager's first frame.</summary>
    public List<GameObject> myStart = [];

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static TimeManager? GetInstance() => instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
        prevTime = Runtime.Clock.TimeAsDouble;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        foreach (var obj in myStart)
        {
            obj.GetComponent<BaseObject>()?.MyStart();
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // Measured on the clock's full total: in single precision, at 150 hours of play, the gap moves in 1/16 s steps.
        var now = Runtime.Clock.TimeAsDouble;
        if (!(now - prevTime > TickInterval)) return;
        // A failing action ends the run before prevTime moves, so the next frame runs the list from the top.
        foreach (var action in cycleEachSecond) action();
        prevTime = now;
    }

    /// <summary>Appends an action to the ticker's list (duplicates run twice).</summary>
    public void AddActionEachSecond(Action action) => cycleEachSecond.Add(action);
}
