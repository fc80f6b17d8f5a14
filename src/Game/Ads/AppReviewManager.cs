using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>Asks the store's in-app review service for its review flow.</summary>
public class AppReviewManager : Component
{
    private static AppReviewManager? instance;

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static AppReviewManager? GetInstance() => instance;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <summary>Starts one review flow on this object and returns at once.</summary>
    public void OpenReviewDialog() => StartCoroutine(ShowReviewCoroutine());

    /// <summary>Requests review information with a new client; without an error, launches the flow with it.</summary>
    private IEnumerator<object?> ShowReviewCoroutine()
    {
        var reviewManager = Runtime.Review.CreateClient();
        var requestFlowOperation = reviewManager.RequestReviewFlow();
        yield return requestFlowOperation;
        // A refused request ends the flow quietly: the player is never told, nothing is retried.
        if (requestFlowOperation.Error != ReviewErrorCode.NoError) yield break;
        var playReviewInfo = requestFlowOperation.Result!;
        var launchFlowOperation = reviewManager.LaunchReviewFlow(playReviewInfo);
        // The outcome of the launch is not examined.
        yield return launchFlowOperation;
    }
}
