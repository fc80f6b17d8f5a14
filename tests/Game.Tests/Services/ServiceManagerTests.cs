/*
 * Checks the rule the managers share: each class has one static slot, read through GetInstance,
 * and a second instance destroys its own object while the first is alive. The theories run the
 * same steps for every entry of Managers, whose delegates fetch the frame's instance, read the
 * slot and add another instance. Destroying a manager does not clear its slot, so
 * Component.Exists, not a null check, tells whether the slot is usable. Two further tests cover
 * what a rejected GameManager and SoundManager still do while being created.
 */
using System.Numerics;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class ServiceManagerTests : IDisposable
{
    /// <summary>
    /// First picks the manager built with the frame, Slot reads the class's static slot, and Add
    /// creates a further instance on a given object.
    /// </summary>
    private sealed record Case(Func<AppFrame, Component> First, Func<Component?> Slot, Func<GameObject, Component> Add);

    /// <summary>
    /// Keyed by class name. A manager is covered by the theories only if it has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Case> Managers = new(StringComparer.Ordinal)
    {
        ["GameManager"] = new(f => f.Game, GameManager.GetInstance, o => o.AddComponent<GameManager>()),
        ["TimeManager"] = new(f => f.Time, TimeManager.GetInstance, o => o.AddComponent<TimeManager>()),
        ["PictureManager"] = new(f => f.Pictures, PictureManager.GetInstance, o => o.AddComponent<PictureManager>()),
        ["UncontrolManager"] = new(f => f.Lock, UncontrolManager.GetInstance, o => o.AddComponent<UncontrolManager>()),
        ["FadePanelManager"] = new(f => f.Fades, FadePanelManager.GetInstance, o => o.AddComponent<FadePanelManager>()),
        ["SoundManager"] = new(f => f.Sound, SoundManager.GetInstance, o => o.AddComponent<SoundManager>()),
        ["LogManager"] = new(f => f.Log, LogManager.GetInstance, o => o.AddComponent<LogManager>()),
        ["GimmickManager"] = new(f => f.Gimmicks, GimmickManager.GetInstance, o => o.AddComponent<GimmickManager>()),
        ["ItemManager"] = new(f => f.Items, ItemManager.GetInstance, o => o.AddComponent<ItemManager>()),
        ["UiManager"] = new(f => f.Ui, UiManager.GetInstance, o => o.AddComponent<UiManager>()),
        ["AdMobManager"] = new(f => f.Ads, AdMobManager.GetInstance, o => o.AddComponent<AdMobManager>()),
        ["AppReviewManager"] = new(f => f.Review, AppReviewManager.GetInstance, o => o.AddComponent<AppReviewManager>()),
    };

    /// <summary>
    /// Only the names go into the theory data; each test looks its delegates up, so cases are
    /// identified by a plain string.
    /// </summary>
    public static TheoryData<string> ManagerNames => [.. Managers.Keys];

    private readonly Harness harness = new();

    public void Dispose() => harness.Dispose();

    [Theory]
    [MemberData(nameof(ManagerNames))]
    public void SecondInstanceDestroysItsOwnObjectAndTheFirstKeepsTheSlot(string name)
    {
        var manager = Managers[name];
        Component? second = null;
        var frame = FrameScene.Load(harness, (b, _) => second = manager.Add(b.WorldObject("Second", Vector3.Zero)));

        // The whole object goes, not just the component, so anything else placed on a manager's
        // object would go with it.
        Assert.True(second!.gameObject.IsDestroyed);
        Assert.False(Component.Exists(second));
        Assert.Same(manager.First(frame), manager.Slot());
        Assert.True(Component.Exists(manager.Slot()));

        harness.Frames(2);
        // After two frames the rejected object can no longer be found in the scene, and its
        // removal has reported no error.
        Assert.Null(harness.Scene.Find("Second"));
        Assert.Same(manager.First(frame), manager.Slot());
        Assert.Empty(harness.Errors);
    }

    [Theory]
    [MemberData(nameof(ManagerNames))]
    public void DestroyedInstanceCountsAsAbsentUntilANewOneTakesTheSlot(string name)
    {
        var manager = Managers[name];
        var frame = FrameScene.Load(harness);
        harness.Frames(1);
        var first = manager.First(frame);

        first.gameObject.Destroy();
        // The slot still returns the dead instance here, so a caller that only tests for null
        // would go on using it.
        Assert.Same(first, manager.Slot());
        Assert.False(Component.Exists(manager.Slot()));

        // The new instance takes the slot within this call. A destroyed holder does not count as
        // the first, so the replacement is not rejected.
        var replacement = manager.Add(harness.Scene.CreateObject("Replacement"));
        Assert.Same(replacement, manager.Slot());
        Assert.True(Component.Exists(manager.Slot()));
        Assert.False(replacement.gameObject.IsDestroyed);
    }

    [Theory]
    [MemberData(nameof(ManagerNames))]
    public void AfterAReloadTheSlotNamesTheOldInstanceUntilTheNewOneIsCreated(string name)
    {
        var manager = Managers[name];
        AppFrame? frame = null;
        SlotProbe? probe = null;
        harness.Load(FrameScene.Name, scene =>
        {
            var b = new SceneBuilder(scene);
            // Added before the frame is built, so the probe's creation step runs ahead of the
            // managers'.
            probe = b.Add<SlotProbe>(b.WorldObject("Probe", Vector3.Zero), p => p.Slot = manager.Slot);
            frame = AppFrame.Build(b);
        });
        harness.Frames(3);
        // Has to be read now: the reload runs the scene callback again, which assigns new objects
        // to frame and probe.
        var old = manager.First(frame!);

        harness.Runtime.LoadScene(FrameScene.Name);
        harness.Frames(1);

        // During the reload the slot holds the previous scene's manager, already destroyed.
        // Creation steps that run before a manager's own must not rely on its slot.
        Assert.Same(old, probe!.Seen);
        Assert.False(probe.SeenExists);
        Assert.NotSame(old, manager.First(frame!));
        Assert.Same(manager.First(frame!), manager.Slot());
        Assert.True(Component.Exists(manager.Slot()));
    }

    [Fact]
    public void DyingGameManagerStillRecordsItsOwnDisplayPosition()
    {
        GameManager? second = null;
        var frame = FrameScene.Load(harness, (b, _) =>
        {
            var otherCamera = b.WorldObject("OtherCamera", new Vector3(7, 8, -10));
            // Its own camera at (7, 8, -10) gives (7, 8, 0), while the frame's manager keeps the
            // origin. The two values show that the rejected instance finished its creation step
            // without touching the slot holder.
            second = b.Add<GameManager>(b.WorldObject("Second", Vector3.Zero), g => g.mainCamera = otherCamera);
        });

        Assert.True(second!.IsDestroyed);
        Assert.Equal(new Vector3(7, 8, 0), second.GetDisplayPosition());
        Assert.Equal(Vector3.Zero, GameManager.GetInstance()!.GetDisplayPosition());
        Assert.Same(frame.Game, GameManager.GetInstance());
    }

    [Fact]
    public void DyingSoundManagerStillAddsItsTwoChannels()
    {
        SoundManager? second = null;
        FrameScene.Load(harness, (b, _) => second = b.Add<SoundManager>(b.WorldObject("Second", Vector3.Zero)));

        var channels = second!.gameObject.Components.OfType<AudioSource>().ToList();
        Assert.True(second.IsDestroyed);
        Assert.Equal(2, channels.Count);
        // The order matters: the first channel added loops and the second does not. Neither has
        // started playing.
        Assert.True(channels[0].Loop);
        Assert.False(channels[1].Loop);
        Assert.All(channels, c => Assert.False(c.IsPlaying));
    }
}
