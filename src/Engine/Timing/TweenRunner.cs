namespace HouseEscape.Engine;

/// <summary>
/// Runs tweens once per frame, after the scripts' steps: values first, then the completion actions of the
/// tweens that finished. A tween started in frame N first moves in frame N+1; one whose object is destroyed is dropped.
/// </summary>
public sealed class TweenRunner
{
    private readonly Runtime runtime;
    private readonly List<Tween> active = [];
    private readonly List<Action> completions = [];

    internal TweenRunner(Runtime runtime) => this.runtime = runtime;

    /// <summary>Number of tweens still running.</summary>
    public int Running => active.Count;

    /// <summary>Tweens any float value.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float target, float duration, GameObject? owner = null)
    {
        var tween = new Tween(getter, setter, target, duration, owner, runtime.Clock.FrameCount);
        active.Add(tween);
        return tween;
    }

    /// <summary>Fades an opacity group's alpha to <paramref name="target"/>.</summary>
    public Tween Fade(CanvasGroup group, float target, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return To(() => group.Alpha, v => group.Alpha = v, target, duration, group.gameObject);
    }

    /// <summary>Fades an audio channel's volume to <paramref name="target"/>.</summary>
    public Tween Volume(AudioSource channel, float target, float duration)
    {
        ArgumentNullException.ThrowIfNull(channel);
        return To(() => channel.Volume, v => channel.Volume = v, target, duration, channel.gameObject);
    }

    /// <summary>Moves an object's local vertical position to <paramref name="y"/>; x and z stay.</summary>
    public Tween MoveLocalY(GameObject obj, float y, float duration)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return To(() => obj.LocalPosition.Y, v => obj.LocalPosition = obj.LocalPosition with { Y = v }, y, duration, obj);
    }

    internal void Tick(float delta)
    {
        if (active.Count == 0) return;
        var frame = runtime.Clock.FrameCount;
        for (var i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsDone || t.StartFrame >= frame) continue;
            if (t.Owner is { IsDestroyed: true })
            {
                t.Kill();
                continue;
            }
            try
            {
                if (t.Advance(delta, out var completion) && completion != null) completions.Add(completion);
            }
            catch (Exception e)
            {
                t.Kill();
                runtime.Errors.Report(e);
            }
        }
        active.RemoveAll(static t => t.IsDone);
        if (completions.Count == 0) return;
        var run = completions.ToArray();
        completions.Clear();
        foreach (var c in run) runtime.Guard(c);
    }

    internal void Clear()
    {
        foreach (var t in active) t.Kill();
        active.Clear();
    }
}
