namespace HouseEscape.Engine;

/// <summary>An opacity group: scales the opacity of its object and everything under it, and can block input.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity from 0 to 1, multiplied down the tree.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>While on, shown tap targets under this group catch taps; while off they let taps through.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
