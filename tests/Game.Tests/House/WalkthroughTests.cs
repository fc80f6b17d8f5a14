/*
 * Plays the real house headless, by taps, along the steps of HouseRoute. The constructor loads the
 * scene and leaves the title on screen; a test that plays then calls StartFromTitle and runs
 * stretches of the route with PlayRows. Route steps and GimmickTable rows are matched by index, so
 * the two must stay in the same order. The stretches in a test must follow on from each other,
 * because each step is checked against the full list of rows cleared so far. Besides the full
 * play, the tests cover the order in which clues appear, a disk that refuses writes, stopping and
 * resuming, resetting, and unlocking a hint.
 */
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>The real house, played headless by taps from the title to the ending card.</summary>
public sealed class WalkthroughTests : IDisposable
{
    private readonly Harness harness = new();
    private readonly Player player;
    private HouseBuilder? house;

    public WalkthroughTests()
    {
        // The callback sets the field whenever the scene is built, and the player gets a function
        // that reads the field, not the builder itself, so after another load it works with the
        // newest house.
        harness.Runtime.RegisterScene(HouseScene.Name, scene => house = HouseScene.Build(new SceneBuilder(scene)));
        harness.Runtime.LoadSceneNow(HouseScene.Name);
        harness.Frames(2);
        player = new Player(harness, () => house!);
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// The button is "newgame" or "continue", whichever the title should be offering. The advert
    /// must be closed before the first room can be checked.
    /// </summary>
    private void StartFromTitle(string button)
    {
        Assert.Equal("title", player.CurrentName);
        player.TapIn("title", button);
        player.Wait(3);
        player.CloseAdvert();
        Assert.Equal("myroom", player.CurrentName);
    }

    /// <summary>
    /// Plays from the first index up to but not including the second, so 0 and 16 play rows 0 to
    /// 15.
    /// </summary>
    private void PlayRows(int from, int to)
    {
        var rows = GimmickTable.Rows.Select(r => r.Key).ToList();
        for (var i = from; i < to; i++)
        {
            var (row, play) = HouseRoute.Steps[i];
            Assert.Equal(rows[i], row);
            play(player);
            // Compares the whole list, so a step that clears nothing, or clears a later row as
            // well, fails at once. It also means that every row before the range must already be
            // cleared.
            Assert.Equal(rows.Take(i + 1), player.Cleared());
        }
    }

    [Fact]
    public void APlayerClearsEveryRowInTableOrderAndReachesTheEndingCard()
    {
        StartFromTitle("newgame");
        PlayRows(0, HouseRoute.Steps.Count);

        player.TapIn("goal", "gameclear");
        player.Wait(6.5f);
        Assert.Equal("endcard", player.CurrentName);
        var next = player.House.Pic("endcard").Find("nextgame")!;
        Assert.False(next.ActiveSelf);
        // The next-game button must still be off after 6.5 seconds and be fully opaque by 13.5.
        player.Wait(7);
        Assert.True(next.ActiveSelf);
        Assert.Equal(1f, next.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1, harness.Runtime.Review.Requests);
        Assert.Empty(harness.Errors);
        Assert.Empty(DrawnOverTheKoi());
    }

    /// <summary>Everything shown on the ending card that covers part of the koi of its picture.</summary>
    private List<string> DrawnOverTheKoi()
    {
        var card = player.House.Pic("endcard");
        var picture = card.Find("picture")!.Rect!.WorldRect;
        var koi = HouseTitleAndEnding.Koi;
        // The koi's box is in picture pixels with y running down from the top, while world y runs
        // up. With a picture top at 500, a koi at Y 100 and 50 high covers world y from 350 to
        // 400.
        var area = new RectF(picture.X + koi.X, picture.YMax - koi.Y - koi.H, koi.W, koi.H);
        // The comparisons are strict, so an object that only touches the koi's edge does not
        // count. Distinct is needed because one object may carry both an image and a text.
        return card.GetComponentsInChildren<Component>()
            .Where(c => c is Image or Text && c.gameObject.ActiveInHierarchy && c.gameObject.Name != "picture")
            .Select(c => c.gameObject)
            .Where(o => o.Rect!.WorldRect is var r && r.X < area.XMax && area.X < r.XMax && r.Y < area.YMax && area.Y < r.YMax)
            .Select(o => o.PathName)
            .Distinct()
            .ToList();
    }

    [Fact]
    public void NoPuzzlesClueIsCompleteBeforeThePuzzleTakesItsAnswer()
    {
        // Before every step of the route the player looks everywhere they can reach. Whenever everything a
        // puzzle's answer needs has been seen, every step before the puzzle's own must be cleared, or a right
        // answer would be refused and taken later without a word.
        StartFromTitle("newgame");
        var rows = GimmickTable.Rows.Select(r => r.Key).ToList();
        var firstSeen = new Dictionary<string, string>(StringComparer.Ordinal);
        var faults = new List<string>();
        var reported = new HashSet<string>(StringComparer.Ordinal);
        for (var k = 0; k < HouseRoute.Steps.Count; k++)
        {
            var after = k == 0 ? "" : rows[k - 1];
            // TryAdd keeps the earliest entry, so each sight stays tied to the last row cleared
            // when it first came into view, or to an empty string if that was before any step.
            foreach (var sight in player.LookAround()) firstSeen.TryAdd(sight, after);
            foreach (var (puzzle, parts) in HouseClues.ByPuzzle)
            {
                // A fault needs every part seen while PrepareGimmick still refuses the puzzle. The
                // Add comes last so that a puzzle is marked as reported only when it really is at
                // fault, and then only once.
                if (!parts.All(p => firstSeen.ContainsKey(p.Sight)) || player.Gimmicks.PrepareGimmick(puzzle) || !reported.Add(puzzle)) continue;
                var open = rows.TakeWhile(r => r != puzzle).Where(r => !player.Gimmicks.IsClear(r));
                faults.Add($"{puzzle}: its clue is complete after '{after}', but {string.Join(", ", open)} is not cleared");
            }
            // Played after the look round, so what a step reveals is first recorded in the next
            // pass under that step's row.
            HouseRoute.Steps[k].Play(player);
        }

        foreach (var (puzzle, parts) in HouseClues.ByPuzzle)
        {
            foreach (var part in parts)
            {
                // The clue table must name the exact row that reveals each part; a sight that
                // appears earlier than written is as much a fault as one that appears later.
                if (!firstSeen.TryGetValue(part.Sight, out var by)) faults.Add($"{puzzle}: {part.Sight} is never seen");
                else if (by != part.RevealedBy) faults.Add($"{puzzle}: {part.Sight} is first seen after '{by}', not '{part.RevealedBy}'");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void EveryPuzzleHasItsClueWrittenDown()
    {
        var puzzles = harness.Scene.FindAll<BaseGimmickPicture>().Where(p => p is not SimpleGimmickPicture).Select(p => p.problemGimmickKey);
        // The scene's keys are not made distinct, so two puzzle pictures sharing one key would
        // fail here as well.
        Assert.Equal(puzzles.Order(StringComparer.Ordinal), HouseClues.ByPuzzle.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void APlayerWhoseDiskTakesNoWritesPlaysToTheEndIsToldSoAndTheFirstWriteThatWorksSavesItAll()
    {
        // A folder where the save file goes: every write fails (as root too) until it is gone.
        var path = harness.Runtime.Save.FilePath;
        File.Delete(path);
        Directory.CreateDirectory(path);
        var notice = harness.Scene.Find("SaveNotices/cannotSave")!;

        StartFromTitle("newgame");
        Assert.True(notice.ActiveSelf);
        PlayRows(0, HouseRoute.Steps.Count);
        player.TapIn("goal", "gameclear");
        player.Wait(6.5f);
        Assert.Equal("endcard", player.CurrentName);
        Assert.True(notice.ActiveSelf);
        // Many saves fail during the play, but only one error may be logged for them all.
        var failing = Assert.Single(harness.Errors);
        Assert.Contains("cannot be saved", failing, StringComparison.Ordinal);

        // This overload removes only an empty directory, so it would throw if anything had been
        // written inside.
        Directory.Delete(path);
        // Causes a write now that the path is free. The checks below show that it carries
        // everything held back since the start, not only this row.
        player.Gimmicks.ClearGimmick("goal");
        harness.Frames(1);

        Assert.False(notice.ActiveSelf);
        var saved = new SaveStore(path, new ErrorConsole(false));
        Assert.All(saved.LoadRecords<GimmickData>("gimmickData"), r => Assert.True(r.clearFlag));
        Assert.True(saved.LoadBool("gameStart"));
        // The first write that works adds exactly one entry to the failure logged earlier.
        Assert.Equal(2, harness.Errors.Count);
    }

    [Fact]
    public void APlayerWhoStopsMidwayContinuesWhereTheyLeftOff()
    {
        StartFromTitle("newgame");
        PlayRows(0, 16);
        // Copied to a list now, so that the later comparison is with the items held before leaving
        // for the title.
        var held = player.Items.GetHaveItemList().Keys.ToList();

        player.OpenMenu();
        player.TapDialog("MenuDialog", "title_keep");
        player.Wait(2);

        Assert.Equal("title", player.CurrentName);
        Assert.False(player.House.Pic("title").Find("newgame")!.ActiveSelf);
        Assert.True(player.House.Pic("title").Find("continue")!.ActiveSelf);
        Assert.Equal(GimmickTable.Rows.Take(16).Select(r => r.Key), player.Cleared());
        Assert.Equal(held, player.Items.GetHaveItemList().Keys);

        StartFromTitle("continue");
        // The first check in this call expects rows 0 to 16 cleared, so it fails if any of the
        // first sixteen was lost.
        PlayRows(16, HouseRoute.Steps.Count);
        player.TapIn("goal", "gameclear");
        player.Wait(14);
        Assert.Equal("endcard", player.CurrentName);
        Assert.True(player.House.Pic("endcard").Find("nextgame")!.ActiveSelf);
        Assert.Empty(harness.Errors);
    }

    [Fact]
    public void ReturningWithDataDeletionStartsANewGameButKeepsTheSwitchesAndTheLog()
    {
        StartFromTitle("newgame");
        PlayRows(0, 5);
        player.OpenMenu();
        player.TapDialog("MenuDialog", "bgm");
        Assert.Equal(0f, harness.Runtime.Save.LoadFloat("bgm"));
        // Counted before the reset. The log may grow during it, so the check below asks for no
        // fewer lines, not the same number.
        var logLines = harness.Runtime.Save.LoadStrings("log").Count;

        player.TapDialog("MenuDialog", "title_reset");
        player.Wait(2);

        Assert.Equal("title", player.CurrentName);
        Assert.True(player.House.Pic("title").Find("newgame")!.ActiveSelf);
        Assert.False(player.House.Pic("title").Find("continue")!.ActiveSelf);
        Assert.Empty(player.Cleared());
        Assert.Empty(player.Items.GetHaveItemList());
        Assert.Equal(0f, harness.Runtime.Save.LoadFloat("bgm"));
        Assert.True(harness.Runtime.Save.LoadStrings("log").Count >= logLines);

        StartFromTitle("newgame");
        // Passes only if the new game began with nothing cleared, since the cleared list must be
        // exactly the first row and then the first two.
        PlayRows(0, 2);
    }

    [Fact]
    public void AStuckPlayerUnlocksTheCurrentHintByWatchingTheTestAdvert()
    {
        StartFromTitle("newgame");
        // With row 0 cleared the player is stuck on row 1, so Rows[1] holds the hint expected
        // after the advert.
        PlayRows(0, 1);
        player.Wait(1);
        player.OpenMenu();
        player.TapDialog("MenuDialog", "hint");
        var hintText = harness.Scene.Find("Dialogs/HintDialog/hint")!.GetComponent<Text>()!;
        // Before the advert the label only asks whether to watch a video for a hint, so the hint
        // itself is not given away.
        Assert.Equal("広告動画を視聴して、ヒントを見ますか？", hintText.Value);

        player.TapDialog("HintDialog", "watch");
        Assert.True(player.AdvertShown);
        player.CloseAdvert();
        player.Wait(0.5f);

        Assert.Equal(GimmickTable.Rows[1].Hint, hintText.Value);
        Assert.False(harness.Scene.Find("Dialogs/HintDialog/watch")!.ActiveSelf);
        // The hint dialog was opened from the menu, so it is closed first and the menu after it.
        player.TapDialog("HintDialog", "close");
        player.TapDialog("MenuDialog", "close");
        Assert.True(harness.Scene.Find("ItemBar")!.ActiveSelf);
    }
}
