/*
 * Checks the hooks and side effects that every picture shares, from load through repeated
 * showings. RecordingPicture lists its hooks in order and marks those that ran while hidden, which
 * tells loading apart from showing. Each showing applies the picture's UI setting, clears its view
 * key and takes over the back action. The last test removes a manager after loading to see which
 * of these steps still happen.
 */
using System.Numerics;

namespace HouseEscape.Game.Tests;

public sealed class ViewLifecycleTests : IDisposable
{
    private readonly PlayFixture play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void HiddenViewStillRunsPostAwakeAndRunsTheRestOnItsFirstShowing()
    {
        RecordingPicture start = null!, later = null!;
        ChangePictureButton go = null!;
        play.Start(p =>
        {
            start = p.Picture<RecordingPicture>("Start", initActive: true);
            later = p.Picture<RecordingPicture>("Later");
            var rect = later.gameObject.Rect!;
            // Gives the picture an inset on all sides, so the zero offsets asserted after the
            // showing prove that the view was stretched back to its parent's edges.
            rect.OffsetMin = new Vector2(30, 40);
            rect.OffsetMax = new Vector2(-30, -40);
            go = p.Link(start, later, "Go");
        });

        Assert.Equal(["PreAwake", "PostAwake", "PreEnable", "PostEnable", "PreStart", "PostStart"], start.Steps);
        // The object is still active in PreAwake and hidden by PostAwake, so the enable and start
        // hooks wait for the first showing.
        Assert.Equal(["PreAwake", "PostAwake (hidden)"], later.Steps);
        Assert.False(later.gameObject.ActiveSelf);
        Assert.NotNull(later.UiSetting);

        Assert.True(play.Tap(go));
        Assert.Equal(["PreAwake", "PostAwake (hidden)", "PreEnable", "PostEnable", "PreStart", "PostStart"], later.Steps);
        Assert.Equal(Vector2.Zero, later.gameObject.Rect!.OffsetMin);
        Assert.Equal(Vector2.Zero, later.gameObject.Rect!.OffsetMax);

        play.Frame.Ui.ExecuteBack();
        play.Tap(go);
        // The first six steps belong to loading and the first showing. Another showing repeats
        // only the enable pair; the awake and start hooks run once.
        Assert.Equal(["PreEnable", "PostEnable"], later.Steps.Skip(6));
        Assert.Empty(play.Harness.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryShowingAppliesTheSettingClearsTheViewKeyAndTakesTheBackAction(bool closeUp)
    {
        BasePicture room = null!, seen = null!;
        ChangePictureButton go = null!;
        play.Start(p =>
        {
            room = p.Picture<BasePicture>("Room", initActive: true);
            seen = closeUp
                ? p.Picture<BaseDetailPicture>("Seen", configure: v => v.OnlyViewClearGimmickKey = "viewbookstand")
                : p.Picture<BasePicture>("Seen", configure: v => v.OnlyViewClearGimmickKey = "viewbookstand");
            go = p.Link(room, seen, "Go");
        });
        var clears = 0;
        play.Frame.Gimmicks.AddClearProcedure("viewbookstand", () => clears++);

        play.Tap(go);
        Assert.True(play.IsCleared("viewbookstand"));
        Assert.Equal(1, clears);
        Assert.True(play.Frame.ItemBar.ActiveSelf);
        Assert.True(play.Frame.HintAndMenu.ActiveSelf);
        // Only the close-up brings up the back button; both kinds take the back action.
        Assert.Equal(closeUp, play.Frame.DrillUp.ActiveSelf);
        Assert.Same(seen.UiSetting, play.Frame.Ui.GetNowUI());
        Assert.Same(seen, play.Frame.Ui.BackHander!.Target);

        play.Frame.Ui.ExecuteBack();
        Assert.Same(room, play.Frame.Ui.BackHander!.Target);
        Assert.False(play.Frame.DrillUp.ActiveSelf);
        play.Tap(go);
        // The row was already cleared by the first showing, but the clear procedure runs again on
        // each later one.
        Assert.Equal(2, clears);
        Assert.Same(seen, play.Frame.Ui.BackHander!.Target);
    }

    [Theory]
    [InlineData("UiManager")]
    [InlineData("GimmickManager")]
    public void AMissingManagerSkipsOnlyWhatNeedsIt(string missing)
    {
        BasePicture room = null!;
        BaseDetailPicture seen = null!;
        ChangePictureButton go = null!;
        play.Start(p =>
        {
            room = p.Picture<BasePicture>("Room", initActive: true);
            seen = p.Picture<BaseDetailPicture>("Seen", configure: v => v.OnlyViewClearGimmickKey = "viewbookstand");
            go = p.Link(room, seen, "Go");
        });
        // Kept before the manager goes, so the row can still be read afterwards.
        var table = play.Frame.Gimmicks.Table;
        play.Harness.Get("Managers/" + missing).Destroy();

        Assert.True(play.Tap(go));

        Assert.True(seen.gameObject.ActiveSelf);
        // The view key stays uncleared in both cases, so clearing it on a showing depends on
        // either manager being there.
        Assert.False(table.Single(r => r.key == "viewbookstand").clearFlag);
        var withUi = missing != "UiManager";
        Assert.Equal(withUi, play.Frame.DrillUp.ActiveSelf);
        // Without the UI manager the back action stays with the room, although the close-up is the
        // picture on screen.
        Assert.Same(withUi ? seen : room, play.Frame.Ui.BackHander!.Target);
        Assert.Empty(play.Harness.Errors);
    }
}
