using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>Asks the store's in-app review service for its review flow.</summary>
public class AppReviewManager : Component
{
    private static AppReviewManager? instance;

    /// <summary>The manager in the instance slot.</summary>
    public static AppReviewManager GetInstance() => instance!;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
    }

    /// <summary>Starts one review flow on this object and returns at once.</summary>
    public void OpenReviewDialog() => throw new NotImplementedException();
}
