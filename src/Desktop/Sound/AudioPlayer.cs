using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// Plays the engine's sound events through the audio device: looping clips as streams, other clips and
/// one-shots as sounds. With no audio device the game runs silent.
/// </summary>
internal sealed class AudioPlayer : IDisposable
{
    private readonly ErrorConsole errors;
    private readonly Dictionary<string, Sound?> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, ChannelSounds> channels = [];
    private readonly List<SoundEvent> events = [];
    private readonly List<AudioSource> finished = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly bool silent;

    public AudioPlayer(ErrorConsole errors)
    {
        this.errors = errors;
        Raylib.InitAudioDevice();
        silent = !Raylib.IsAudioDeviceReady();
        if (silent) Console.Error.WriteLine("No audio device: the game runs without sound.");
    }

    /// <summary>Handles this frame's stop-all request and sound events, then feeds and re-levels what plays.</summary>
    public void Update(AudioSystem audio)
    {
        var stopAll = audio.TakeStopAll();
        events.Clear();
        audio.DrainPending(events);
        if (silent) return;
        if (stopAll) StopAll();
        foreach (var e in events) Handle(e);
        foreach (var (source, playing) in channels)
        {
            // A channel whose object is gone can no longer be stopped by the game.
            if (source.IsDestroyed) playing.StopAll();
            else playing.Update(source.Volume);
            if (playing.IsIdle) finished.Add(source);
        }
        foreach (var source in finished) channels.Remove(source);
        finished.Clear();
    }

    private void Handle(SoundEvent e)
    {
        if (e.Channel.IsDestroyed) return;
        if (!channels.TryGetValue(e.Channel, out var playing))
        {
            if (e.Kind == SoundEventKind.Stop) return;
            playing = new ChannelSounds();
            channels[e.Channel] = playing;
        }
        switch (e.Kind)
        {
            case SoundEventKind.Stop:
                playing.StopAll();
                break;
            case SoundEventKind.Play when e.Channel.Loop:
                var music = Raylib.LoadMusicStream(e.Clip.FilePath);
                if (Raylib.IsMusicValid(music)) playing.PlayMusic(music, e.Volume);
                else ReportOnce(e.Clip);
                break;
            case SoundEventKind.Play:
                if (Alias(e.Clip) is { } clip) playing.PlayClip(clip, e.Volume);
                break;
            case SoundEventKind.OneShot:
                if (Alias(e.Clip) is { } shot) playing.PlayOneShot(shot, e.Volume);
                break;
        }
    }

    // Each play gets its own alias of the loaded sound, so the same clip can overlap itself and
    // each channel's volume applies only to what that channel plays.
    private Sound? Alias(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip.FilePath, out var sound))
        {
            var loaded = Raylib.LoadSound(clip.FilePath);
            sound = Raylib.IsSoundValid(loaded) ? loaded : null;
            if (sound is null) ReportOnce(clip);
            sounds[clip.FilePath] = sound;
        }
        return sound is { } s ? Raylib.LoadSoundAlias(s) : null;
    }

    private void ReportOnce(AudioClip clip)
    {
        if (reported.Add(clip.FilePath)) errors.Report($"Cannot load sound '{clip.Path}'.");
    }

    private void StopAll()
    {
        foreach (var playing in channels.Values) playing.StopAll();
        channels.Clear();
    }

    public void Dispose()
    {
        if (silent) return;
        StopAll();
        foreach (var sound in sounds.Values)
        {
            if (sound is { } s) Raylib.UnloadSound(s);
        }
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
