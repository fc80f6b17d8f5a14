namespace HouseEscape.Engine;

/// <summary>The advertising service's published test unit identifiers, the only ones this stand-in serves.</summary>
public static class TestAdUnits
{
    /// <summary>Test banner units (Android, iOS).</summary>
    public static IReadOnlyList<string> Banner { get; } =
        ["ca-app-pub-3940256099942544/6300978111", "ca-app-pub-3940256099942544/2934735716"];

    /// <summary>Test interstitial units (Android, iOS).</summary>
    public static IReadOnlyList<string> Interstitial { get; } =
        ["ca-app-pub-3940256099942544/1033173712", "ca-app-pub-3940256099942544/4411468910"];

    /// <summary>Test rewarded units (Android, iOS).</summary>
    public static IReadOnlyList<string> Rewarded { get; } =
        ["ca-app-pub-3940256099942544/5224354917", "ca-app-pub-3940256099942544/1712485313"];
}
