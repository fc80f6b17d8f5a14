namespace HouseEscape.Engine;

/// <summary>A client of the in-app review service: asks for review information, then launches the flow with it.</summary>
public sealed class ReviewClient
{
    private readonly ReviewService service;

    internal ReviewClient(ReviewService service) => this.service = service;

    /// <summary>Asks for review information; the operation completes after <see cref="ReviewService.RequestSeconds"/>.</summary>
    public ReviewRequestOperation RequestReviewFlow() => service.Request(this);

    /// <summary>Launches the review flow (the review card shows at once); completes after <see cref="ReviewService.LaunchSeconds"/>.</summary>
    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return service.Launch(this, info);
    }
}
