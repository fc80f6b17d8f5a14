namespace HouseEscape.Engine;

/// <summary>What happened on a channel.</summary>
public enum SoundEventKind
{
    /// <summary>The channel's clip started from its beginning.</summary>
    Play,

    /// <summary>The channel's clip stopped.</summary>
    Stop,

    /// <summary>A clip was played once over the channel.</summary>
    OneShot,
}
