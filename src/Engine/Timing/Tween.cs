namespace HouseEscape.Engine;

/// <summary>
/// A value moving from its current value (read on the tween's first step) to a target over a duration of game time.
/// The completion action runs once, after the final value has been set.
/// </summary>
public sealed class Tween
{
    private readonly Func<float> getter;
    private readonly Action<float> setter;
    private Action? onComplete;

    internal Tween(Func<float> getter, Action<float> setter, float target, float duration, GameObject? owner, long startFrame)
    {
        this.getter = getter;
        this.setter = setter;
        Target = target;
        Duration = duration;
        Owner = owner;
        StartFrame = startFrame;
    }

    /// <summary>The value the tween ends on.</summary>
    public float Target { get; }

    /// <summary>Length in seconds of game time.</summary>
    public float Duration { get; }

    /// <summary>The easing curve; <see cref="Ease.OutQuad"/> unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>True once the final value has been set (or the tween was killed).</summary>
    public bool IsDone { get; private set; }

    internal GameObject? Owner { get; }
    internal long StartFrame { get; }
    private float elapsed;
    private float from;
    private bool begun;

    /// <summary>Sets the easing curve.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets the action run once after the final value; null for none.</summary>
    public Tween OnComplete(Action? action)
    {
        onComplete = action;
        return this;
    }

    /// <summary>Stops the tween where it is; no completion runs.</summary>
    public void Kill() => IsDone = true;

    /// <summary>Advances by <paramref name="delta"/>; returns the completion action when the tween has just finished.</summary>
    internal bool Advance(float delta, out Action? completion)
    {
        completion = null;
        if (!begun)
        {
            from = getter();
            begun = true;
        }
        elapsed += delta;
        if (Duration <= 0 || elapsed >= Duration)
        {
            setter(Target);
            IsDone = true;
            completion = onComplete;
            return true;
        }
        setter(from + ((Target - from) * Evaluate(Ease, elapsed / Duration)));
        return false;
    }

    /// <summary>The eased progress for a linear time fraction <paramref name="t"/> in [0, 1].</summary>
    public static float Evaluate(Ease ease, float t) => ease == Ease.Linear ? t : 1 - ((1 - t) * (1 - t));
}
