namespace HouseEscape.Engine;

/// <summary>The reward a viewer earned by watching a rewarded advert.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    /// <summary>The reward's kind, as the advert unit names it.</summary>
    public string Type { get; } = type;

    /// <summary>How much of it.</summary>
    public double Amount { get; } = amount;
}
