/*
 * Exercises the manager that tracks the steps of play: loading and saving its table, clearing
 * steps with sound and input lock, the order rule and the hints. Start loads the frame scene and
 * runs the one frame in which the manager takes its table from the store or builds a fresh one, so
 * a test that needs a prepared save writes it through Save beforehand. Stored reads the saved rows
 * back, which lets a test tell what the manager holds from what it has written. Call order is
 * observed through the shared list seen, filled by clear procedures and by an EnableProbe on the
 * input blocker.
 */
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class GimmickManagerTests : IDisposable
{
    private const string ShoesboxHint = "机の上の本棚を見て、靴箱の謎を解こう。";

    private readonly Harness harness = new();
    /// <summary>
    /// Events in the order they happened. Tests clear it when the setup itself may have added
    /// entries.
    /// </summary>
    private readonly List<string> seen = [];
    private AppFrame frame = null!;

    public void Dispose() => harness.Dispose();

    private SaveStore Save => harness.Runtime.Save;

    /// <summary>
    /// Reads from the frame of the last Start. After a direct LoadScene it still gives the old
    /// manager, so such a test asks GetInstance for the new one.
    /// </summary>
    private GimmickManager Gimmicks => frame.Gimmicks;

    /// <summary>
    /// The extra callback runs while the scene is being built, before the first frame, so
    /// components it adds are present when the managers start. The gimmickcorrect clip is added
    /// because a sounding clear plays it.
    /// </summary>
    private AppFrame Start(Action<SceneBuilder, AppFrame>? extra = null)
    {
        frame = FrameScene.Load(harness, (b, f) =>
        {
            FrameScene.AddClips(f.Sound, ["gimmickcorrect"]);
            extra?.Invoke(b, f);
        });
        harness.Frames(1);
        return frame;
    }

    private List<GimmickData> Stored() => Save.LoadRecords<GimmickData>("gimmickData");

    /// <summary>
    /// Clears the matching rows in table order. ToList settles the selection before the first
    /// clear, so effects of clearing cannot disturb the enumeration.
    /// </summary>
    private void ClearAll(Func<GimmickData, bool> which)
    {
        foreach (var row in Gimmicks.Table.Where(which).ToList()) Gimmicks.ClearGimmick(row.key);
    }

    /// <summary>
    /// Makes a single row for a prepared save; parameters left out mean no hint, not cleared and
    /// not unlocked.
    /// </summary>
    private static GimmickData Row(string key, string hint = "", bool clear = false, bool unlocked = false) =>
        new() { key = key, hintDescription = hint, clearFlag = clear, hintDisplayFlag = unlocked };

    [Fact]
    public void TheFirstStartBuildsAndSavesTheTableAndTheNextStartLoadsItAsStored()
    {
        Start();
        Assert.Equal(GimmickTable.Rows.Select(r => r.Key), Stored().Select(r => r.key));
        Assert.All(Stored(), r => Assert.False(r.clearFlag || r.hintDisplayFlag));

        Gimmicks.ClearGimmick("viewbookstand");
        harness.Runtime.LoadScene(FrameScene.Name);
        harness.Frames(2);

        var reloaded = GimmickManager.GetInstance()!;
        // Confirms that the answers below come from a new manager that loaded the save, not from
        // the one that made the clear.
        Assert.NotSame(Gimmicks, reloaded);
        Assert.True(reloaded.IsClear("viewbookstand"));
        Assert.False(reloaded.IsClear("shoesbox"));
    }

    [Fact]
    public void AStoredTableWithEveryRowInAnotherOrderAndOtherTextsIsUsedAsStored()
    {
        var table = GimmickTable.Build();
        table.Reverse();
        table[0].hintDescription = "old hint";
        // After the reversal the last row is viewbookstand, which is why that key is expected to
        // read as cleared.
        table[^1].clearFlag = true;
        Save.SaveRecords("gimmickData", table);
        Start();

        Assert.Equal(table.Select(r => r.key), Gimmicks.Table.Select(r => r.key));
        Assert.Equal("old hint", Gimmicks.Table[0].hintDescription);
        Assert.True(Gimmicks.IsClear("viewbookstand"));
        // Order and texts that differ from the game's own do not count as damage, so nothing is
        // repaired.
        Assert.Empty(Save.Recoveries);
    }

    [Fact]
    public void BeforeItsFirstFrameTheManagerAnswersFromAnEmptyTable()
    {
        frame = FrameScene.Load(harness);

        Assert.False(Gimmicks.IsClear("viewbookstand"));
        // The order rule looks for an uncleared step before the key. An empty table has none, so
        // even the last step passes.
        Assert.True(Gimmicks.PrepareGimmick("goal"));
        Assert.False(Gimmicks.IsDispalyHint());
        Assert.Equal("", Gimmicks.SetDisplayHint());
        Assert.Equal("", Gimmicks.GetHintDescription());
        // There is no row to clear yet, so nothing is written; a save at this point would store an
        // empty table.
        Gimmicks.ClearGimmick("shoesbox");
        Assert.False(Save.Has("gimmickData"));
        Assert.False(Gimmicks.ExitsSaveData());

        harness.Frames(1);
        Assert.True(Gimmicks.ExitsSaveData());
        Assert.Equal(GimmickTable.Rows.Count, Gimmicks.Table.Count);
    }

    [Fact]
    public void InitialStartReplacesTheSaveWithAFreshTableAndKeepsClearProcedures()
    {
        Start();
        Gimmicks.AddClearProcedure("viewbookstand", () => seen.Add("procedure"));
        ClearAll(r => r.key != "goal");
        // With goal the only uncleared step, this unlocks goal's hint, giving the restart an
        // unlocked hint to wipe as well as clear flags.
        Gimmicks.SetDisplayHint();

        Gimmicks.InitialStart();

        Assert.All(Gimmicks.Table, r => Assert.False(r.clearFlag || r.hintDisplayFlag));
        Assert.All(Stored(), r => Assert.False(r.clearFlag || r.hintDisplayFlag));
        Assert.Equal(GimmickTable.Rows.Count, Stored().Count);
        // Viewbookstand is uncleared again, so the step after it is closed.
        Assert.False(Gimmicks.PrepareGimmick("shoesbox"));
        Assert.Equal("", Gimmicks.GetHintDescription());

        // ClearAll already ran the procedure once, so the list is emptied to show that it runs
        // again after the restart.
        seen.Clear();
        Gimmicks.ClearGimmick("viewbookstand");
        Assert.Equal(["procedure"], seen);
    }

    [Fact]
    public void TheFirstClearOfASoundingStepHidesTheControlsSoundsAndLocksThenRestoresTheSetting()
    {
        // The probe records the state at the moment the blocker appears, which shows the order:
        // the controls are already hidden and the sound already played when the lock begins.
        Start((_, f) => f.Blocker.AddComponent(new EnableProbe
        {
            Shown = () => seen.Add($"lock: items={f.ItemBar.ActiveSelf} sounds={harness.SoundsPlayed.Count}"),
        }));
        var room = new UiOperation { displayItems = true, displayHintMenu = true };
        frame.Ui.DisplayUI(room);
        var writes = Save.WriteCount;
        // Drops anything the probe logged while the scene was starting.
        seen.Clear();

        Gimmicks.ClearGimmick("shoesbox");

        Assert.Equal(["lock: items=False sounds=1"], seen);
        Assert.Equal(["sounds/se/gimmickcorrect"], harness.SoundsPlayed);
        Assert.False(frame.ItemBar.ActiveSelf || frame.HintAndMenu.ActiveSelf || frame.MessageArea.ActiveSelf);
        Assert.True(frame.Blocker.ActiveSelf);
        Assert.Equal(writes + 1, Save.WriteCount);
        Assert.True(Stored().Single(r => r.key == "shoesbox").clearFlag);

        // One step short of the lock's length everything is still locked, and the single frame
        // that follows ends it.
        harness.Seconds(GimmickManager.CorrectAnswerLock - Harness.DefaultStep);
        Assert.True(frame.Blocker.ActiveSelf);
        Assert.False(frame.ItemBar.ActiveSelf);
        harness.Frames(1);
        Assert.False(frame.Blocker.ActiveSelf);
        Assert.True(frame.ItemBar.ActiveSelf && frame.HintAndMenu.ActiveSelf);
        Assert.False(frame.DrillUp.ActiveSelf);
        // Hiding the controls for the lock did not replace the current setting, so the very same
        // object can be applied again at the end.
        Assert.Same(room, frame.Ui.GetNowUI());
    }

    [Fact]
    public void ARepeatedClearPlaysLocksAndWritesNothing()
    {
        Start();
        frame.Ui.DisplayUI(new UiOperation { displayItems = true });
        Gimmicks.ClearGimmick("shoesbox");
        // Lets the first lock run out, so that a blocker seen after the second clear could only
        // come from that clear.
        harness.Seconds(2f);
        var writes = Save.WriteCount;

        Gimmicks.ClearGimmick("shoesbox");

        Assert.Single(harness.SoundsPlayed);
        Assert.False(frame.Blocker.ActiveSelf);
        Assert.True(frame.ItemBar.ActiveSelf);
        Assert.Equal(writes, Save.WriteCount);
    }

    [Theory]
    [InlineData("viewbookstand")]
    [InlineData("gettvstandKnob")]
    public void AStepThatDoesNotSoundClearsAndSavesWithoutAnyEffect(string key)
    {
        Start();
        frame.Ui.DisplayUI(new UiOperation { displayItems = true });
        var writes = Save.WriteCount;

        Gimmicks.ClearGimmick(key);

        Assert.True(Gimmicks.IsClear(key));
        Assert.True(Stored().Single(r => r.key == key).clearFlag);
        // The missing effects do not affect the saving: the clear still costs exactly one write.
        Assert.Equal(writes + 1, Save.WriteCount);
        Assert.Empty(harness.SoundsPlayed);
        Assert.False(frame.Blocker.ActiveSelf);
        Assert.True(frame.ItemBar.ActiveSelf);
    }

    [Theory]
    [InlineData("nosuchstep")]
    [InlineData("Shoesbox")]
    [InlineData("")]
    public void AKeyInNoRowChangesAndSavesNothing(string key)
    {
        Start();
        // Registered under the unknown key to show that a procedure needs a matching row and not
        // just a matching name. "Shoesbox" fails to match because keys are case-sensitive.
        Gimmicks.AddClearProcedure(key, () => seen.Add("procedure"));
        var writes = Save.WriteCount;

        Gimmicks.ClearGimmick(key);

        Assert.Equal(writes, Save.WriteCount);
        Assert.Empty(seen);
        Assert.False(Gimmicks.IsClear(key));
        Assert.All(Gimmicks.Table, r => Assert.False(r.clearFlag));
        Assert.Empty(harness.SoundsPlayed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLocksEndAppliesTheSettingCurrentThenWithItsFlagsThen(bool anotherViewShown)
    {
        Start();
        var room = new UiOperation { displayItems = true };
        frame.Ui.DisplayUI(room);
        Gimmicks.ClearGimmick("shoesbox");

        // Half a second in, the lock is still running, so the change below happens before its end.
        harness.Seconds(0.5f);
        var later = new UiOperation { displayDrillUp = true };
        if (anotherViewShown) frame.Ui.DisplayUI(later);
        else room.displayDrillUp = true;
        // Hides everything again, so that what is visible later was put there by the end of the
        // lock and not by the DisplayUI call above.
        frame.Ui.AllHide();

        harness.Seconds(1f);
        // With another view shown, only its drill-up control appears. Otherwise the room returns
        // with its item bar and also the drill-up flag set on it during the lock, since its flags
        // are read at the end.
        Assert.Equal(!anotherViewShown, frame.ItemBar.ActiveSelf);
        Assert.True(frame.DrillUp.ActiveSelf);
        Assert.Same(anotherViewShown ? later : room, frame.Ui.GetNowUI());
    }

    [Fact]
    public void WithNoSettingAppliedYetTheLocksEndShowsNothing()
    {
        Start();
        Gimmicks.ClearGimmick("shoesbox");
        harness.Seconds(2f);

        // There is no setting to bring back, and the end of the lock must cope with that without
        // raising an error.
        Assert.Null(frame.Ui.GetNowUI());
        Assert.False(frame.ItemBar.ActiveSelf || frame.HintAndMenu.ActiveSelf || frame.DrillUp.ActiveSelf);
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void AbsentEffectManagersAreSkippedAndTheClearStillHappens()
    {
        Start();
        // Removes the managers for controls, sound and lock after the start, so the clear has to
        // find them missing and go on to its save.
        frame.Ui.gameObject.Destroy();
        frame.Sound.gameObject.Destroy();
        frame.Lock.gameObject.Destroy();

        Gimmicks.ClearGimmick("shoesbox");
        harness.Seconds(2f);

        Assert.True(Stored().Single(r => r.key == "shoesbox").clearFlag);
        Assert.Empty(harness.SoundsPlayed);
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void ClearProceduresRunInOrderOnEveryClearThatFindsTheRowBeforeTheSave()
    {
        Start();
        Gimmicks.AddClearProcedure("viewbookstand", () => seen.Add($"a saved={Stored()[0].clearFlag}"));
        Gimmicks.AddClearProcedure("viewbookstand", () => seen.Add("b"));
        Gimmicks.AddClearProcedure("shoesbox", () => seen.Add("other"));

        Gimmicks.ClearGimmick("viewbookstand");
        Gimmicks.ClearGimmick("viewbookstand");

        // On the first clear the store still says False, so the procedures run before the save.
        // The second clear changes nothing but runs them again, and now sees True. "other" is
        // absent because its step was not cleared.
        Assert.Equal(["a saved=False", "b", "a saved=True", "b"], seen);
    }

    [Fact]
    public void TheOrderRulePassesAStepOnlyWhenEveryEarlierStepIsCleared()
    {
        Start();
        Assert.True(Gimmicks.PrepareGimmick("viewbookstand"));
        Assert.False(Gimmicks.PrepareGimmick("shoesbox"));

        Gimmicks.ClearGimmick("viewbookstand");
        Assert.True(Gimmicks.PrepareGimmick("shoesbox"));
        Assert.False(Gimmicks.PrepareGimmick("mydeskdraw02"));

        // A later step cleared out of order does not open the steps before it.
        Gimmicks.ClearGimmick("cushioncount");
        // Steps such as mydeskdraw02 are still uncleared before goal, so clearing the 28th step
        // alone does not help.
        Assert.False(Gimmicks.PrepareGimmick("goal"));
    }

    [Fact]
    public void AKeyInNoRowPassesTheOrderRuleOnlyWithEveryStepCleared()
    {
        Start();
        ClearAll(r => r.key != "goal");
        Assert.True(Gimmicks.PrepareGimmick("goal"));
        // An unknown key is never met while the rows are checked, so the whole table counts as
        // earlier, and goal is still open at this point.
        Assert.False(Gimmicks.PrepareGimmick("nosuchstep"));

        Gimmicks.ClearGimmick("goal");
        Assert.True(Gimmicks.PrepareGimmick("nosuchstep"));
    }

    [Fact]
    public void OnAFreshTableTheHintIsTheShoesboxsAndUnlockingItSavesAndShowsIt()
    {
        Start();
        Assert.False(Gimmicks.IsDispalyHint());
        Assert.Equal("", Gimmicks.GetHintDescription());

        // Viewbookstand comes first but has an empty hint, so the target is shoesbox, the first
        // uncleared step that has one.
        Assert.Equal(ShoesboxHint, Gimmicks.SetDisplayHint());

        Assert.True(Gimmicks.IsDispalyHint());
        Assert.Equal(ShoesboxHint, Gimmicks.GetHintDescription());
        Assert.True(Stored().Single(r => r.key == "shoesbox").hintDisplayFlag);

        var writes = Save.WriteCount;
        Assert.Equal(ShoesboxHint, Gimmicks.SetDisplayHint());
        // The hint was already unlocked, so asking again returns the same text without another
        // write.
        Assert.Equal(writes, Save.WriteCount);
    }

    [Fact]
    public void StepsWithoutAHintAreNeverTheTargetAndEachStepsHintIsUnlockedOnItsOwn()
    {
        Start();
        Gimmicks.SetDisplayHint();
        // Moves the target on to mydeskdraw02, whose own hint is still locked. The hint unlocked
        // for shoesbox no longer shows once that step is cleared.
        Gimmicks.ClearGimmick("shoesbox");

        // "viewbookstand" is still open but has no hint.
        Assert.False(Gimmicks.IsDispalyHint());
        Assert.Equal("", Gimmicks.GetHintDescription());
        Assert.Equal("靴箱の中を見て、自室の机の中段の謎を解こう。", Gimmicks.SetDisplayHint());
        Assert.True(Stored().Single(r => r.key == "mydeskdraw02").hintDisplayFlag);
        Assert.True(Gimmicks.IsDispalyHint());
    }

    [Fact]
    public void WithEveryHintedStepClearedThereIsNoHintAndNothingIsSaved()
    {
        Start();
        // Leaves only steps with empty hints open, so no step can be the target.
        ClearAll(r => r.hintDescription.Length > 0);
        var writes = Save.WriteCount;

        Assert.False(Gimmicks.IsDispalyHint());
        Assert.Equal("", Gimmicks.SetDisplayHint());
        Assert.Equal("", Gimmicks.GetHintDescription());
        Assert.Equal(writes, Save.WriteCount);
    }

    [Fact]
    public void TheShownHintPassesOverALockedStepToTheFirstUnlockedOne()
    {
        // shoesbox is the target and locked; the hint of the step after it was unlocked in a save of its own.
        var table = GimmickTable.Build();
        table.Single(r => r.key == "mydeskdraw02").hintDisplayFlag = true;
        Save.SaveRecords("gimmickData", table);
        Start();

        // The two queries differ: this one looks only at the target, shoesbox, which is locked,
        // while GetHintDescription goes on to the first open step whose hint is unlocked.
        Assert.False(Gimmicks.IsDispalyHint());
        Assert.Equal(table.Single(r => r.key == "mydeskdraw02").hintDescription, Gimmicks.GetHintDescription());
    }

    // The store repairs a repeated key to one row, cleared when any copy was.
    private static List<GimmickData> WithRepeats(params GimmickData[] repeats) => [.. GimmickTable.Build(), .. repeats];

    [Fact]
    public void AStepStoredTwiceIsOneRowClearedWhenEitherCopyWas()
    {
        // The table's own goal row is uncleared and the added copy is cleared, so the merged row
        // has to take the flag from the copy.
        Save.SaveRecords("gimmickData", WithRepeats(Row("goal", clear: true)));
        Start();

        Assert.True(Gimmicks.IsClear("goal"));
        // Stored reads without repairing, so a single row here means that the merged table was
        // saved back.
        Assert.Single(Stored(), r => r.key == "goal");
    }

    [Fact]
    public void AStepStoredTwiceReadsAsClearedOnceClearedAndHoldsUpNothingAfterIt()
    {
        // Clearing used to mark the first copy while the query read the last: the step never read as cleared.
        Save.SaveRecords("gimmickData", WithRepeats(Row("intoguestroom")));
        Start();
        // Clears the twenty steps before intoguestroom. Once it is cleared too, nothing earlier is
        // open and viewmyroombed, the step right after it, has to pass the order rule.
        ClearAll(r => GimmickTable.Rows.TakeWhile(t => t.Key != "intoguestroom").Any(t => t.Key == r.key));

        Gimmicks.ClearGimmick("intoguestroom");

        Assert.True(Gimmicks.IsClear("intoguestroom"));
        Assert.Equal([true], Stored().Where(r => r.key == "intoguestroom").Select(r => r.clearFlag));
        Assert.True(Gimmicks.PrepareGimmick("viewmyroombed"));
    }
}
