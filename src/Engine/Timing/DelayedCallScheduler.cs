using System.Reflection;

namespace HouseEscape.Engine;

/// <summary>
/// Delayed calls of a component's parameterless method by its name. They count game time like waits do,
/// keep running while the object is hidden, and are dropped when the object is destroyed.
/// </summary>
public sealed class DelayedCallScheduler
{
    private const BindingFlags MethodFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private readonly Runtime runtime;
    private readonly List<Entry> waiting = [];

    internal DelayedCallScheduler(Runtime runtime) => this.runtime = runtime;

    /// <summary>Number of calls not yet made.</summary>
    public int Pending => waiting.Count;

    /// <summary>Schedules <paramref name="methodName"/> on <paramref name="target"/> after <paramref name="seconds"/>.</summary>
    public void Schedule(Component target, string methodName, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        var method = FindMethod(target.GetType(), methodName);
        if (method is null)
        {
            runtime.Errors.Report($"Delayed call: {target.GetType().Name} has no parameterless method '{methodName}'.");
            return;
        }
        waiting.Add(new Entry(target, method, seconds, runtime.Clock.FrameCount));
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(name, MethodFlags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    }

    internal void Tick()
    {
        if (waiting.Count == 0) return;
        var frame = runtime.Clock.FrameCount;
        var delta = runtime.Clock.DeltaTime;
        List<Entry>? due = null;
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var e = waiting[i];
            if (e.Target.IsDestroyed)
            {
                waiting.RemoveAt(i);
                continue;
            }
            if (!e.Tick(frame, delta)) continue;
            waiting.RemoveAt(i);
            (due ??= []).Insert(0, e);
        }
        if (due is null) return;
        foreach (var e in due)
        {
            runtime.Save.BeginStep();
            try
            {
                e.Method.Invoke(e.Target, null);
            }
            catch (TargetInvocationException tie) when (tie.InnerException != null)
            {
                // Report what the method threw, not the reflection wrapper around it.
                runtime.Errors.Report(tie.InnerException);
            }
            catch (Exception ex)
            {
                runtime.Errors.Report(ex);
            }
            finally
            {
                runtime.Save.EndStep();
            }
        }
    }

    internal void Clear() => waiting.Clear();

    private sealed class Entry(Component target, MethodInfo method, float seconds, long startFrame)
        : GameTimeWait(seconds, startFrame)
    {
        public Component Target { get; } = target;
        public MethodInfo Method { get; } = method;
    }
}
