/*
 * Covers what a gimmick picture shows for its row's state, using a puzzle with no input of its
 * own. Load can write to the save before the scene starts, and the tests change rows directly
 * through the gimmick manager or the fixture. On a showing, the picture's own row decides which
 * objects appear; on a tick, the earlier row has to be cleared as well.
 */
namespace HouseEscape.Game.Tests;

public sealed class SimpleGimmickPictureTests : IDisposable
{
    private const string Key = "shoesbox", Earlier = "viewbookstand";
    private readonly PlayFixture play = new();
    private SimpleGimmickPicture puzzle = null!;

    public void Dispose() => play.Dispose();

    private void Load(string key = Key, Action<SimpleGimmickPicture>? configure = null, Action<HouseEscape.Engine.SaveStore>? before = null) =>
        play.Start(p => puzzle = p.Puzzle(key, configure), before);

    [Fact]
    public void ShowsItsSolvedObjectsWhenShownWithItsRowAlreadyCleared()
    {
        Load(before: PlayFixture.SavedCleared(Earlier, Key));

        play.Tap(play.Enter);

        // Restoring a saved solution is not solving it: the back button stays available and no
        // answer sound plays, even after a tick.
        Assert.True(play.ShowsSolved);
        Assert.True(play.Frame.DrillUp.ActiveSelf);
        play.Tick();
        Assert.True(play.ShowsSolved);
        Assert.Equal(0, play.PlayedCount("gimmickcorrect"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RowClearedElsewhereWhileAnEarlierOneIsNotWaitsForAShowingOrTheEarlierRow(bool showAgain)
    {
        Load();
        play.Tap(play.Enter);
        Assert.True(play.ShowsUnsolved);

        // A use-item control clears the row directly, whatever the order.
        play.Frame.Gimmicks.ClearGimmick(Key);
        // Two seconds of ticks change nothing, as the earlier row is still open.
        play.Harness.Seconds(2);
        Assert.True(play.ShowsUnsolved);

        if (showAgain)
        {
            play.Frame.Ui.ExecuteBack();
            play.Tap(play.Enter);
        }
        else
        {
            play.MarkCleared(Earlier);
            play.Tick();
        }
        Assert.True(play.ShowsSolved);
    }

    [Fact]
    public void WithoutAKeyItShowsItsUnsolvedObjectsOnEveryShowingAndNeverChanges()
    {
        Load(key: "");

        play.Tap(play.Enter);
        Assert.True(play.ShowsUnsolved);
        play.Harness.Seconds(1);
        Assert.True(play.ShowsUnsolved);

        // Swaps the two objects by hand, so the next showing has to put the unsolved state back
        // rather than merely leave it alone.
        play.Closed.SetActive(false);
        play.Open.SetActive(true);
        play.Frame.Ui.ExecuteBack();
        play.Tap(play.Enter);
        Assert.True(play.ShowsUnsolved);
        Assert.Empty(play.Harness.Errors);
    }

    [Fact]
    public void NeverClearsItsViewToClearKey()
    {
        // A plain room or close-up picture clears this key when shown; this kind leaves the row
        // alone, yet still takes the back action and shows the back button.
        Load(configure: p => p.OnlyViewClearGimmickKey = Earlier);

        play.Tap(play.Enter);
        play.Tick();

        Assert.False(play.IsCleared(Earlier));
        Assert.True(play.Frame.DrillUp.ActiveSelf);
        Assert.Same(puzzle, play.Frame.Ui.BackHander!.Target);
    }
}
