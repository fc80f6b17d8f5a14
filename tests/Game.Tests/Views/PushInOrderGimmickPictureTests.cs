/*
 * Covers the picture solved by pressing numbered buttons in a set order. Load builds the puzzle
 * with six buttons, Press taps them by number, and a tick lets the picture compare the latest
 * presses with the order. Older presses drop out of the comparison, so a wrong start needs no
 * reset. A right answer takes effect only while the picture is shown and the earlier rows are
 * cleared.
 */
namespace HouseEscape.Game.Tests;

public sealed class PushInOrderGimmickPictureTests : IDisposable
{
    private const string Key = "shoesbox";
    private readonly PlayFixture play = new();
    private readonly List<PushInOrderButton> buttons = [];

    public void Dispose() => play.Dispose();

    private void Load(int[] order) => play.Start(p =>
    {
        var puzzle = p.Puzzle<PushInOrderGimmickPicture>(Key, g => g.correctOrder = [.. order]);
        // The buttons sit below the picture, not on it: a press finds its puzzle up the tree.
        var pad = p.Builder.Panel(puzzle.gameObject, "Pad", 0, 400, 1080, 600);
        for (var n = 0; n < 6; n++)
        {
            // The loop variable is shared by all the lambdas, so each button captures its own copy
            // and keeps its number whenever the lambda runs.
            var number = n;
            buttons.Add(p.Control<PushInOrderButton>(pad, "Button" + n, b => b.buttonNumber = number));
        }
    });

    private void Press(params int[] numbers)
    {
        foreach (var n in numbers) Assert.True(play.Tap(buttons[n]));
    }

    /// <summary>
    /// For order 2, 0, 1 the presses 2, 0, 0, 2, 0, 1 solve it at the sixth, when the last three
    /// match. A solvedAt of 0 means never. Solved rows end on the solving press, so no press is
    /// tried under the lock.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0, 1 }, new[] { 2, 0, 0, 2, 0, 1 }, 6)]
    [InlineData(new[] { 1, 2 }, new[] { 2, 1, 2 }, 3)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 1, 2 }, 3)]
    [InlineData(new[] { 1, 2 }, new[] { 2, 1, 1, 0 }, 0)]
    [InlineData(new[] { 3, 3, 3 }, new[] { 3, 3, 4, 3, 3, 3 }, 6)]
    [InlineData(new int[0], new[] { 5 }, 1)]
    public void SolvedByTheFirstPressAfterWhichTheLatestPressesMatchTheOrder(int[] order, int[] presses, int solvedAt)
    {
        Load(order);
        play.MarkClearedBefore(Key);
        play.Tap(play.Enter);

        for (var i = 0; i < presses.Length; i++)
        {
            Press(presses[i]);
            play.Tick();
            var solved = solvedAt > 0 && i + 1 >= solvedAt;
            Assert.Equal(solved, play.IsCleared(Key));
            Assert.Equal(solved, play.ShowsSolved);
        }
        Assert.Equal(presses.Length, play.PlayedCount("gimmickswitch"));
    }

    [Fact]
    public void ARightAnswerWaitsForTheEarlierRowsAndTheShowingThenClearsWithoutInput()
    {
        Load([2, 0, 1]);
        play.Tap(play.Enter);

        Press(2, 0, 1);
        play.Tick();
        Assert.False(play.IsCleared(Key));
        Assert.True(play.ShowsUnsolved);

        // While the picture is hidden its check does not run, so the tick below clears nothing
        // even with the earlier rows done.
        play.Frame.Ui.ExecuteBack();
        play.MarkClearedBefore(Key);
        play.Tick();
        Assert.False(play.IsCleared(Key));

        play.Tap(play.Enter);
        Assert.True(play.ShowsUnsolved);
        // Showing alone did not solve it; the first tick after it does, using the three presses
        // remembered from before.
        play.Tick();
        Assert.True(play.IsCleared(Key));
        Assert.True(play.ShowsSolved);
        Assert.Equal(3, play.PlayedCount("gimmickswitch"));
    }

    [Fact]
    public void ASolvedPictureLeftShownWritesNothingMoreAndSoundsAndLocksOnlyOnce()
    {
        Load([1]);
        play.MarkClearedBefore(Key);
        play.Tap(play.Enter);

        Press(1);
        play.Tick();
        Assert.True(play.IsCleared(Key));
        Assert.True(play.Frame.Blocker.ActiveSelf);
        Assert.False(play.Frame.DrillUp.ActiveSelf);
        play.Harness.Seconds(GimmickManager.CorrectAnswerLock);
        Assert.False(play.Frame.Blocker.ActiveSelf);
        Assert.True(play.Frame.DrillUp.ActiveSelf);

        for (var i = 0; i < 3; i++)
        {
            // Taken afresh for each tick, so a single extra write in any of the three would show.
            var writes = play.Harness.Runtime.Save.WriteCount;
            play.Tick();
            Assert.Equal(writes, play.Harness.Runtime.Save.WriteCount);
            Assert.False(play.Frame.Blocker.ActiveSelf);
        }
        Assert.Equal(1, play.PlayedCount("gimmickcorrect"));
        Assert.True(play.ShowsSolved);
    }
}
