/*
 * Covers two pictures with special first showings. The title hides the item bar, hint menu and
 * back button, although the setting recorded at load is the ordinary room one. The room fades in
 * from the black panel the first time it is shown with that panel up, and FadedIn then keeps it
 * from doing so again. BlackOut raises the panel and waits until it is fully up, so the room tests
 * can time the fade from a known start.
 */
namespace HouseEscape.Game.Tests;

public sealed class TitleAndRoomPictureTests : IDisposable
{
    private readonly PlayFixture play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void TitleAppliesTheRoomSettingOnceThenShowsNoControlFromItsFirstFrameOn()
    {
        TitlePicture title = null!;
        BaseDetailPicture detail = null!;
        ChangePictureButton go = null!;
        play.Start(p =>
        {
            title = p.Picture<TitlePicture>("Title", initActive: true);
            detail = p.Picture<BaseDetailPicture>("Detail");
            go = p.Link(title, detail, "Go");
        });

        // Recorded at load, before the heads-up controls hid themselves on their first frame.
        var first = play.Frame.Ui.GetNowUI()!;
        Assert.True(first.displayItems && first.displayHintMenu && !first.displayDrillUp);
        // The title's own setting is a different object from the one applied at load; coming back
        // to the title later still leaves the controls hidden.
        Assert.NotSame(first, title.UiSetting);
        Assert.False(play.Frame.ItemBar.ActiveSelf);

        play.Tap(go);
        Assert.True(play.Frame.ItemBar.ActiveSelf);
        play.Frame.Ui.ExecuteBack();

        Assert.True(title.gameObject.ActiveSelf);
        Assert.False(play.Frame.ItemBar.ActiveSelf);
        Assert.False(play.Frame.HintAndMenu.ActiveSelf);
        Assert.False(play.Frame.DrillUp.ActiveSelf);
    }

    private TitlePicture start = null!;
    private MyRoomOverViewPicture room = null!;
    private BaseDetailPicture desk = null!;
    private ChangePictureButton enter = null!, toDesk = null!;

    private void LoadRoom() => play.Start(p =>
    {
        start = p.Picture<TitlePicture>("Title", initActive: true);
        room = p.Picture<MyRoomOverViewPicture>("MyRoom");
        desk = p.Picture<BaseDetailPicture>("Desk");
        enter = p.Link(start, room, "Enter");
        toDesk = p.Link(room, desk, "ToDesk");
    });

    private void BlackOut()
    {
        play.Frame.Fades.BlackOut(0.1f, null);
        // Twice the fade time, so the blackout has ended before the test goes on.
        play.Harness.Seconds(0.2f);
    }

    [Fact]
    public void RoomFadesInFromTheBlackPanelOnItsFirstShowingOnly()
    {
        LoadRoom();
        BlackOut();

        // The start buttons change the picture while the black panel is up and catches taps.
        start.Next(room.gameObject);
        // The fade is still running after 0.25 s and over by 0.55 s. FadedIn turns true only at
        // its end, not at its start.
        play.Harness.Seconds(0.25f);
        Assert.True(play.Frame.BlackPanel.ActiveSelf);
        Assert.False(room.FadedIn);
        play.Harness.Seconds(0.3f);
        Assert.False(play.Frame.BlackPanel.ActiveSelf);
        Assert.True(room.FadedIn);

        play.Tap(toDesk);
        BlackOut();
        // Called directly because the panel would catch a tap on the back button. The room has
        // already faded in, so the panel stays up for the whole second.
        play.Frame.Ui.ExecuteBack();
        play.Harness.Seconds(1);
        Assert.True(room.gameObject.ActiveSelf);
        Assert.True(play.Frame.BlackPanel.ActiveSelf);
    }

    [Fact]
    public void RoomShownWithNoPanelUpTriesAgainOnItsNextShowing()
    {
        LoadRoom();

        play.Tap(enter);
        play.Harness.Seconds(1);
        // Without a panel there was nothing to fade, so the one chance is not used up and the next
        // showing can take it.
        Assert.False(room.FadedIn);

        play.Tap(toDesk);
        BlackOut();
        play.Frame.Ui.ExecuteBack();
        play.Harness.Seconds(0.25f);
        Assert.True(play.Frame.BlackPanel.ActiveSelf);
        play.Harness.Seconds(0.3f);
        Assert.False(play.Frame.BlackPanel.ActiveSelf);
        Assert.True(room.FadedIn);
    }
}
