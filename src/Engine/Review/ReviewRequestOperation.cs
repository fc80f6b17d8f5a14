namespace HouseEscape.Engine;

/// <summary>A request for review information: once done without an error, <see cref="Result"/> holds it.</summary>
public sealed class ReviewRequestOperation : ReviewOperation
{
    internal ReviewRequestOperation()
    {
    }

    /// <summary>The review information; null until done, and null when the request failed.</summary>
    public ReviewInfo? Result { get; private set; }

    internal void Succeed(ReviewInfo info)
    {
        Result = info;
        Complete(ReviewErrorCode.NoError);
    }
}
