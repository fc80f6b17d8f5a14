/*
 * Runs small saving actions through the engine's different ways of calling game code and reads
 * save.json back from disk to see when the bytes arrive. Act makes two saves and notes the keys
 * OnDisk finds before each, while the store's WriteCount tells how many writes they took. The
 * theory has two actions run in a single frame; the facts after it cover a scene load, a handler
 * that throws, a write that fails and saves that change nothing. Each test takes its baseline
 * count after its setup, since loads, frames and saves made earlier could move it.
 */
using System.Text.Json.Nodes;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

// One step of the engine, one write: what a step saves reaches the file together when the step ends, before the
// next step runs, so the file only ever holds the state between two actions.
public sealed class SaveStepTests : IDisposable
{
    private readonly Harness h = new();
    private readonly List<string> seen = [];

    public void Dispose() => h.Dispose();

    private SaveStore Store => h.Runtime.Save;

    private string SavePath => Path.Combine(h.SaveDir, "save.json");

    /// <summary>
    /// Lists the top-level keys in file order, so "x1,x2" means both of x's saves have arrived. A
    /// missing file gives empty text, which is why some expected lines end right after "finds ".
    /// </summary>
    private string OnDisk() =>
        File.Exists(SavePath) ? string.Join(",", JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject().Select(p => p.Key)) : "";

    // One action: two saves, noting what the file on disk holds before and between them.
    private void Act(string name)
    {
        seen.Add($"{name} finds {OnDisk()}");
        Store.SaveBool(name + "1", true);
        // This must read the same as the line before it: the first save is in memory by now but
        // may not reach the file until the step ends.
        seen.Add($"{name} then finds {OnDisk()}");
        Store.SaveBool(name + "2", true);
    }

    public static TheoryData<string> Steps =>
        ["tap", "frame step", "first frame", "delay", "delayed call", "routine step", "tween completion", "advert notification"];

    [Theory]
    [MemberData(nameof(Steps))]
    public void EachStepIsWrittenOnceWhenItEndsAndBeforeTheNextStepRuns(string step)
    {
        // Each run of the action takes the next name, so the first to run is x and the second y
        // whichever mechanism starts them. A third run would find the queue empty and throw.
        var names = new Queue<string>(["x", "y"]);
        Action act = () => Act(names.Dequeue());
        var armed = false;
        GameObject late = null!;
        NamedCall call = null!;
        h.Load("s", scene =>
        {
            var root = UiLayout.Root(scene, "root");
            root.AddComponent<Image>();
            root.AddComponent<Button>().OnClick.Add(() => { if (step == "tap") act(); });
            // Two objects, so that the frame step case also has two separate steps within one
            // frame.
            foreach (var tag in new[] { "a", "b" })
            {
                scene.CreateObject(tag).AddComponent(new Probe([], tag)).AtUpdate = _ => { if (armed && step == "frame step") act(); };
            }
            late = scene.CreateObject("late", active: false);
            late.AddComponent(new Probe([], "c")).AtStart = _ => act();
            late.AddComponent(new Probe([], "d")).AtStart = _ => act();
            call = scene.CreateObject("call").AddComponent<NamedCall>();
        });
        h.Frames(1);
        var rt = h.Runtime;
        // Queues the action twice, with delays of one frame step where a time is needed, so both
        // runs fall into the single frame driven below.
        for (var i = 0; i < 2; i++)
        {
            switch (step)
            {
                case "tap": rt.Input.QueueTap(UiLayout.At(0.5f, 0.5f)); break;
                case "delay": rt.Delays.After(Harness.DefaultStep, act); break;
                case "delayed call": call.Invoke("Call", Harness.DefaultStep); break;
                case "routine step": call.StartCoroutine(AfterAFrame(act)); break;
                case "tween completion": rt.Tweens.To(() => 0, _ => { }, 1, Harness.DefaultStep).OnComplete(act); break;
                case "advert notification": rt.Ads.RunOnMainLoop(act); break;
            }
        }
        call.Called = act;
        if (step == "first frame") late.SetActive(true);
        // The probes already updated once in the frame above. Without this flag the frame step
        // case would use up both names there, before the baseline count is taken.
        armed = true;
        var writes = Store.WriteCount;

        h.Frames(1);

        // The third entry is the proof of order: y finds x1,x2 on disk, so x's write came between
        // the two actions and not at the end of the frame.
        Assert.Equal(["x finds ", "x then finds ", "y finds x1,x2", "y then finds x1,x2"], seen);
        Assert.Equal(writes + 2, Store.WriteCount);
        Assert.Empty(h.Errors);
    }

