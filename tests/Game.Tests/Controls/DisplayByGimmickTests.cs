/*
 * Checks the control that shows or hides its own object by a list of gimmick conditions. Load
 * joins a hall to a room holding a sign, where A shows the sign and B hides it. Tests mark
 * gimmicks as cleared and then tap the link, because the choice is made when the sign is enabled
 * along with the room.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class DisplayByGimmickTests : IDisposable
{
    private const string A = "viewbookstand", B = "viewsumpoo";
    private readonly PlayFixture play = new();
    private BasePicture room = null!;
    private ChangePictureButton enter = null!;
    private GameObject sign = null!;

    public void Dispose() => play.Dispose();

    private void Load(bool initialStatus = false) => play.Start(p =>
    {
        var hall = p.Picture<BasePicture>("Hall", initActive: true);
        room = p.Picture<BaseDetailPicture>("Room");
        enter = p.Link(hall, room, "Enter");
        sign = p.Builder.Panel(room.gameObject, "Sign", 300, 300, 100, 100);
        p.Builder.Add<DisplayByGimmick>(sign, d =>
        {
            d.initialStatus = initialStatus;
            // Order matters, as the last cleared entry wins: with A and B both cleared, B decides
            // and the sign is hidden.
            d.displayData =
            [
                new DisplayData { gimmick = A, display = true },
                new DisplayData { gimmick = B, display = false },
            ];
        });
    });

    [Theory]
    [InlineData(false, new string[0], false)]
    [InlineData(false, new[] { A }, true)]
    [InlineData(false, new[] { A, B }, false)]
    [InlineData(false, new[] { B }, false)]
    [InlineData(true, new string[0], true)]
    [InlineData(true, new[] { B }, false)]
    public void TheLastListedClearedGimmickDecidesAndInitialStatusOtherwise(bool initialStatus, string[] cleared, bool shown)
    {
        Load(initialStatus);
        play.MarkCleared(cleared);

        play.Tap(enter);

        Assert.Equal(shown, sign.ActiveSelf);
    }

    [Fact]
    public void DecidesOnlyWhenItsOwnObjectIsEnabled()
    {
        Load();
        play.Tap(enter);
        Assert.False(sign.ActiveSelf);

        play.MarkCleared(A);
        play.Frame.Ui.ExecuteBack();
        play.Tap(enter);
        // The first visit switched the sign itself off, so reopening the room does not enable it
        // and the cleared A goes unnoticed.
        Assert.False(sign.ActiveSelf);

        sign.SetActive(true);
        Assert.True(sign.ActiveSelf);
        // B would hide the sign, but it stays enabled throughout, so no new choice is made.
        play.MarkCleared(B);
        play.Harness.Frames(2);
        Assert.True(sign.ActiveSelf);
    }

    [Fact]
    public void DoesNothingWithoutTheGimmickManager()
    {
        Load();
        play.Frame.Gimmicks.gameObject.Destroy();

        play.Tap(enter);

        // With initialStatus false and nothing cleared, a choice would have hidden the sign; still
        // being active shows that none was made.
        Assert.True(sign.ActiveSelf);
        Assert.Empty(play.Harness.Errors);
    }
}
