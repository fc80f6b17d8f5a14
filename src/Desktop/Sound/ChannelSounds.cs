using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>What one audio channel is playing right now: its clip (a stream when looping) and its one-shots.</summary>
internal sealed class ChannelSounds
{
    private readonly List<Sound> oneShots = [];
    private Music? music;
    private Sound? clip;

    /// <summary>True while nothing is left to play or to release.</summary>
    public bool IsIdle => music is null && clip is null && oneShots.Count == 0;

    /// <summary>Starts a looping stream in place of whatever clip was playing.</summary>
    public void PlayMusic(Music stream, float volume)
    {
        StopClip();
        stream.Looping = true;
        Raylib.SetMusicVolume(stream, volume);
        Raylib.PlayMusicStream(stream);
        music = stream;
    }

    /// <summary>Starts a sound (a private alias) in place of whatever clip was playing.</summary>
    public void PlayClip(Sound alias, float volume)
    {
        StopClip();
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        clip = alias;
    }

    /// <summary>Plays a sound (a private alias) over everything else on the channel.</summary>
    public void PlayOneShot(Sound alias, float volume)
    {
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        oneShots.Add(alias);
    }

    /// <summary>Feeds the stream, applies the channel's volume to everything it plays and releases finished one-shots.</summary>
    public void Update(float volume)
    {
        if (music is { } m)
        {
            Raylib.SetMusicVolume(m, volume);
            Raylib.UpdateMusicStream(m);
        }
        if (clip is { } c) Raylib.SetSoundVolume(c, volume);
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsSoundPlaying(oneShots[i]))
            {
                Raylib.SetSoundVolume(oneShots[i], volume);
                continue;
            }
            Raylib.UnloadSoundAlias(oneShots[i]);
            oneShots.RemoveAt(i);
        }
    }

    /// <summary>Stops and releases everything the channel plays.</summary>
    public void StopAll()
    {
        StopClip();
        foreach (var s in oneShots)
        {
            Raylib.StopSound(s);
            Raylib.UnloadSoundAlias(s);
        }
        oneShots.Clear();
    }

    private void StopClip()
    {
        if (music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
            music = null;
        }
        if (clip is { } c)
        {
            Raylib.StopSound(c);
            Raylib.UnloadSoundAlias(c);
            clip = null;
        }
    }
}
