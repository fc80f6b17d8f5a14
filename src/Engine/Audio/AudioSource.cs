namespace HouseEscape.Engine;

/// <summary>
/// An audio channel on an object: one clip that plays (optionally looping) plus overlapping one-shots.
/// Its volume applies live to everything it is playing, one-shots included.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the clip loops.</summary>
    public bool Loop { get; set; }

    /// <summary>Volume from 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> (a looping clip plays until stopped).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        IsPlaying = Clip != null;
        if (Clip != null) Runtime.Audio.Record(new SoundEvent(SoundEventKind.Play, this, Clip, Runtime.Clock.FrameCount));
    }

    /// <summary>Stops the clip; a later play starts from the beginning.</summary>
    public void Stop()
    {
        if (IsPlaying && Clip != null) Runtime.Audio.Record(new SoundEvent(SoundEventKind.Stop, this, Clip, Runtime.Clock.FrameCount));
        IsPlaying = false;
    }

    /// <summary>Plays a clip once over whatever this channel is playing.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Runtime.Audio.Record(new SoundEvent(SoundEventKind.OneShot, this, clip, Runtime.Clock.FrameCount));
    }
}
