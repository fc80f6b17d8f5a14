/*
 * Pins the order in which the scene runs the steps of its components: creation, enabling, first
 * frame and every-frame update. Each probe writes its tag and the step's name to a shared log, and
 * the tests compare the whole log, so an extra or missing call fails as well as a wrong order.
 * Scenes are built inside the callback given to Load, and Frames then advances the engine. Tests
 * that care about one phase clear the log before it. The AtAwake, AtEnable or AtUpdate hooks of a
 * probe let a test hide, show or destroy objects in the middle of a step.
 */
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly Harness h = new();
    private readonly List<string> log = [];

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Hands back the probe so that its hooks can be set afterwards. That is early enough during a
    /// load, because creation steps run only once the build callback has returned, but too late for
    /// AtAwake on an object already shown.
    /// </summary>
    private Probe Add(GameObject obj, string tag) => obj.AddComponent(new Probe(log, tag));

    /// <summary>
    /// All components of an object are created before any of them is enabled, and the object is
    /// finished before its child or the next root begins. Starts are absent until a frame runs, and
    /// then all of them come before the first update.
    /// </summary>
    [Fact]
    public void LoadCreatesThenEnablesEachObjectDepthFirstAndRunsFirstFramesOnlyAfterTheWholeWalk()
    {
        h.Load("s", scene =>
        {
            var a = scene.CreateObject("a");
            Add(a, "a1");
            Add(a, "a2");
            Add(a.CreateChild("b"), "b");
            Add(scene.CreateObject("c"), "c");
        });

        Assert.Equal(
            ["a1.Awake", "a2.Awake", "a1.OnEnable", "a2.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable"],
            log);

        log.Clear();
        h.Frames(1);
        Assert.Equal(
            ["a1.Start", "a2.Start", "b.Start", "c.Start", "a1.Update", "a2.Update", "b.Update", "c.Update"],
            log);
    }

    /// <summary>
    /// RunStarts lets the host run the first frames without advancing a frame. They must not be
    /// repeated, so a.Start is missing from the second log, while b still goes through all its
    /// steps in order.
    /// </summary>
    [Fact]
    public void FirstFramesRunBeforeTheFirstFrameWhenTheHostAsksAndThenNotAgain()
    {
        h.Load("s", scene =>
        {
            Add(scene.CreateObject("a"), "a");
            Add(scene.CreateObject("b", active: false), "b");
        });
        log.Clear();

        h.Runtime.RunStarts();
        Assert.Equal(["a.Start"], log);

        // A hidden object's first frame still waits for it to be shown.
        log.Clear();
        h.Scene.Find("b")!.SetActive(true);
        h.Frames(1);
        Assert.Equal(["b.Awake", "b.OnEnable", "b.Start", "a.Update", "b.Update"], log);
    }

    /// <summary>
    /// The creation step of early shows late, so late is created and enabled inside that call,
    /// before early itself is enabled. The walk then reaches late as the next root and must not
    /// create it twice.
    /// </summary>
    [Fact]
    public void FirstFramesComeAfterEveryCreationEvenWhenAnEarlierObjectShowsALaterOne()
    {
        h.Load("s", scene =>
        {
            var late = scene.CreateObject("late", active: false);
            Add(scene.CreateObject("early"), "early").AtAwake = _ => late.SetActive(true);
            Add(late, "late");
        });

        Assert.Equal(["early.Awake", "late.Awake", "late.OnEnable", "early.OnEnable"], log);
        Assert.DoesNotContain(log, e => e.EndsWith(".Start", StringComparison.Ordinal));
    }

    /// <summary>
    /// The object hides itself between its creation and its enabling. Everything after that point
    /// waits, including the child's creation.
    /// </summary>
    [Fact]
    public void ACreationStepThatHidesItsObjectStopsItsEnableAndItsChildrenUntilItIsShown()
    {
        GameObject view = null!;
        h.Load("s", scene =>
        {
            view = scene.CreateObject("view");
            Add(view, "view").AtAwake = p => p.gameObject.SetActive(false);
            Add(view.CreateChild("child"), "child");
        });
        h.Frames(2);
        Assert.Equal(["view.Awake"], log);

        log.Clear();
        view.SetActive(true);
        // The walk picks up where it stopped: the view is enabled without being created again, and
        // the child gets both steps.
        Assert.Equal(["view.OnEnable", "child.Awake", "child.OnEnable"], log);

        log.Clear();
        h.Frames(1);
        Assert.Equal(["view.Start", "child.Start", "view.Update", "child.Update"], log);
    }

    /// <summary>
    /// The panel is shown twice. The first time it is created, enabled, started and updated; the
    /// second time only enabled and updated, since creation and the first frame happen once for
    /// each component.
    /// </summary>
    [Fact]
    public void AnObjectHiddenAtLoadIsCreatedWhenFirstShownAndEnabledAgainEachTimeItIsShown()
    {
        GameObject panel = null!;
        h.Load("s", scene =>
        {
            panel = scene.CreateObject("panel", active: false);
            Add(panel, "p");
        });
        h.Frames(3);
        Assert.Empty(log);

        panel.SetActive(true);
        h.Frames(1);
        panel.SetActive(false);
        h.Frames(2);
        panel.SetActive(true);
        h.Frames(1);

        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.OnEnable", "p.Update"], log);
    }

    [Fact]
    public void ShowingAChildUnderAHiddenParentDoesNothingUntilTheParentIsShown()
    {
        GameObject parent = null!, child = null!;
        h.Load("s", scene =>
        {
            parent = scene.CreateObject("parent", active: false);
            child = parent.CreateChild("child", active: false);
            Add(child, "c");
        });

        // Sets only the child's own flag. It counts as shown in the hierarchy once its parent is
        // shown too, and until then no step runs.
        child.SetActive(true);
        h.Frames(1);
        Assert.Empty(log);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], log);
    }

    [Fact]
    public void EveryFrameStepsRunOnlyWhileShownAndInHierarchyOrderNotCreationOrder()
    {
        GameObject first = null!, second = null!;
        h.Load("s", scene =>
        {
            first = scene.CreateObject("first");
            second = scene.CreateObject("second");
            Add(second, "second");
            // Created last but sits under the first root, so it comes before the second root.
            Add(first.CreateChild("inner"), "inner");
            // The probes are added in the order second, inner, first, yet the updates come as
            // first, inner, second: a parent before its child, and roots in the order they were
            // created.
            Add(first, "first");
        });
        h.Frames(1);
        log.Clear();

        h.Frames(1);
        Assert.Equal(["first.Update", "inner.Update", "second.Update"], log);

        log.Clear();
        // Hiding the first root stops inner as well, although nothing was changed on inner itself.
        first.SetActive(false);
        h.Frames(1);
        Assert.Equal(["second.Update"], log);
    }

    /// <summary>
    /// The object later stands after trigger in the hierarchy, but is not updated in the frame that
    /// shows it, since its first frame has not run yet. It is created and enabled at once and
    /// starts at the beginning of the next frame.
    /// </summary>
    [Fact]
    public void AnObjectShownDuringTheEveryFrameStepsGetsItsFirstFrameNextFrameBeforeItsFirstUpdate()
    {
        GameObject later = null!;
        h.Load("s", scene =>
        {
            var trigger = scene.CreateObject("trigger");
            later = scene.CreateObject("later", active: false);
            Add(later, "later");
            Add(trigger, "trigger").AtUpdate = _ => later.SetActive(true);
        });
        h.Frames(1);

        Assert.Equal(["trigger.Awake", "trigger.OnEnable", "trigger.Start", "trigger.Update", "later.Awake", "later.OnEnable"], log);
        log.Clear();
        h.Frames(1);
        Assert.Equal(["later.Start", "trigger.Update", "later.Update"], log);
    }

    [Fact]
    public void AComponentAddedToAShownObjectIsCreatedAndEnabledAtOnceAndStartsNextFrame()
    {
        GameObject host = null!;
        h.Load("s", scene => host = scene.CreateObject("host"));
        h.Frames(1);

        // Outside a load the object is already live, so creation and enabling happen within the
        // call that adds the component, before it returns.
        Add(host, "added");
        Assert.Equal(["added.Awake", "added.OnEnable"], log);
        h.Frames(1);
        Assert.Equal(["added.Awake", "added.OnEnable", "added.Start", "added.Update"], log);
    }

    [Fact]
    public void AComponentAddedToAHiddenObjectWaitsForItToBeShown()
    {
        GameObject host = null!;
        h.Load("s", scene => host = scene.CreateObject("host", active: false));
        h.Frames(1);

        // The object is hidden, so adding the component runs nothing. Showing it later gives the
        // component all its steps from the beginning.
        Add(host, "added");
        h.Frames(1);
        Assert.Empty(log);

        host.SetActive(true);
        h.Frames(1);
        Assert.Equal(["added.Awake", "added.OnEnable", "added.Start", "added.Update"], log);
    }

    [Fact]
    public void AnObjectHiddenBeforeItsFirstFrameStartsWhenShownAgain()
    {
        GameObject obj = null!;
        h.Load("s", scene =>
        {
            obj = scene.CreateObject("obj");
            Add(obj, "o");
        });
        // Hidden after the load but before any frame, so the first frame is still owed. Two frames
        // pass without it, and showing the object enables it a second time before its one start.
        obj.SetActive(false);
        h.Frames(2);
        obj.SetActive(true);
        h.Frames(1);

        Assert.Equal(["o.Awake", "o.OnEnable", "o.OnEnable", "o.Start", "o.Update"], log);
    }

    [Fact]
    public void ADestroyedObjectIsAbsentAtOnceAndLeavesTheTreeAtFrameEnd()
    {
        GameObject victim = null!;
        Probe victimProbe = null!;
        h.Load("s", scene =>
        {
            var killer = scene.CreateObject("killer");
            victim = scene.CreateObject("victim");
            Add(victim.CreateChild("kid"), "kid");
            victimProbe = Add(victim, "victim");
            // The killer is the earlier root, so its update runs first. The victim and its child
            // must then be skipped for the rest of that same frame.
            Add(killer, "killer").AtUpdate = p =>
            {
                // Waits for the second frame, so that the victim has started and updated once and
                // the log can be cleared in between.
                if (p.Engine.Clock.FrameCount != 2) return;
                victim.Destroy();
                // Absent at once, although still in the tree until the frame ends.
                Assert.Null(p.Engine.Scene.Find("victim"));
                Assert.False(Component.Exists(victimProbe));
                Assert.Contains(victim, p.Engine.Scene.Roots);
            };
        });
        h.Frames(1);
        log.Clear();

        h.Frames(1);
        Assert.Equal(["killer.Update"], log);
        Assert.DoesNotContain(victim, h.Scene.Roots);
        // Destroying the parent takes the child with it. The object can still be asked about its
        // state after it has left the tree.
        Assert.True(victim.Children[0].IsDestroyed);
        Assert.False(victim.ActiveInHierarchy);
    }

    [Fact]
    public void AReloadByNameHappensAtFrameEndAndBuildsTheSceneAfreshWhileTheSaveStoreAndClockGoOn()
    {
        var loads = 0;
        h.Load("title", scene =>
        {
            // The callback runs again for each load, and n keeps the number of its own build. Tags
            // such as first1 and first2 therefore show which scene a step belongs to.
            loads++;
            var n = loads;
            Add(scene.CreateObject("first"), $"first{n}").AtUpdate = p =>
            {
                // Without the check on n, the meaning of the condition would rest on the frame
                // number alone; with it, only the first build can ask for a reload.
                if (n != 1 || p.Engine.Clock.FrameCount != 2) return;
                p.Engine.Save.SaveBool("gameStart", true);
                p.Engine.LoadScene(p.gameObject.Scene.Name);
            };
            Add(scene.CreateObject("second"), $"second{n}");
        });
        h.Frames(1);
        var old = h.Scene;
        log.Clear();

        h.Frames(1);
        // The frame that asked for the reload finishes on the old scene; the new one is created at its end.
        Assert.Equal(["first1.Update", "second1.Update", "first2.Awake", "first2.OnEnable", "second2.Awake", "second2.OnEnable"], log);
        Assert.NotSame(old, h.Scene);
        Assert.Equal("title", h.Scene.Name);
        // The old scene is emptied and marked as not loaded, so a reference kept to it holds no
        // live roots.
        Assert.Empty(old.Roots);
        Assert.False(old.IsLoaded);
        Assert.True(h.Runtime.Save.LoadBool("gameStart"));
        // Two frames of 1/64 second each: the clock carries on across the reload and does not
        // return to 0.
        Assert.Equal(2 / 64f, h.Runtime.Clock.Time);

        log.Clear();
        h.Frames(1);
        Assert.Equal(["first2.Start", "second2.Start", "first2.Update", "second2.Update"], log);
    }

    /// <summary>
    /// Both components run for three frames. The base counter stays at 0 for the one that overrides
    /// the step, so the engine calls the override alone and does not run the base version beside
    /// it.
    /// </summary>
    [Fact]
    public void ASubclassThatInheritsTheEveryFrameStepGetsItAndAnOverrideReplacesTheBase()
    {
        InheritsCounting inherits = null!;
        ReplacesCounting replaces = null!;
        h.Load("s", scene =>
        {
            var obj = scene.CreateObject("obj");
            inherits = obj.AddComponent<InheritsCounting>();
            replaces = obj.AddComponent<ReplacesCounting>();
        });
        h.Frames(3);

        Assert.Equal(3, inherits.Updates);
        Assert.Equal(3, replaces.OwnUpdates);
        Assert.Equal(0, replaces.Updates);
    }

    [Fact]
    public void AManagerThatDestroysItsDuplicateInItsCreationStepLeavesTheDuplicateWithoutEnableOrFirstFrame()
    {
        Probe? slot = null;
        h.Load("s", scene =>
        {
            foreach (var name in new[] { "m1", "m2" })
            {
                Add(scene.CreateObject(name), name).AtAwake = p =>
                {
                    // For m1 the slot is still null, so it takes the slot. When m2 is created it
                    // finds m1 there and destroys its own object.
                    if (Component.Exists(slot)) p.gameObject.Destroy();
                    else slot = p;
                };
            }
        });
        h.Frames(2);

        // After its creation m2 leaves no trace: no enabling, no start, no update. The two
        // m1.Update entries are the two frames, and m1 is enabled before m2 is even created.
        Assert.Equal(["m1.Awake", "m1.OnEnable", "m2.Awake", "m1.Start", "m1.Update", "m1.Update"], log);
        Assert.Equal("m1", slot!.Tag);
    }
}
