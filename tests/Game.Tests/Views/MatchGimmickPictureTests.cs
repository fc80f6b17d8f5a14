/*
 * Covers the picture that is solved by turning dials until each shows its right sprite. Load
 * builds the dials and the answer list, Turn taps a dial, and a tick lets the picture compare the
 * two. A right answer clears the row only when the rows before it in the table are cleared, so
 * most tests call MarkClearedBefore first. Solving also locks input for a while, which matters to
 * any test that taps afterwards.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class MatchGimmickPictureTests : IDisposable
{
    private const string Key = "shoesbox";
    private readonly PlayFixture play = new();
    private readonly List<SequenceButton> dials = [];

    public void Dispose() => play.Dispose();

    // The dials stay shown once the puzzle is solved; they are not among its unsolved objects.
    private void Load(int dialCount, int[] answers) => play.Start(p => p.Puzzle<MatchGimmickPicture>(Key, g =>
    {
        // Three sprites per dial, so the index runs 0, 1, 2 and then wraps to 0. Each dial starts
        // at 0.
        var sprites = Enumerable.Range(0, 3).Select(i => new Sprite("dial/" + i, "", 1, 1)).ToArray();
        for (var i = 0; i < dialCount; i++)
        {
            var obj = p.Builder.Panel(g.gameObject, "Dial" + i, 100 + (i * 250), 800, 200, 200);
            p.Builder.Image(obj, null).Sprite = sprites[0];
            dials.Add(p.Builder.Control<SequenceButton>(obj, d => d.spriteList = sprites));
        }
        g.buttonList = [.. dials.Select(d => d.gameObject)];
        g.corrctAnswerNumberList = answers;
    }));

    private void Turn(int dial, int times = 1)
    {
        for (var i = 0; i < times; i++) Assert.True(play.Tap(dials[dial]));
    }

    /// <summary>
    /// Counts only log entries whose whole text matches the length error, so other entries do not
    /// disturb it. A save without a log counts as zero.
    /// </summary>
    private int LoggedMismatches() => play.Harness.Runtime.Save.Has("log")
        ? play.Harness.Runtime.Save.LoadStrings("log").Select(LogEntry.Parse)
            .Count(e => e.ToString() == "Error MatchGimmickPicture.PostStart " + MatchGimmickPicture.LengthMismatch)
        : 0;

    [Fact]
    public void SolvedOnlyWhileEveryDialShowsItsRightPicture()
    {
        Load(2, [2, 1]);
        play.MarkClearedBefore(Key);
        play.Tap(play.Enter);

        Turn(0);
        play.Tick();
        Turn(0);
        play.Tick();
        // Dial 0 is right at 2, but dial 1 still shows 0 where 1 is wanted, so one right dial is
        // not enough.
        Assert.False(play.IsCleared(Key));
        Assert.True(play.ShowsUnsolved);

        Turn(1);
        play.Tick();
        Assert.True(play.IsCleared(Key));
        Assert.True(play.ShowsSolved);
        Assert.Equal(1, play.PlayedCount("gimmickcorrect"));
        Assert.Equal(0, LoggedMismatches());
    }

    [Fact]
    public void DialsTurnedAwayAfterSolvingLeaveItSolvedAndStopTheClearsUntilTurnedBack()
    {
        Load(1, [1]);
        play.MarkClearedBefore(Key);
        play.Tap(play.Enter);
        Turn(0);
        play.Tick();
        // Taps are blocked during the lock, and Turn asserts that its taps land, so the lock must
        // run out first.
        play.Harness.Seconds(GimmickManager.CorrectAnswerLock);
        var clears = 0;
        play.Frame.Gimmicks.AddClearProcedure(Key, () => clears++);

        Turn(0);
        play.Tick();
        play.Tick();
        Assert.Equal(0, clears);
        Assert.True(play.IsCleared(Key));
        Assert.True(play.ShowsSolved);

        // The dial stands at 2, so two taps take it through 0 back to 1, the answer. The clear
        // procedure then runs again although the row was already cleared, but without a second
        // sound.
        Turn(0, 2);
        play.Tick();
        Assert.Equal(1, clears);
        Assert.True(play.ShowsSolved);
        Assert.Equal(1, play.PlayedCount("gimmickcorrect"));
    }

    [Fact]
    public void DialsLeftOnTheAnswerClearTheRowOnceTheEarlierRowsAreCleared()
    {
        Load(2, [1, 2]);
        play.Tap(play.Enter);
        Turn(0);
        Turn(1, 2);
        play.Tick();
        Assert.False(play.IsCleared(Key));

        play.MarkClearedBefore(Key);
        play.Tick();

        Assert.True(play.IsCleared(Key));
        Assert.True(play.ShowsSolved);
        Assert.Equal([1, 2], dials.Select(d => d.GetIndex()));
    }

    // Only dials that have an answer count; neither list is read past its end.
    [Theory]
    [InlineData(2, new[] { 1 }, 1)]
    [InlineData(2, new[] { 1, 0, 2 }, 1)]
    [InlineData(2, new[] { 1, 0 }, 0)]
    [InlineData(0, new int[0], 0)]
    public void MismatchedListsAreLoggedOnceOnTheFirstFrame(int dialCount, int[] answers, int logged)
    {
        Load(dialCount, answers);
        play.MarkClearedBefore(Key);
        play.Tap(play.Enter);
        Assert.Equal(logged, LoggedMismatches());

        // One tap brings dial 0 to its answer 1. A second dial stays at 0, which either matches
        // its answer or has none to match; with no dials the empty lists count as right.
        if (dialCount > 0) Turn(0);
        play.Tick();
        play.Frame.Ui.ExecuteBack();
        play.Tap(play.Enter);
        play.Tick();

        Assert.Equal(logged, LoggedMismatches());
        Assert.True(play.IsCleared(Key));
        Assert.Empty(play.Harness.Errors);
    }
}
