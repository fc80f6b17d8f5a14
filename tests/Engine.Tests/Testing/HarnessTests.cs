/*
 * Exercises the test harness itself: taps by object path, running time in whole frames, the list
 * of sounds played and the save folder of each harness. The constructor loads one small scene and
 * runs a frame, and xUnit builds a new instance for each test, so the scene and the click list
 * start fresh. Boxes made with Clicks add their name to the shared list, which lets a test compare
 * what a tap returned with what was clicked.
 */
using HouseEscape.Engine.Testing;
using static HouseEscape.Engine.Tests.UiLayout;

namespace HouseEscape.Engine.Tests;

public sealed class HarnessTests : IDisposable
{
    private readonly Harness h = new();
    private readonly List<string> clicks = [];
    private GameObject blocker = null!;

    public HarnessTests()
    {
        h.Load("s", scene =>
        {
            var ui = Root(scene, "ui");
            Box(ui, "start", 0.3f, 0.1f, 0.7f, 0.2f).Clicks(clicks);
            Box(ui, "hint", 0.8f, 0.9f, 1, 1).Clicks(clicks);
            Box(ui, "hidden", 0, 0, 0.2f, 0.2f).Clicks(clicks);
            // Covers the whole view from a later root, so once shown it lies over the buttons; it
            // starts hidden to leave them reachable.
            blocker = Box(Root(scene, "blocker"), "cover", 0, 0, 1, 1);
            blocker.SetActive(false);
            scene.CreateObject("world");
        });
        h.Get("ui/hidden").SetActive(false);
        h.Frames(1);
    }

    public void Dispose() => h.Dispose();

    [Fact]
    public void TapByPathReachesTheObjectThroughTheRealRoutingAndRunsAFrame()
    {
        var frame = h.Runtime.Clock.FrameCount;

        Assert.True(h.Tap("ui/start"));
        Assert.True(h.Tap("ui/hint"));
        Assert.Equal(["start", "hint"], clicks);
        // Each successful tap runs one frame, so two taps move the count by two.
        Assert.Equal(frame + 2, h.Runtime.Clock.FrameCount);
    }

    [Fact]
    public void TapByPathIsStoppedByAShownBlockerAndMissesAHiddenObject()
    {
        blocker.SetActive(true);
        Assert.False(h.Tap("ui/start"));

        blocker.SetActive(false);
        Assert.False(h.Tap("ui/hidden"));
        // Checks both refused taps at once: neither the covered button nor the hidden one was
        // clicked.
        Assert.Empty(clicks);
    }

    [Fact]
    public void TapByPathRefusesAMissingOrNonUiObject()
    {
        Assert.Throws<InvalidOperationException>(() => h.Tap("ui/nothing"));
        Assert.Throws<InvalidOperationException>(() => h.Tap("world"));
    }

    [Theory]
    [InlineData(1f / 64f, 1)]
    [InlineData(0.5f, 32)]
    [InlineData(0.51f, 33)]
    public void SecondsRunsWholeFramesUntilTheTimeHasPassed(float seconds, int frames)
    {
        // The time is rounded up to whole frames of 1/64 s: 0.51 s is 32.64 frames, so 33 run.
        var before = h.Runtime.Clock.FrameCount;
        h.Seconds(seconds);
        Assert.Equal(before + frames, h.Runtime.Clock.FrameCount);
    }

    [Fact]
    public void SoundsPlayedListsPlaysAndOneShotsButNotStops()
    {
        // Declared before the harness, so it is disposed after it and the asset folder outlives
        // its user.
        using var dir = new TempFolder();
        Directory.CreateDirectory(Path.Combine(dir.Path, "sounds"));
        foreach (var name in new[] { "stage", "pagemove" }) File.WriteAllBytes(Path.Combine(dir.Path, "sounds", name + ".wav"), [0]);
        using var harness = new Harness(assetRoot: dir.Path);
        AudioSource channel = null!;
        harness.Load("s", scene => channel = scene.CreateObject("audio").AddComponent<AudioSource>());

        channel.Clip = harness.Runtime.Resources.LoadClip("sounds/stage");
        channel.Play();
        channel.PlayOneShot(harness.Runtime.Resources.LoadClip("sounds/pagemove")!);
        // Stopping adds no entry to the list, which keeps just the two starts in play order.
        channel.Stop();

        Assert.Equal(["sounds/stage", "sounds/pagemove"], harness.SoundsPlayed);
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void EachHarnessHasItsOwnSaveFolderAndRemovesItOnDispose()
    {
        string folder;
        using (var other = new Harness())
        {
            // Kept outside the using block because the folder is checked again after the harness
            // is gone.
            folder = other.SaveDir;
            Assert.NotEqual(h.SaveDir, folder);
            other.Runtime.Save.SaveBool("gameStart", true);
            Assert.True(Directory.Exists(folder));
            Assert.False(h.Runtime.Save.Has("gameStart"));
        }
        Assert.False(Directory.Exists(folder));
    }
}
