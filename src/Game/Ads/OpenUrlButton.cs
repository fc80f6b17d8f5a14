using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>A link button: a tap opens its web address, by default the maker's web page. No sound.</summary>
public class OpenUrlButton : Component
{
    /// <summary>The maker's web page.</summary>
    public const string MakerWebPage = "https://example.com/house-escape";

    /// <summary>The address to open.</summary>
    public string url = MakerWebPage;

    /// <summary>Opens <see cref="url"/> with the platform's URL opener.</summary>
    public void OnClick() => Runtime.Urls.Open(url);
}
