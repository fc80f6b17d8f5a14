/*
 * Checks the menu's sound switches against the four places where their state shows: the channel
 * volume, the saved value, the picture and the click. Each test saves both settings, loads a menu
 * with two music switches and one effect switch, then taps by path. A volume of 0.5 means on and 0
 * means off, both in the save and on the channel. The two music switches share one channel but
 * keep separate pictures, which lets a test tell a tap's own refresh from a change made elsewhere.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class SoundOnOffScriptTests : IDisposable
{
    private const string Music = "Menu/Music", MusicTwin = "Menu/MusicTwin", Effects = "Menu/Effects";
    private readonly PlayFixture play = new();

    public void Dispose() => play.Dispose();

    private SoundManager Sound => play.Frame.Sound;

    /// <summary>Saves the two switches, then loads a menu with two music switches and one effect switch.</summary>
    private void LoadMenu(bool musicOn, bool effectsOn)
    {
        // The settings have to be in the save before the menu loads, since the switches' first
        // pictures and the channels' volumes come from them.
        play.Runtime.Save.SaveFloat("bgm", musicOn ? 0.5f : 0);
        play.Runtime.Save.SaveFloat("se", effectsOn ? 0.5f : 0);
        play.Load(p =>
        {
            var menu = p.Builder.Root("Menu");
            HouseHud.SoundSwitch(p.Builder, menu, "Music", 40, 300, isBgm: true);
            HouseHud.SoundSwitch(p.Builder, menu, "MusicTwin", 290, 300, isBgm: true);
            HouseHud.SoundSwitch(p.Builder, menu, "Effects", 540, 300, isBgm: false);
        });
        play.Harness.Frames(2);
    }

    private string? Picture(string path) => play.Harness.Get(path).GetComponent<Image>()!.Sprite?.Path;

    /// <summary>
    /// Each row taps one switch while the other channel is on. Only switching effects off gives no
    /// click, because the effect channel is already at 0 when the click would sound; switching them
    /// on is heard at 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 0f, "ui/sound_bgm_off")]
    [InlineData(true, false, true, 0.5f, "ui/sound_bgm_on")]
    [InlineData(false, true, false, 0f, "ui/sound_se_off")]
    [InlineData(false, false, true, 0.5f, "ui/sound_se_on")]
    public void TapSwitchesTheChannelSavesItAndShowsTheNewState(bool isBGM, bool on, bool clicks, float saved, string picture)
    {
        LoadMenu(musicOn: isBGM ? on : true, effectsOn: isBGM ? true : on);
        var path = isBGM ? Music : Effects;
        var kind = isBGM ? "bgm" : "se";
        Assert.Equal($"ui/sound_{kind}_{(on ? "on" : "off")}", Picture(path));

        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(path));

        Assert.Equal(clicks ? ["switch"] : [], play.PlayedSince(mark));
        Assert.Equal(saved, play.Runtime.Save.LoadFloat(kind));
        Assert.Equal(saved, isBGM ? Sound.MusicChannel.Volume : Sound.EffectChannel.Volume);
        Assert.Equal(picture, Picture(path));
        // A click is heard on the effect channel at the volume it has after the tap.
        if (clicks) Assert.Equal(0.5f, Sound.EffectChannel.Volume);
    }

    [Fact]
    public void MusicSwitchTappedTwiceSavesOffThenOnAndClicksWhileEffectsAreOn()
    {
        LoadMenu(musicOn: true, effectsOn: false);
        var mark = play.SoundMark;
        Assert.True(play.Harness.Tap(Music));
        Assert.Equal(0f, play.Runtime.Save.LoadFloat("bgm"));
        Assert.True(play.Harness.Tap(Music));
        Assert.Equal(0.5f, play.Runtime.Save.LoadFloat("bgm"));

        // Both clicks went out on the effect channel, which is off: neither was heard.
        var clicks = play.EventsSince(mark);
        Assert.Equal(2, clicks.Count);
        Assert.All(clicks, c => Assert.Same(Sound.EffectChannel, c.Channel));
        Assert.Equal(0f, Sound.EffectChannel.Volume);
    }

    [Fact]
    public void TapReadsTheVolumeNowSoAnyVolumeButOnCountsAsOff()
    {
        LoadMenu(musicOn: true, effectsOn: true);
        // 0.3 is audible but is not the on value, so the tap turns the music on to 0.5 rather than
        // off.
        Sound.MusicChannel.Volume = 0.3f;
        Assert.True(play.Harness.Tap(Music));

        Assert.Equal(0.5f, Sound.MusicChannel.Volume);
        Assert.Equal(0.5f, play.Runtime.Save.LoadFloat("bgm"));
        Assert.Equal("ui/sound_bgm_on", Picture(Music));
    }

    [Fact]
    public void PictureIsNotRefreshedByOtherVolumeChanges()
    {
        LoadMenu(musicOn: false, effectsOn: true);
        // The twin turns the shared music channel on and refreshes only its own picture, which
        // leaves the other switch showing off while music plays.
        Assert.True(play.Harness.Tap(MusicTwin)); // on
        Assert.Equal("ui/sound_bgm_on", Picture(MusicTwin));
        Assert.Equal("ui/sound_bgm_off", Picture(Music));

        Sound.BgmVolumeOFF();
        Sound.BgmVolumeON(); // as the ending does
        play.Harness.Frames(5);
        Assert.Equal("ui/sound_bgm_off", Picture(Music));

        // Its next tap reads the music as on and switches it off.
        Assert.True(play.Harness.Tap(Music));
        Assert.Equal(0f, Sound.MusicChannel.Volume);
        Assert.Equal("ui/sound_bgm_off", Picture(Music));
    }
}
