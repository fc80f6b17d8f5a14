namespace HouseEscape.Engine;

/// <summary>An advert request. The game sends them empty: no targeting, keywords or extras.</summary>
public sealed class AdRequest
{
}