    private static IEnumerator<object?> AfterAFrame(Action act)
    {
        // Puts the action behind a yield, so that it runs when the routine is resumed and not on
        // its first advance.
        yield return null;
        act();
    }

    [Fact]
    public void AScenesLoadIsOneStepWithEveryCreationAndEnableStepInIt()
    {
        var writes = Store.WriteCount;
        h.Load("s", scene =>
        {
            var probe = scene.CreateObject("a").AddComponent(new Probe([], "a"));
            probe.AtAwake = _ => Act("x");
            probe.AtEnable = _ => Act("y");
        });

        // Unlike the separate steps above, y finds nothing of x on disk here, because creation and
        // enabling belong to the same step. All four keys then arrive in one write.
        Assert.Equal(["x finds ", "x then finds ", "y finds ", "y then finds "], seen);
        Assert.Equal("x1,x2,y1,y2", OnDisk());
        Assert.Equal(writes + 1, Store.WriteCount);
    }

    [Fact]
    public void AStepThatFailsPartWayWritesWhatItSavedOnce()
    {
        h.Load("s", scene => scene.CreateObject("a"));
        var writes = Store.WriteCount;

        // The exception comes after both saves. Guard reports it and still writes, so a failing
        // handler does not roll back what it saved.
        h.Runtime.Guard(() =>
        {
            Act("x");
            throw new InvalidOperationException("the handler broke");
        });

        Assert.Equal("x1,x2", OnDisk());
        Assert.Equal(writes + 1, Store.WriteCount);
        Assert.Contains(h.Errors, e => e.Contains("the handler broke", StringComparison.Ordinal));
    }

    [Fact]
    public void AStepWhoseWriteFailsKeepsItsChangesAndTheNextStepThatChangesWritesThemAll()
    {
        // Saved outside a step, so it is written straight away and is on disk before the full disk
        // is put in place.
        Store.SaveBool("before", true);
        Store.StreamFilter = s => new FullDisk(s);

        h.Runtime.Guard(() => Act("x"));

        Assert.True(Store.WritesFailing);
        // Loads answer from memory, so x2 is there although the file still holds only "before".
        Assert.True(Store.LoadBool("x2"));
        Assert.Equal("before", OnDisk());
        Store.StreamFilter = null;
        h.Runtime.Guard(() => Store.SaveBool("y", true));
        Assert.False(Store.WritesFailing);
        // The step itself changed only y, but a write carries the whole store, so x1 and x2 from
        // the failed write come along.
        Assert.Equal("before,x1,x2,y", OnDisk());
    }

    [Fact]
    public void AWriteThatWouldLeaveTheFileAsItIsIsNotMade()
    {
        Store.SaveFloat("bgm", 0.5f);
        Store.SaveRecords("rows", new List<StepRecord> { new() { key = "a", clearFlag = true } });
        var writes = Store.WriteCount;
        // The count covers this store only. The file time also catches a write made by the second
        // store opened below.
        var written = File.GetLastWriteTimeUtc(SavePath);

        // The same values again, a change undone within its step, and a deleted key that was never there.
        Store.SaveFloat("bgm", 0.5f);
        Store.SaveRecords("rows", new List<StepRecord> { new() { key = "a", clearFlag = true } });
        // Goes 0.5 to 1 and back to 0.5 inside one step. Only the value at the end of the step is
        // compared with the file, so nothing is written.
        h.Runtime.Guard(() =>
        {
            Store.SaveFloat("bgm", 1f);
            Store.SaveFloat("bgm", 0.5f);
        });
        Store.Delete("missing");
        // A store opened on the file knows its bytes.
        new SaveStore(SavePath, new ErrorConsole(echoToStderr: false)).SaveFloat("bgm", 0.5f);

        Assert.Equal(writes, Store.WriteCount);
        Assert.Equal(written, File.GetLastWriteTimeUtc(SavePath));
        // Control case: a value that does differ still brings the count up by one.
        Store.SaveFloat("bgm", 1f);
        Assert.Equal(writes + 1, Store.WriteCount);
    }
}
