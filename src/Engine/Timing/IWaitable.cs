namespace HouseEscape.Engine;

/// <summary>An operation a routine can wait on across frames.</summary>
public interface IWaitable
{
    /// <summary>True once the operation has completed.</summary>
    bool IsDone { get; }
}
