namespace HouseEscape.Engine;

/// <summary>Runs step-wise routines: a routine resumes once per frame, when what it waits on is done; it ends with its object.</summary>
public sealed class RoutineRunner
{
    private readonly Runtime runtime;
    private readonly List<Routine> running = [];

    internal RoutineRunner(Runtime runtime) => this.runtime = runtime;

    /// <summary>Number of routines still running.</summary>
    public int Running => running.Count;

    internal Routine Start(Component owner, IEnumerator<object?> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        if (Advance(routine)) running.Add(routine);
        return routine;
    }

    internal void Tick()
    {
        if (running.Count == 0) return;
        foreach (var r in running.ToArray())
        {
            if (r.Owner.IsDestroyed)
            {
                r.IsDone = true;
                running.Remove(r);
                continue;
            }
            if (r.WaitingOn is { IsDone: false }) continue;
            if (!Advance(r)) running.Remove(r);
        }
    }

    /// <summary>Runs the routine's next step; false when it has ended.</summary>
    private bool Advance(Routine r)
    {
        try
        {
            if (!r.Steps.MoveNext())
            {
                r.IsDone = true;
                return false;
            }
            r.WaitingOn = r.Steps.Current as IWaitable;
            return true;
        }
        catch (Exception e)
        {
            runtime.Errors.Report(e);
            r.IsDone = true;
            return false;
        }
    }

    internal void Clear()
    {
        foreach (var r in running) r.IsDone = true;
        running.Clear();
    }
}
