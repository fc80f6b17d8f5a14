using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>A scene hook that plays the unlock sound.</summary>
public class OneShot : Component
{
    /// <summary>Plays "itemkeylockopen".</summary>
    public void Play() => SoundManager.GetInstance()!.PlaySEOneShot("itemkeylockopen");
}
