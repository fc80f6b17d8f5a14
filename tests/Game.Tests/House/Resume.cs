using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>A player going on from whatever save the harness's folder holds, along the route, to the ending card.</summary>
internal static class Resume
{
    /// <summary>Loads the house in <paramref name="harness"/> and gives the player who plays it.</summary>
    public static Player Open(Harness harness)
    {
        HouseBuilder? house = null;
        harness.Runtime.RegisterScene(HouseScene.Name, scene => house = HouseScene.Build(new SceneBuilder(scene)));
        harness.Runtime.LoadSceneNow(HouseScene.Name);
        harness.Frames(2);
        return new Player(harness, () => house!) { Resuming = true };
    }

    /// <summary>Taps whichever start button the title shows, as a player would.</summary>
    public static void StartFromTitle(Player player)
    {
        Assert.Equal("title", player.CurrentName);
        var title = player.House.Pic("title");
        player.TapIn("title", title.Find("continue")!.ActiveSelf ? "continue" : "newgame");
        player.Wait(3);
        player.CloseAdvert();
        Assert.Equal("myroom", player.CurrentName);
    }

    /// <summary>
    /// Plays every step of the route whose row is not cleared, in order, each of which must clear its row, and then the
    /// ending; after each step <paramref name="stop"/> may end the play early. True when the ending card was reached.
    /// </summary>
    public static bool PlayOn(Player player, Func<bool> stop)
    {
        foreach (var (row, play) in HouseRoute.Steps)
        {
            if (player.Gimmicks.IsClear(row)) continue;
            play(player);
            Assert.True(player.Gimmicks.IsClear(row), $"'{row}' not cleared by its step of the route");
            if (stop()) return false;
        }
        player.GoTo("goal");
        player.TapIn("goal", "gameclear");
        player.Wait(6.5f);
        Assert.Equal("endcard", player.CurrentName);
        return true;
    }
}
