using System.Numerics;

namespace HouseEscape.Engine;

/// <summary>
/// Stand-in for the store's in-app review service. A request completes after a short wait with review
/// information, or with <see cref="RequestError"/> when that is set; a launch shows a small review card over the
/// game until the player closes it. While the card shows it takes every tap.
/// </summary>
public sealed class ReviewService : ITapOverlay
{
    private readonly Runtime runtime;
    private readonly List<ReviewLaunch> launches = [];
    private int nextInfoId = 1;

    internal ReviewService(Runtime runtime) => this.runtime = runtime;

    /// <summary>Seconds of game time a request takes.</summary>
    public float RequestSeconds { get; set; } = 0.25f;

    /// <summary>Seconds of game time a launch takes to complete (the card stays until closed).</summary>
    public float LaunchSeconds { get; set; } = 0.25f;

    /// <summary>The error every request started from now on ends with; <see cref="ReviewErrorCode.NoError"/> to succeed.</summary>
    public ReviewErrorCode RequestError { get; set; } = ReviewErrorCode.NoError;

    /// <summary>Number of requests made so far.</summary>
    public int Requests { get; private set; }

    /// <summary>Every launch so far, oldest first.</summary>
    public IReadOnlyList<ReviewLaunch> Launches => launches;

    /// <summary>True while the review card is shown.</summary>
    public bool IsCardShown { get; private set; }

    /// <summary>Creates a new review client.</summary>
    public ReviewClient CreateClient() => new(this);

    /// <summary>Closes the review card, if shown.</summary>
    public void CloseCard()
    {
        IsCardShown = false;
        runtime.Input.Overlays.Remove(this);
    }

    /// <inheritdoc/>
    public bool HandleTap(Vector2 viewPoint, float viewHeight)
    {
        if (!IsCardShown) return false;
        if (ReviewCardLayout.CloseButton(viewHeight).Contains(viewPoint)) CloseCard();
        return true;
    }

    internal ReviewRequestOperation Request(ReviewClient client)
    {
        Requests++;
        var operation = new ReviewRequestOperation();
        var error = RequestError;
        runtime.Delays.After(RequestSeconds, () =>
        {
            if (error == ReviewErrorCode.NoError) operation.Succeed(new ReviewInfo(nextInfoId++, client));
            else operation.Complete(error);
        });
        return operation;
    }

    internal ReviewOperation Launch(ReviewClient client, ReviewInfo info)
    {
        launches.Add(new ReviewLaunch(client, info));
        if (!IsCardShown)
        {
            IsCardShown = true;
            runtime.Input.Overlays.Add(this);
        }
        var operation = new ReviewOperation();
        runtime.Delays.After(LaunchSeconds, () => operation.Complete(ReviewErrorCode.NoError));
        return operation;
    }
}
