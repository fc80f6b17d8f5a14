namespace HouseEscape.Game;

/// <summary>One visibility rule: the visibility an object takes when <see cref="gimmick"/> is cleared.</summary>
public class DisplayData
{
    /// <summary>A gimmick key.</summary>
    public string gimmick = "";

    /// <summary>The visibility once that gimmick is cleared.</summary>
    public bool display;
}
