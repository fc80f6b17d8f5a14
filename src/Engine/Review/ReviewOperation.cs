namespace HouseEscape.Engine;

/// <summary>An operation of the review service that a routine waits on across frames.</summary>
public class ReviewOperation : IWaitable
{
    internal ReviewOperation()
    {
    }

    /// <inheritdoc/>
    public bool IsDone { get; private set; }

    /// <summary>How the operation ended; <see cref="ReviewErrorCode.NoError"/> until it is done and on success.</summary>
    public ReviewErrorCode Error { get; private set; }

    internal void Complete(ReviewErrorCode error)
    {
        Error = error;
        IsDone = true;
    }
}
