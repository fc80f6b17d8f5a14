namespace HouseEscape.Game.Tests;

public sealed class GimmickPictureWithoutKeyTests : IDisposable
{
    private readonly PlayFixture play = new();

    public void Dispose() => play.Dispose();

    // Both answers are right at once and the whole table is cleared, so a registered check would solve the picture:
    // a match picture without dials, and an order picture of an empty order after one press.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARightAnswerNeverTurnsAPictureWithoutAKeySolved(bool order)
    {
        PushInOrderButton? press = null;
        play.Start(p =>
        {
            if (!order)
            {
                p.Puzzle<MatchGimmickPicture>("");
                return;
            }
            var puzzle = p.Puzzle<PushInOrderGimmickPicture>("");
            press = p.Control<PushInOrderButton>(puzzle.gameObject, "Press");
        });
        play.MarkCleared([.. play.Frame.Gimmicks.Table.Select(r => r.key)]);

        Assert.True(play.Tap(play.Enter));
        if (press != null) Assert.True(play.Tap(press));
        play.Tick();
        play.Tick();

        Assert.True(play.ShowsUnsolved);
        Assert.Equal(0, play.PlayedCount("gimmickcorrect"));
        Assert.Empty(play.Harness.Errors);
    }
}
