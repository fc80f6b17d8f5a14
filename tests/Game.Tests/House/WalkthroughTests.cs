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
        harness.Runtime.RegisterScene(HouseScene.Name, scene => house = HouseScene.Build(new SceneBuilder(scene)));
        harness.Runtime.LoadSceneNow(HouseScene.Name);
        harness.Frames(2);
        player = new Player(harness, () => house!);
    }

    public void Dispose() => harness.Dispose();

    private void StartFromTitle(string button)
    {
        Assert.Equal("title", player.CurrentName);
        player.TapIn("title", button);
        player.Wait(3);
        player.CloseAdvert();
        Assert.Equal("myroom", player.CurrentName);
    }

    private void PlayRows(int from, int to)
    {
        var rows = GimmickTable.Rows.Select(r => r.Key).ToList();
        for (var i = from; i < to; i++)
        {
            var (row, play) = HouseRoute.Steps[i];
            Assert.Equal(rows[i], row);
            play(player);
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
        player.Wait(7);
        Assert.True(next.ActiveSelf);
        Assert.Equal(1f, next.GetComponent<HouseEscape.Engine.CanvasGroup>()!.Alpha);
        Assert.Empty(harness.Errors);
    }
}
