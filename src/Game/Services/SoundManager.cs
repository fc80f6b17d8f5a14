using HouseEscape.Engine;

namespace HouseEscape.Game;

/// <summary>
/// Music and sound effects by key, on a looping music channel and an effect channel. Each channel has a saved
/// on/off switch: on is exactly 0.5, off is 0. The music is silenced while a full-screen advert shows.
/// </summary>
public class SoundManager : Component
{
    private static SoundManager? instance;
    private readonly string seSaveKey = "se";
    private readonly string bgmSaveKey = "bgm";
    private readonly float onVolume = 0.5f;
    private readonly float offVolume = 0;
    private AudioSource? audioSourceBGM;
    private AudioSource? audioSourceSE;

    /// <summary>Music clips by sound key.</summary>
    public Dictionary<string, AudioClip> BGM = new(StringComparer.Ordinal);

    /// <summary>Effect clips by sound key.</summary>
    public Dictionary<string, AudioClip> SE = new(StringComparer.Ordinal);

    private float nowVolume;

    /// <summary>The manager in the instance slot: null before one is made, and it may be one whose object was destroyed (test with <see cref="Component.Exists"/>).</summary>
    public static SoundManager? GetInstance() => instance;

    /// <summary>The music channel (for the window and tests).</summary>
    public AudioSource MusicChannel => audioSourceBGM!;

    /// <summary>The effect channel (for the window and tests).</summary>
    public AudioSource EffectChannel => audioSourceSE!;

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (Exists(instance)) gameObject.Destroy();
        else instance = this;
        audioSourceBGM = gameObject.AddComponent<AudioSource>();
        audioSourceBGM.Loop = true;
        audioSourceSE = gameObject.AddComponent<AudioSource>();
        audioSourceSE.Loop = false;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        // Each switch on its own: a stored value of another type reads as not saved and never keeps the other back.
        var save = Runtime.Save;
        audioSourceSE!.Volume = save.LoadFloatOrNull(seSaveKey) ?? onVolume;
        audioSourceBGM!.Volume = save.LoadFloatOrNull(bgmSaveKey) ?? onVolume;
    }

    /// <summary>Plays an effect once over any that are still sounding; an unknown key plays nothing.</summary>
    public void PlaySEOneShot(string key)
    {
        if (SE.TryGetValue(key, out var clip)) audioSourceSE!.PlayOneShot(clip);
    }

    /// <summary>Starts a piece of music from its beginning, looping; an unknown key leaves the music stopped.</summary>
    public void PlayBGM(string key)
    {
        audioSourceBGM!.Stop();
        if (!BGM.TryGetValue(key, out var clip)) return;
        audioSourceBGM.Clip = clip;
        audioSourceBGM.Play();
    }

    /// <summary>Stops the music; a later play starts from the beginning.</summary>
    public void PauseBGM() => audioSourceBGM!.Stop();

    /// <summary>Fades the music out over <paramref name="time"/> seconds, then stops it and restores its volume.</summary>
    public void FadeOutBGM(float time) => FadeOutBGM(time, null);

    /// <summary>Fades the music out, stops it, restores the earlier volume, then runs <paramref name="callback"/>.</summary>
    public void FadeOutBGM(float time, Action? callback)
    {
        var before = audioSourceBGM!.Volume;
        Runtime.Tweens.Volume(audioSourceBGM, 0, time).OnComplete(() =>
        {
            PauseBGM();
            audioSourceBGM.Volume = before;
            callback?.Invoke();
        });
    }

    /// <summary>Switches the music on (0.5) and saves it.</summary>
    public void BgmVolumeON() => Switch(audioSourceBGM!, onVolume, bgmSaveKey);

    /// <summary>Switches the music off (0) and saves it.</summary>
    public void BgmVolumeOFF() => Switch(audioSourceBGM!, offVolume, bgmSaveKey);

    /// <summary>Switches the effects on (0.5) and saves it.</summary>
    public void SeVolumeON() => Switch(audioSourceSE!, onVolume, seSaveKey);

    /// <summary>Switches the effects off (0) and saves it.</summary>
    public void SeVolumeOFF() => Switch(audioSourceSE!, offVolume, seSaveKey);

    private void Switch(AudioSource channel, float volume, string key)
    {
        channel.Volume = volume;
        Runtime.Save.SaveFloat(key, channel.Volume);
    }

    /// <summary>True exactly when the music volume is the on volume.</summary>
    public bool isBgmOn() => audioSourceBGM!.Volume == onVolume;

    /// <summary>True exactly when the effect volume is the on volume.</summary>
    public bool isSeOn() => audioSourceSE!.Volume == onVolume;

    /// <summary>Remembers the music volume and silences the music for an advert.</summary>
    public void StartAds()
    {
        nowVolume = audioSourceBGM!.Volume;
        audioSourceBGM.Volume = offVolume;
    }

    /// <summary>Gives the music back the volume remembered by <see cref="StartAds"/>.</summary>
    public void EndAds() => audioSourceBGM!.Volume = nowVolume;
}
