namespace HouseEscape.SoundGen;

/// <summary>Every sound the game plays, by the key it plays it under.</summary>
internal static class SoundCatalog
{
    /// <summary>Sample rate of effects, Hz.</summary>
    public const int EffectRate = 44100;

    /// <summary>Sample rate of music, Hz; lower to keep the long loops small.</summary>
    public const int MusicRate = 22050;

    /// <summary>All sounds, effects first.</summary>
    public static IReadOnlyList<SoundSpec> All { get; } =
    [
        new("gamestart", SoundKind.Effect, ChimeSounds.GameStart),
        new("gameclear", SoundKind.Effect, ChimeSounds.GameClear),
        new("gimmickcorrect", SoundKind.Effect, ChimeSounds.GimmickCorrect),
        new("gimmickswitch", SoundKind.Effect, UiSounds.GimmickSwitch),
        new("itemget", SoundKind.Effect, ChimeSounds.ItemGet),
        new("itemselect", SoundKind.Effect, UiSounds.ItemSelect),
        new("itemcombine", SoundKind.Effect, ChimeSounds.ItemCombine),
        new("itemgimmickin", SoundKind.Effect, HouseSounds.ItemGimmickIn),
        new("itemkeylockopen", SoundKind.Effect, HouseSounds.ItemKeyLockOpen),
        new("menuclick", SoundKind.Effect, UiSounds.MenuClick),
        new("messagenext", SoundKind.Effect, UiSounds.MessageNext),
        new("openthedoor", SoundKind.Effect, HouseSounds.OpenTheDoor),
        new("closethedoor", SoundKind.Effect, HouseSounds.CloseTheDoor),
        new("pagemove", SoundKind.Effect, UiSounds.PageMove),
        new("pageback", SoundKind.Effect, UiSounds.PageBack),
        new("switch", SoundKind.Effect, UiSounds.Switch),
        new("draweropen", SoundKind.Effect, HouseSounds.DrawerOpen),
        new("drawerclose", SoundKind.Effect, HouseSounds.DrawerClose),
        new("boxopen", SoundKind.Effect, HouseSounds.BoxOpen),
        new("slidedoor", SoundKind.Effect, HouseSounds.SlideDoor),
        new("footsteps", SoundKind.Effect, HouseSounds.Footsteps),
        new("water", SoundKind.Effect, HouseSounds.Water),
        new("stage", SoundKind.Music, StageMusic.Render),
        new("ending", SoundKind.Music, EndingMusic.Render),
    ];

    /// <summary>The file of <paramref name="sound"/> under the sounds folder: "se/KEY.wav" or "bgm/KEY.wav".</summary>
    public static string RelativePath(SoundSpec sound) =>
        Path.Combine(sound.Kind == SoundKind.Effect ? "se" : "bgm", sound.Key + ".wav");

    /// <summary>Renders <paramref name="sound"/> at its rate with its levels set, ready to write.</summary>
    public static Signal Make(SoundSpec sound) => sound.Kind == SoundKind.Effect
        ? Mastering.Effect(sound.Render(EffectRate))
        : Mastering.Music(sound.Render(MusicRate));
}
