namespace HouseEscape.Engine;

/// <summary>
/// Runs step-wise routines. A routine's first step runs when it is started; after that it moves one step per frame,
/// from the next frame on, once what it waits on is done. It ends with its object (destroyed), not when hidden.
/// </summary>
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
        var frame = runtime.Clock.FrameCount;
        // Routines started by a step during this walk sit past the count taken here and wait for the next frame;
        // the bound is re-read because a step may load a scene, which clears the list.
        var count = running.Count;
        var ended = false;
        for (var i = 0; i < count && i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsDone)
            {
                ended = true;
                continue;
            }
            if (r.Owner.IsDestroyed)
            {
                r.IsDone = true;
                ended = true;
                continue;
            }
            if (r.LastStepFrame >= frame) continue;
            if (!Advance(r)) ended = true;
        }
        if (ended) running.RemoveAll(static r => r.IsDone);
    }

    /// <summary>Runs the routine's next step if what it waits on is done; false when it has ended. What the step saves is written when it ends.</summary>
    private bool Advance(Routine r)
    {
        runtime.Save.BeginStep();
        try
        {
            if (r.WaitingOn is { IsDone: false }) return true;
            r.LastStepFrame = runtime.Clock.FrameCount;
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
        finally
        {
            runtime.Save.EndStep();
        }
    }

    internal void Clear()
    {
        foreach (var r in running) r.IsDone = true;
        running.Clear();
    }
}
