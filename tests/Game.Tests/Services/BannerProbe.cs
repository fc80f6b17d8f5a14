namespace HouseEscape.Game.Tests;

/// <summary>Writes a log line from a method of its own, as the advert manager does.</summary>
public sealed class BannerProbe
{
    /// <summary>Logs that a banner is requested.</summary>
    public void RequestBanner() => LogManager.GetInstance()!.Info("banner requested");

    /// <summary>Logs from inside a handler that has no name of its own.</summary>
    public void OnLoaded()
    {
        Action handler = () => LogManager.GetInstance()!.Warning("loaded late");
        handler();
    }
}
