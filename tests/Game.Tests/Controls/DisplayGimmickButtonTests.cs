/*
 * Checks when a DisplayGimmickButton keeps or hides its own object, by walking from a hall picture
 * into the room the marker lies on. Load builds both pictures and fills the fields, so it has to
 * run first in a test. The marker is first enabled by the tap on the enter button, so gimmick
 * changes made between Load and that tap are what it decides on.
 */
namespace HouseEscape.Game.Tests;

public sealed class DisplayGimmickButtonTests : IDisposable
{
    private const string Key = "viewbookstand";
    private readonly PlayFixture play = new();
    private BasePicture hall = null!, room = null!;
    private ChangePictureButton enter = null!;
    private DisplayGimmickButton marker = null!;

    public void Dispose() => play.Dispose();

    private void Load(bool toActive) => play.Start(p =>
    {
        hall = p.Picture<BasePicture>("Hall", initActive: true);
        room = p.Picture<BaseDetailPicture>("Room");
        enter = p.Link(hall, room, "Enter");
        marker = p.Control<DisplayGimmickButton>(room.gameObject, "Marker", configure: b =>
        {
            b.gimmickKey = Key;
            b.toActive = toActive;
        });
    });

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void ShowsItselfOnEnableExactlyWhenTheGimmickStateMatches(bool toActive, bool cleared, bool shown)
    {
        Load(toActive);
        if (cleared) play.MarkCleared(Key);

        play.Tap(enter);

        Assert.Equal(shown, marker.gameObject.ActiveSelf);
        // A hidden marker cannot be tapped, so those cases end here.
        if (!shown) return;
        play.Harness.Frames(1);
        Assert.True(play.Tap(marker));
        Assert.True(room.gameObject.ActiveSelf);
        // The one sound comes from entering the room: the marker's own tap adds none.
        Assert.Equal(["pagemove"], play.Played());
    }

    [Fact]
    public void DecidesOnlyWhenItsOwnObjectIsEnabled()
    {
        Load(toActive: true);

        play.Tap(enter);
        Assert.False(marker.gameObject.ActiveSelf);

        // Its picture shown again does not enable an object that hid itself.
        play.MarkCleared(Key);
        play.Frame.Ui.ExecuteBack();
        play.Tap(enter);
        Assert.False(marker.gameObject.ActiveSelf);

        // Enabling the object by hand makes it decide again; the gimmick is cleared by now, which
        // matches toActive, so it stays.
        marker.gameObject.SetActive(true);
        Assert.True(marker.gameObject.ActiveSelf);

        // While shown it keeps its state whatever the gimmick does.
        play.Frame.Gimmicks.Table.Single(r => r.key == Key).clearFlag = false;
        play.Harness.Seconds(0.5f);
        Assert.True(marker.gameObject.ActiveSelf);
    }

    [Fact]
    public void DoesNothingWithoutTheGimmickManager()
    {
        Load(toActive: true);
        // With toActive true and the gimmick uncleared the marker would hide, so staying active
        // below shows that no decision was made.
        play.Frame.Gimmicks.gameObject.Destroy();

        play.Tap(enter);

        Assert.True(marker.gameObject.ActiveSelf);
        Assert.Empty(play.Harness.Errors);
    }
}
