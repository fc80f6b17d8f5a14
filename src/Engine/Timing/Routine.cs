namespace HouseEscape.Engine;

/// <summary>A step-wise routine running on a component; each step may yield an <see cref="IWaitable"/> to wait on, or null for one frame.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<object?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Component Owner { get; }
    internal IEnumerator<object?> Steps { get; }
    internal IWaitable? WaitingOn { get; set; }

    /// <summary>True once the routine has run its last step, failed, or ended with its object.</summary>
    public bool IsDone { get; internal set; }
}
