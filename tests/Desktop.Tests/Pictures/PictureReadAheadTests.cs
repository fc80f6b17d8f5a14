using HouseEscape.Engine;
using HouseEscape.Engine.Testing;
using HouseEscape.Game;

namespace HouseEscape.Desktop.Tests;

/// <summary>The pictures named ahead in the real house are those one tap away from what is shown, and only those.</summary>
public sealed class PictureReadAheadTests : IDisposable
{
    private const string House = "Stages/house/";
    private readonly Harness harness = new(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
    private readonly PictureReadAhead readAhead = new();

    public PictureReadAheadTests()
    {
        GameEntry.Register(harness.Runtime);
        harness.Runtime.LoadSceneNow(GameEntry.FirstScene);
        harness.Seconds(1);
    }

    public void Dispose() => harness.Dispose();

    private HashSet<string> Ahead()
    {
        harness.Runtime.DrawList.Refresh();
        return [.. PictureReadAhead.OneTapAway(harness.Runtime.DrawList).Select(s => s.Path)];
    }

    private void Tap(string path)
    {
        Assert.True(harness.Tap(path), $"the tap on {path} did not reach it");
        harness.Seconds(3);
        while (harness.Runtime.Ads.Showing is { } ad)
        {
            while (!ad.CanClose) harness.Frames(1);
            harness.TapView(AdLayout.CloseControl.Center);
            harness.Seconds(2);
        }
    }

    // What is named ahead from what is shown now holds every one of named and none of further.
    private void Expect(string[] named, string[] further)
    {
        var ahead = Ahead();
        Assert.All(named, p => Assert.Contains(p, ahead));
        Assert.All(further, p => Assert.DoesNotContain(p, ahead));
    }

    [Fact]
    public void From_each_picture_the_pictures_its_taps_lead_to_are_named_and_those_further_away_are_not()
    {
        Expect(["pictures/myroom/myroom"], ["pictures/myroom/myroom_desk"]);

        // The desk and the bed, the menu dialog and the hallway beyond the door; not the desk's drawers.
        Tap(House + "title/newgame");
        Expect(["pictures/myroom/myroom_desk", "pictures/myroom/myroom_bed", "pictures/hallway1/hallway1", "ui/dialog"],
            ["pictures/hallway2/hallway2", "pictures/myroom/mydeskdraw02"]);

        // The drawers, the way back, and the open drawer hidden in the close-up until it is solved.
        Tap(House + "myroom/desk");
        Expect(["pictures/myroom/mydeskdraw02", "pictures/myroom/myroom", "pictures/myroom/desk_drawer02_open"], ["pictures/hallway1/hallway1"]);

        // In the drawer's puzzle, its open drawer, hidden until it is solved.
        Tap(House + "myroom_desk/drawer_middle");
        Assert.False(harness.Get(House + "mydeskdraw02/open").ActiveSelf);
        Expect(["pictures/myroom/mydeskdraw02_open"], []);
    }

    [Fact]
    public void What_is_shown_is_found_changed_only_when_other_objects_or_pictures_are_shown()
    {
        var scene = harness.Runtime.DrawList;
        scene.Refresh();
        Assert.True(readAhead.Changed(scene));
        harness.Seconds(1);
        scene.Refresh();
        Assert.False(readAhead.Changed(scene));

        Tap(House + "title/newgame");
        scene.Refresh();
        Assert.True(readAhead.Changed(scene));
        Assert.False(readAhead.Changed(scene));
    }
}
