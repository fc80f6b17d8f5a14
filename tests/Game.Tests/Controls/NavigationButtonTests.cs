/*
 * Taps the buttons that move between pictures, or only sound like it, and checks the order of
 * sounds, the picture shown and the way back. Each test builds its pictures and buttons inside the
 * play.Start callback and then taps through the fixture, which reports the sounds by key.
 * StepButton exposes the order of steps common to these buttons, while the other tests use the
 * game's own buttons.
 */
namespace HouseEscape.Game.Tests;

public sealed class NavigationButtonTests : IDisposable
{
    private readonly PlayFixture play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// The number in a step is the count of sounds started by then. With "switch" the first tap
    /// gives "pre 0", the sound starts, then "click 1"; the second goes on with "pre 1" and "click
    /// 2". An empty sound name starts nothing, so the count stays 0 while both hooks still run.
    /// </summary>
    [Theory]
    [InlineData("switch", new[] { "pre 0", "click 1", "pre 1", "click 2" })]
    [InlineData("", new[] { "pre 0", "click 0", "pre 0", "click 0" })]
    public void EveryTapRunsThePreHookThenTheSoundThenTheAction(string sound, string[] steps)
    {
        StepButton button = null!;
        play.Start(p =>
        {
            var room = p.Picture<BasePicture>("Room", initActive: true);
            button = p.Control<StepButton>(room.gameObject, "Step", configure: b => b.Sound = sound);
        });

        play.Tap(button);
        play.Tap(button);

        Assert.Equal(steps, button.Steps);
        Assert.Equal(sound == "" ? [] : [sound, sound], play.Played());
    }

    // Each case: three taps, with the named gimmick cleared after the first and uncleared again after the second.
    [Theory]
    [InlineData(false, "", "", "", new[] { "pagemove", "pagemove", "pagemove" })]
    [InlineData(false, "switch", "", "", new[] { "switch", "switch", "switch" })]
    [InlineData(false, "", "viewbookstand", "pageback", new[] { "pagemove", "pageback", "pageback" })]
    [InlineData(false, "switch", "viewbookstand", "pageback", new[] { "switch", "pageback", "pageback" })]
    [InlineData(false, "", "viewbookstand", "", new[] { "pagemove", "pagemove", "pagemove" })]
    [InlineData(false, "", "", "pageback", new[] { "pagemove", "pagemove", "pagemove" })]
    [InlineData(true, "switch", "", "", new[] { "openthedoor", "openthedoor", "openthedoor" })]
    [InlineData(true, "switch", "viewbookstand", "pageback", new[] { "openthedoor", "pageback", "pageback" })]
    public void PictureChangeSoundsItsOwnSoundUntilTheClearSoundTakesOverForGood(
        bool door, string se, string gimmick, string clearSE, string[] sounds)
    {
        ChangePictureButton button = null!;
        play.Start(p =>
        {
            var room = p.Picture<BasePicture>("Room", initActive: true);
            // One set-up serves both kinds of button, so a door gets the same SE, gimmick key and
            // clear sound as a plain picture change.
            void Set(ChangePictureButton b)
            {
                b.SE = se;
                b.gimmickKeyForChangeSE = gimmick;
                b.clearSE = clearSE;
            }
            button = door
                ? p.Control<OpenDoorButton>(room.gameObject, "Door", configure: Set)
                : p.Control<ChangePictureButton>(room.gameObject, "Change", configure: Set);
        });
        // This row is cleared in all cases, even where the button names no gimmick, so those cases
        // show that the clear sound needs the key as well as its own name.
        var row = play.Frame.Gimmicks.Table.Single(r => r.key == "viewbookstand");
        // A plain picture change keeps the sound it falls back to; a door leaves its setting alone.
        Assert.Equal(door || se != "" ? se : "pagemove", button.SE);

        // No next picture is set, so the room stays in place and the same button can be tapped
        // three times.
        play.Tap(button);
        row.Clear();
        play.Tap(button);
        // Uncleared again to show that the switch sticks: with "switch" and "pageback" the taps
        // give "switch", then "pageback" once cleared, then "pageback" again.
        row.clearFlag = false;
        play.Tap(button);

        Assert.Equal(sounds, play.Played());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureChangeGoesFromThePictureItLiesOn(bool door)
    {
        BasePicture hall = null!, room = null!;
        ChangePictureButton button = null!;
        play.Start(p =>
        {
            hall = p.Picture<BasePicture>("Hall", initActive: true);
            room = p.Picture<BasePicture>("Room");
            // The button is given only its destination; the picture to leave has to come from the
            // object it was placed on.
            button = door
                ? p.Control<OpenDoorButton>(hall.gameObject, "Door", configure: b => b.nextPicture = room.gameObject)
                : p.Link(hall, room, "Change");
        });

        Assert.True(play.Tap(button));

        Assert.False(hall.gameObject.ActiveSelf);
        Assert.True(room.gameObject.ActiveSelf);
        // The new picture remembers where it was entered from, which is what a later step back
        // relies on.
        Assert.Same(hall.gameObject, room.PrevPanel);
        Assert.Equal([door ? "openthedoor" : "pagemove"], play.Played());
    }

    [Fact]
    public void AClosedDoorOnlySounds()
    {
        BasePicture hall = null!;
        CloseDoorButton door = null!;
        play.Start(p =>
        {
            hall = p.Picture<BasePicture>("Hall", initActive: true);
            // A second picture exists but the door is not linked to it, so the hall must still be
            // showing after both taps.
            p.Picture<BasePicture>("Room");
            door = p.Control<CloseDoorButton>(hall.gameObject, "Door");
        });

        Assert.True(play.Tap(door));
        Assert.True(play.Tap(door));

        Assert.True(hall.gameObject.ActiveSelf);
        Assert.Equal(["closethedoor", "closethedoor"], play.Played());
    }

    [Fact]
    public void BackButtonWithNoBackActionOnlySounds()
    {
        DrillUpButton back = null!;
        play.Start(p => back = p.BackButton);
        // The back button has to be displayed by a UI setting before a tap can reach it.
        play.Frame.Ui.DisplayUI(new UiOperation { displayDrillUp = true });
        play.Harness.Frames(1);

        // Precondition of the test: no back action is registered, so the tap has nothing to run
        // beyond its sound.
        Assert.Null(play.Frame.Ui.BackHander);
        Assert.True(play.Tap(back));

        Assert.Equal(["pagemove"], play.Played());
        Assert.Empty(play.Harness.Errors);
    }
}
