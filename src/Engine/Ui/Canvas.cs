namespace HouseEscape.Engine;

/// <summary>Marks a root object's drawing layer: higher orders are drawn over lower ones and get taps first.</summary>
public sealed class Canvas : Component
{
    /// <summary>Drawing layer; roots with equal orders keep their scene order.</summary>
    public int SortingOrder { get; set; }
}
