namespace HouseEscape.Game;

/// <summary>A view's heads-up setting: which controls it wants shown. Shared, never copied.</summary>
public class UiOperation
{
    /// <summary>Show the item bar.</summary>
    public bool displayItems;

    /// <summary>Read by nothing; shows nothing.</summary>
    public bool displayClose;

    /// <summary>Show the hint-and-menu button.</summary>
    public bool displayHintMenu;

    /// <summary>Show the drill-up (back) button.</summary>
    public bool displayDrillUp;
}
