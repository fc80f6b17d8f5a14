namespace HouseEscape.Engine;

/// <summary>
/// A step-wise routine running on a component; each step may yield an <see cref="IWaitable"/> to wait on, or
/// anything else (null) for one frame. A routine is itself waitable, so one routine can wait for another.
/// </summary>
public sealed class Routine : IWaitable
{
    internal Routine(Component owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Component Owner { get; }
    internal IEnumerator<object?> Steps { get; }
    internal IWaitable? WaitingOn { get; set; }

    /// <summary>The frame whose step ran last; a routine moves at most one step a frame.</summary>
    internal long LastStepFrame { get; set; }

    /// <summary>True once the routine has run its last step, failed, or ended with its object.</summary>
    public bool IsDone { get; internal set; }
}
