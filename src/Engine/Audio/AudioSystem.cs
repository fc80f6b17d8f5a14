namespace HouseEscape.Engine;

/// <summary>
/// The audio model: every play, stop and one-shot is recorded in order. The window drains
/// pending events each frame (<see cref="DrainPending"/>) to make the sounds; tests read <see cref="History"/>.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<SoundEvent> history = [];
    private readonly List<SoundEvent> pending = [];
    private bool stopAllRequested;

    /// <summary>Every sound event since the program started, oldest first.</summary>
    public IReadOnlyList<SoundEvent> History => history;

    /// <summary>Whether events are kept in <see cref="History"/> (tests); the window turns it off.</summary>
    public bool KeepHistory { get; set; } = true;

    internal void Record(SoundEvent e)
    {
        if (KeepHistory) history.Add(e);
        pending.Add(e);
    }

    /// <summary>Takes the events not yet handed to the output, oldest first.</summary>
    public void DrainPending(List<SoundEvent> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.AddRange(pending);
        pending.Clear();
    }

    /// <summary>True once after a scene load stopped every sound; the window then silences everything it plays.</summary>
    public bool TakeStopAll()
    {
        var was = stopAllRequested;
        stopAllRequested = false;
        return was;
    }

    internal void Clear()
    {
        pending.Clear();
        stopAllRequested = true;
    }
}
