namespace HouseEscape.Game;

/// <summary>The tracking-consent bridge of platforms that ask for consent; this one does not, so it holds nothing.</summary>
public class TrackingConsentBridge
{
    /// <summary>Creates the bridge; nothing does on this platform.</summary>
    public TrackingConsentBridge()
    {
    }
}
