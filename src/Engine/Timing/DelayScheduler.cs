namespace HouseEscape.Engine;

/// <summary>
/// Waits on game time. A wait started in frame N counts the frame times of frames N+1 onwards and is over in
/// the first frame whose sum reaches its length; its continuation runs at the start of that frame's update phase.
/// Waits cannot be cancelled, are not tied to any object and outlast a scene load.
/// </summary>
public sealed class DelayScheduler
{
    private readonly Runtime runtime;
    private readonly List<Entry> waiting = [];
    private readonly List<Entry> due = [];

    internal DelayScheduler(Runtime runtime) => this.runtime = runtime;

    /// <summary>Number of waits not yet over.</summary>
    public int Pending => waiting.Count;

    /// <summary>Runs <paramref name="continuation"/> once <paramref name="seconds"/> of game time have passed.</summary>
    public void After(float seconds, Action continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        waiting.Add(new Entry(seconds, continuation, runtime.Clock.FrameCount));
    }

    internal void Tick(float delta)
    {
        if (waiting.Count == 0) return;
        var frame = runtime.Clock.FrameCount;
        for (var i = 0; i < waiting.Count; i++)
        {
            var e = waiting[i];
            if (e.Tick(frame, delta)) due.Add(e);
        }
        if (due.Count == 0) return;
        foreach (var e in due) waiting.Remove(e);
        // Continuations may start new waits; those count from the next frame.
        var run = due.ToArray();
        due.Clear();
        foreach (var e in run) runtime.Guard(e.Continuation);
    }

    private sealed class Entry(float seconds, Action continuation, long startFrame) : GameTimeWait(seconds, startFrame)
    {
        public Action Continuation { get; } = continuation;
    }
}
