namespace HouseEscape.Engine;

/// <summary>One start or stop of a sound on a channel, in the frame it happened.</summary>
public readonly record struct SoundEvent(SoundEventKind Kind, AudioSource Channel, AudioClip Clip, long Frame)
{
    /// <summary>The channel's volume when the event is read (it applies live).</summary>
    public float Volume => Channel.Volume;
}
