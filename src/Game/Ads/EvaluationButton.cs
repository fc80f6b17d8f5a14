using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>The rating button: a tap opens the game's store page so the player can rate it. No sound.</summary>
public class EvaluationButton : Component
{
    private string url = OpenUrlButton.MakerWebPage;

    /// <summary>The game's page in the iOS store; this build never opens it.</summary>
    public string appStoreUrl = "https://example.com/house-escape/app-store";

    /// <summary>The game's page in the Google Play store, opened by every tap.</summary>
    public string googlePlayUrl = "https://example.com/house-escape/google-play";

    /// <summary>Opens the Google Play page with the platform's URL opener.</summary>
    public void OnClick()
    {
        url = googlePlayUrl;
        Runtime.Urls.Open(url);
    }
}
