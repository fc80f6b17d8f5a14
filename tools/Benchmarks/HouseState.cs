namespace HouseEscape.Benchmarks;

/// <summary>The states a player can hold still in, each measured frame by frame.</summary>
public enum HouseState
{
    /// <summary>The title.</summary>
    Title,

    /// <summary>The first room.</summary>
    Room,

    /// <summary>A close-up of the desk.</summary>
    CloseUp,

    /// <summary>The item detail dialog of a held item.</summary>
    ItemDetail,

    /// <summary>The menu dialog.</summary>
    Menu,

    /// <summary>The hint dialog, before the advert.</summary>
    Hint,

    /// <summary>The rewarded advert of the hint, counting down.</summary>
    RewardedAdvert,

    /// <summary>The interstitial advert shown after a new game starts.</summary>
    InterstitialAdvert,

    /// <summary>The stand-in review card.</summary>
    ReviewCard,
}
