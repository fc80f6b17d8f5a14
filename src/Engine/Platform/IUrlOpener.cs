namespace HouseEscape.Engine;

/// <summary>Opens a web address with the platform's browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens <paramref name="url"/>; what happens then is the platform's.</summary>
    void Open(string url);
}
