/*
 * Checks SoundManager, which plays music on a looping channel and effects on a second one. Load
 * builds a frame with a few known clips and runs one frame, because the saved volumes are applied
 * only then. The tests read channel state directly and use the audio history for what was played
 * or stopped, in which order and on which channel. Switch settings live in the save store under
 * "bgm" and "se" and survive a scene reload, while fades and adverts change the music volume for a
 * time only.
 */
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Lets the theory name a switch by a string and call it without reflection.
    /// </summary>
    private static readonly Dictionary<string, Action<SoundManager>> Switches = new(StringComparer.Ordinal)
    {
        ["BgmVolumeOFF"] = s => s.BgmVolumeOFF(),
        ["BgmVolumeON"] = s => s.BgmVolumeON(),
        ["SeVolumeOFF"] = s => s.SeVolumeOFF(),
        ["SeVolumeON"] = s => s.SeVolumeON(),
    };

    private readonly Harness harness = new();

    public void Dispose() => harness.Dispose();

    private AppFrame Load()
    {
        var frame = FrameScene.Load(harness, (b, f) =>
        {
            // The effects come first, then the music. A key in neither list is a missing sound to
            // the manager.
            FrameScene.AddClips(f.Sound, ["gimmickcorrect", "switch", "itemkeylockopen"], ["stage", "ending"]);
            // An object that plays its own effect, used to show that it ends up on the manager's
            // effect channel.
            b.Add<OneShot>(b.WorldObject("KeyLock", System.Numerics.Vector3.Zero));
        });
        harness.Frames(1);
        return frame;
    }

    private List<SoundEvent> Events(SoundEventKind kind) => harness.Runtime.Audio.History.Where(e => e.Kind == kind).ToList();

    /// <summary>
    /// The arguments are the saved music and effect volumes, then the expected effect and music
    /// volumes in the opposite order. Something counts as on at 0.5, so a saved 0.3 is applied as
    /// it is but reads as off.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0.5f, 0.5f, true, true)]
    [InlineData(0f, null, 0.5f, 0f, true, false)]
    [InlineData(0.5f, 0f, 0f, 0.5f, false, true)]
    [InlineData(0.3f, 0.3f, 0.3f, 0.3f, false, false)]
    public void TheFirstFrameAppliesTheSavedVolumesOrHalfWhereNoneIsSaved(float? bgm, float? se, float seVolume, float bgmVolume, bool seOn, bool bgmOn)
    {
        // Saved before the load, since the values are picked up in the manager's first frame.
        // Until then the channel is at 1.
        if (bgm is { } b) harness.Runtime.Save.SaveFloat("bgm", b);
        if (se is { } s) harness.Runtime.Save.SaveFloat("se", s);
        var frame = FrameScene.Load(harness);
        Assert.Equal(1f, frame.Sound.MusicChannel.Volume);
        harness.Frames(1);

        Assert.Equal(seVolume, frame.Sound.EffectChannel.Volume);
        Assert.Equal(bgmVolume, frame.Sound.MusicChannel.Volume);
        Assert.Equal(seOn, frame.Sound.isSeOn());
        Assert.Equal(bgmOn, frame.Sound.isBgmOn());
        // Falling back to 0.5 does not write it: a key that was missing stays missing.
        Assert.Equal(bgm is null, !harness.Runtime.Save.Has("bgm"));
        Assert.Equal(se is null, !harness.Runtime.Save.Has("se"));
    }

    [Theory]
    [InlineData("BgmVolumeOFF", "bgm", 0f)]
    [InlineData("BgmVolumeON", "bgm", 0.5f)]
    [InlineData("SeVolumeOFF", "se", 0f)]
    [InlineData("SeVolumeON", "se", 0.5f)]
    public void EachSwitchSetsItsChannelAndSavesTheVolumeItReadsBack(string operation, string key, float volume)
    {
        var sound = Load().Sound;
        sound.PlayBGM("stage");
        // The ON cases first switch both channels off; otherwise the volume would already be 0.5
        // and the switch would have nothing to change.
        if (volume > 0)
        {
            sound.BgmVolumeOFF();
            sound.SeVolumeOFF();
        }

        Switches[operation](sound);

        var channel = key == "bgm" ? sound.MusicChannel : sound.EffectChannel;
        var isOn = key == "bgm" ? sound.isBgmOn() : sound.isSeOn();
        Assert.Equal(volume, channel.Volume);
        Assert.Equal(volume, harness.Runtime.Save.LoadFloat(key));
        Assert.Equal(volume == 0.5f, isOn);
        // Switching changes the volume only, so the music goes on playing even at 0.
        Assert.True(sound.MusicChannel.IsPlaying);

        // The saved switch is what the next scene starts with.
        harness.Runtime.LoadScene(FrameScene.Name);
        harness.Frames(2);
        var next = SoundManager.GetInstance()!;
        Assert.Equal(volume, key == "bgm" ? next.MusicChannel.Volume : next.EffectChannel.Volume);
    }

    [Fact]
    public void MusicSwitchedOffPlaysSilentlyAndIsHeardWhenSwitchedOnWithoutRestarting()
    {
        var sound = Load().Sound;
        sound.BgmVolumeOFF();
        sound.PlayBGM("stage");
        Assert.True(sound.MusicChannel.IsPlaying);
        Assert.Equal(0f, sound.MusicChannel.Volume);

        sound.BgmVolumeON();
        Assert.Equal(0.5f, sound.MusicChannel.Volume);
        // One Play and no Stop show that the piece kept its position while silent and was not
        // started again.
        Assert.Single(Events(SoundEventKind.Play));
        Assert.Empty(Events(SoundEventKind.Stop));
    }

    [Fact]
    public void AReloadEndsTheMusicAndTheNewManagerPlaysNothingUntilAskedAtTheSavedVolume()
    {
        var sound = Load().Sound;
        sound.BgmVolumeOFF();
        sound.PlayBGM("stage");
        // Clears any stop request left from the first load, so the one taken after the reload must
        // come from the reload.
        harness.Runtime.Audio.TakeStopAll();
        var events = harness.Runtime.Audio.History.Count;

        harness.Runtime.LoadScene(FrameScene.Name);
        harness.Frames(30);

        var next = SoundManager.GetInstance()!;
        Assert.NotSame(sound, next);
        Assert.True(sound.MusicChannel.IsDestroyed);
        Assert.True(harness.Runtime.Audio.TakeStopAll());
        Assert.False(next.MusicChannel.IsPlaying);
        // The reload silences everything through the stop-all request, not through events, so the
        // history does not grow.
        Assert.Equal(events, harness.Runtime.Audio.History.Count);
        Assert.Equal(0f, next.MusicChannel.Volume);
        Assert.Equal(0.5f, next.EffectChannel.Volume);
    }

    [Fact]
    public void PlayBgmLoopsFromTheBeginningAndRestartsThePieceAlreadyPlaying()
    {
        var sound = Load().Sound;
        sound.PlayBGM("ending");
        sound.PlayBGM("ending");

        // Asking for the piece already playing is not ignored: it is stopped and started again,
        // which leaves a Stop between the two Plays.
        Assert.Equal([SoundEventKind.Play, SoundEventKind.Stop, SoundEventKind.Play], harness.Runtime.Audio.History.Select(e => e.Kind));
        Assert.All(harness.Runtime.Audio.History, e => Assert.Equal("sounds/bgm/ending", e.Clip.Path));
        Assert.True(sound.MusicChannel.Loop);
        Assert.Same(sound.MusicChannel, harness.Runtime.Audio.History[0].Channel);

        sound.PauseBGM();
        Assert.False(sound.MusicChannel.IsPlaying);
    }

    [Fact]
    public void TwoEffectsInOneFrameBothPlayOnTheEffectChannel()
    {
        var frame = Load();
        frame.Sound.PlaySEOneShot("switch");
        frame.Sound.PlaySEOneShot("gimmickcorrect");
        harness.Scene.Find("KeyLock")!.GetComponent<OneShot>()!.Play();

        var shots = Events(SoundEventKind.OneShot);
        // One-shots do not cut each other off. The third comes from the KeyLock object and shares
        // the manager's effect channel and the same frame.
        Assert.Equal(["sounds/se/switch", "sounds/se/gimmickcorrect", "sounds/se/itemkeylockopen"], shots.Select(e => e.Clip.Path));
        Assert.All(shots, e => Assert.Same(frame.Sound.EffectChannel, e.Channel));
        Assert.Single(shots.Select(e => e.Frame).Distinct());
    }

    [Fact]
    public void AMissingKeyPlaysNothingAndTheCallerGoesOn()
    {
        var sound = Load().Sound;
        sound.PlayBGM("stage");
        sound.PlaySEOneShot("nosuchsound");
        sound.PlayBGM("nosuchmusic");

        Assert.Equal(["sounds/bgm/stage"], harness.SoundsPlayed);
        // An unknown music key still ends the current piece, so the result is silence rather than
        // the old music. The unknown effect key before it changes nothing.
        Assert.False(sound.MusicChannel.IsPlaying);
        Assert.Empty(harness.Errors);
    }

    /// <summary>
    /// The second row starts from music switched off. The fade must then give back 0 and not 0.5,
    /// or it would undo the player's setting.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void FadeOutBgmStopsTheMusicThenRestoresTheEarlierVolumeThenCallsBack(bool musicOn, float before)
    {
        var sound = Load().Sound;
        if (!musicOn) sound.BgmVolumeOFF();
        sound.PlayBGM("stage");
        var calls = new List<string>();

        sound.FadeOutBGM(2f, () => calls.Add($"playing={sound.MusicChannel.IsPlaying} volume={sound.MusicChannel.Volume}"));
        harness.Seconds(1f);
        // Halfway through, the volume has left 0.5, so the music reads as off although it is still
        // playing.
        Assert.False(sound.isBgmOn());
        Assert.True(sound.MusicChannel.IsPlaying);
        Assert.Empty(calls);

        harness.Seconds(1f);
        // The callback sees the final state: music stopped first, volume restored second. It can
        // therefore start the next piece at the right volume.
        Assert.Equal([$"playing=False volume={before}"], calls);
        Assert.Equal(before, sound.MusicChannel.Volume);
        Assert.Equal(musicOn, sound.isBgmOn());
    }

    [Fact]
    public void FadeOutBgmWithoutCallbackStillRestores()
    {
        var sound = Load().Sound;
        sound.PlayBGM("stage");
        // The callback is optional; stopping and restoring do not depend on it.
        sound.FadeOutBGM(0.5f);
        harness.Seconds(0.5f);

        Assert.False(sound.MusicChannel.IsPlaying);
        Assert.True(sound.isBgmOn());
    }

    [Fact]
    public void AnAdvertSilencesOnlyTheMusicAndGivesBackTheRememberedVolume()
    {
        var sound = Load().Sound;
        var writes = harness.Runtime.Save.WriteCount;

        sound.StartAds();
        Assert.Equal(0f, sound.MusicChannel.Volume);
        Assert.Equal(0.5f, sound.EffectChannel.Volume);
        Assert.False(sound.isBgmOn());
        sound.EndAds();
        Assert.Equal(0.5f, sound.MusicChannel.Volume);
        // The silence is never saved, so a reload during an advert would start from the player's
        // own setting.
        Assert.Equal(writes, harness.Runtime.Save.WriteCount);
    }

    [Fact]
    public void ASecondStartAdsBeforeEndAdsRemembersSilence()
    {
        var sound = Load().Sound;
        sound.StartAds();
        // This call remembers the current volume, which is already 0, and so replaces the 0.5 from
        // the first call. StartAds and EndAds must be paired; after a doubled start only switching
        // the music on brings the sound back here.
        sound.StartAds();
        sound.EndAds();
        Assert.Equal(0f, sound.MusicChannel.Volume);

        sound.BgmVolumeON();
        Assert.True(sound.isBgmOn());
    }
}
