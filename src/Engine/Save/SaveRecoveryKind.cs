namespace HouseEscape.Engine;

/// <summary>What the save store had to do with a save it could not use as it stood.</summary>
public enum SaveRecoveryKind
{
    /// <summary>The whole file could not be read: it was moved aside and the game starts afresh.</summary>
    MovedAside,

    /// <summary>One stored table could not be used as stored: it was rebuilt keeping every field that could be read.</summary>
    Repaired,
}
