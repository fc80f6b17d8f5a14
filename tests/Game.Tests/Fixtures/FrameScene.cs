using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>Loads the shared app frame into a harness, with whatever a test adds around it.</summary>
public static class FrameScene
{
    /// <summary>The scene name the frame is registered under (reload it by this name).</summary>
    public const string Name = "frame";

    /// <summary>
    /// Builds and loads the frame; <paramref name="extra"/> adds the test's own objects after it, <paramref name="first"/>
    /// any that must come before it in the scene's walk.
    /// </summary>
    public static AppFrame Load(Harness harness, Action<SceneBuilder, AppFrame>? extra = null, Action<SceneBuilder>? first = null)
    {
        ArgumentNullException.ThrowIfNull(harness);
        AppFrame? frame = null;
        harness.Load(Name, scene =>
        {
            var builder = new SceneBuilder(scene);
            first?.Invoke(builder);
            frame = AppFrame.Build(builder);
            extra?.Invoke(builder, frame);
        });
        return frame!;
    }

    /// <summary>Gives the sound manager a stand-in clip for each key ("sounds/se/KEY", "sounds/bgm/KEY").</summary>
    public static void AddClips(SoundManager sound, IEnumerable<string> effects, IEnumerable<string>? music = null)
    {
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(effects);
        foreach (var key in effects) sound.SE[key] = new AudioClip("sounds/se/" + key, key + ".wav");
        foreach (var key in music ?? []) sound.BGM[key] = new AudioClip("sounds/bgm/" + key, key + ".wav");
    }
}
