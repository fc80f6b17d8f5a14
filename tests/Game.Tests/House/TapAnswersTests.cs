using System.Numerics;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>What the house answers to a tap: a lock sounds locked, and a hung koi says a lock opened only when that lock is out of sight.</summary>
public sealed class TapAnswersTests : IDisposable
{
    private readonly Harness harness = new();
    private readonly Player player;

    public TapAnswersTests()
    {
        player = Player.Load(harness);
        player.TapIn("title", "newgame");
        player.Wait(3);
        player.CloseAdvert();
    }

    public void Dispose() => harness.Dispose();

    /// <summary>Taps a point of the picture on screen, in its own pixels (origin top left).</summary>
    private void TapAt(float x, float y)
    {
        var area = player.Current.Find("picture")!.Rect!.WorldRect;
        harness.TapView(harness.Runtime.DrawList.Viewport.WorldToView(new Vector2(area.X + x, area.YMax - y)));
        harness.Frames(2);
    }

    [Theory]
    [InlineData("entrance_exit", 380, 600)] // the front door
    [InlineData("entrance_exit", 567, 610)] // its knob
    [InlineData("hallway2", 190, 600)] // the guest room's door
    [InlineData("hallway2", 890, 600)] // the bedroom's door
    public void ATapOnALockedDoorSoundsLockedAndGoesNowhere(string picture, float x, float y)
    {
        player.GoTo(picture);
        var before = harness.SoundsPlayed.Count;

        TapAt(x, y);

        Assert.Equal(["sounds/se/" + CloseDoorButton.DoorSound], harness.SoundsPlayed.Skip(before));
        Assert.Equal(picture, player.CurrentName);
    }

    [Theory]
    [InlineData("child", true)]
    [InlineData("mother", true)]
    [InlineData("father", false)]
    public void AHungKoiSaysALockOpenedOnlyWhenTheDoorItOpensIsOutOfView(string who, bool says)
    {
        var gimmick = $"set{who}koi";
        foreach (var row in GimmickTable.Rows.Select(r => r.Key).TakeWhile(k => k != gimmick)) player.Gimmicks.ClearGimmick(row);
        player.Items.PickUpItem(who + "koi");
        player.Wait(2);
        player.GoTo("entrance_exit");
        var exit = player.House.Pic("entrance_exit");
        var slot = exit.Find("slot_" + who)!;
        Assert.Equal("pictures/entrance/exit_slot_guide", slot.GetComponent<Image>()!.Sprite!.Path);

        player.Use(who + "koi", "slot_" + who);

        Assert.Equal(says, harness.Scene.Find("MessageArea")!.ActiveSelf);
        Assert.Equal(!says, exit.Find("door_open")!.ActiveSelf);
        // The koi hangs where the empty slot's guide was, and the guide is gone.
        Assert.True(exit.Find("koi_" + who)!.ActiveInHierarchy);
        Assert.False(slot.ActiveInHierarchy);
        Assert.Empty(harness.Errors);
    }

    [Theory]
    [InlineData(250, 400, "bathroom_towels")] // the folded towels on the upper shelf
    [InlineData(250, 590, "bathroom_amenities")] // the bottles on the lower one
    public void EachBathroomShelfOpensOnWhatLiesOnIt(float x, float y, string closeUp)
    {
        player.GoTo("bathroom");

        TapAt(x, y);

        Assert.Equal(closeUp, player.CurrentName);
    }
}
