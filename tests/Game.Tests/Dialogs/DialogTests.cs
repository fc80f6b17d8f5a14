/*
 * Drives the hint, bug-report and item-bar dialogs through taps and checks what they do to the
 * heads-up controls, labels, clipboard and sounds. Most tests call Load, apply the room's setting
 * with DisplayUI and then open a dialog from a button on the room layer. Opening records the UI
 * setting in force and applies the dialog's own; closing applies the recorded one, and Controls
 * reads the result. Several tests destroy a manager after loading to see what a dialog does
 * without it.
 */
using HouseEscape.Engine;

namespace HouseEscape.Game.Tests;

public sealed class DialogTests : IDisposable
{
    private readonly PlayFixture ads = new();
    private DialogScene scene = null!;

    public void Dispose() => ads.Dispose();

    private AppFrame F => ads.Frame;

    private GimmickManager Gimmicks => F.Gimmicks;

    /// <summary>
    /// The dialog scene is assembled while the frame is being loaded, and the advert outcome is
    /// chosen before the two frames run, so a test that wants failing adverts has it in force from
    /// then on.
    /// </summary>
    private void Load(bool loadAds = true)
    {
        ads.Load(p => scene = new DialogScene(p.Frame));
        ads.Service.FailLoads = !loadAds;
        ads.Harness.Frames(2);
    }

    /// <summary>
    /// Tells which controls are showing, in the order item bar, hint and menu, back button. The
    /// room's setting reads (true, true, false).
    /// </summary>
    private (bool Items, bool HintMenu, bool DrillUp) Controls() =>
        (F.ItemBar.ActiveSelf, F.HintAndMenu.ActiveSelf, F.DrillUp.ActiveSelf);

    /// <summary>
    /// Fails the test when the tap does not land, naming the path and the input's last target to
    /// show what was hit instead.
    /// </summary>
    private void Tap(string path) => Assert.True(ads.Harness.Tap(path), path + " -> " + ads.Harness.Runtime.Input.LastTarget);

    [Fact]
    public void ClosingRestoresTheSettingInForceWhenTheDialogWasShownEachTime()
    {
        Load();
        F.Ui.DisplayUI(DialogScene.Room());
        // Counting first lets Skip drop the earlier sounds, so only those of the opening and
        // closing are compared.
        var sounds = ads.Harness.SoundsPlayed.Count;

        Tap("Room/openHint");
        Assert.True(scene.Hint.gameObject.ActiveSelf);
        Assert.Equal((false, false, false), Controls());
        Tap("Dialogs/HintDialog/close");
        Assert.False(scene.Hint.gameObject.ActiveSelf);
        Assert.Equal((true, true, false), Controls());
        Assert.Equal(["sounds/se/menuclick", "sounds/se/pageback"], ads.Harness.SoundsPlayed.Skip(sounds));

        // The recording stays after closing: a second close applies it once more.
        F.Ui.DisplayUI(new UiOperation { displayDrillUp = true });
        // The setting was just changed to the back button alone, so getting the room's controls
        // back can only come from this second close.
        scene.Hint.Close();
        Assert.Equal((true, true, false), Controls());
    }

    [Fact]
    public void DialogOpenedOverAnotherReturnsToTheOtherDialogsSetting()
    {
        Load();
        F.Ui.DisplayUI(DialogScene.Room());
        Tap("Room/openItemBar");
        Assert.Equal((true, false, false), Controls());
        Tap("Room/openBug");
        Assert.Equal((false, false, false), Controls());

        // The two dialogs hold separate records: the bug report kept the item-bar dialog's (true,
        // false, false), the item-bar dialog kept the room's (true, true, false). Closing them in
        // reverse order passes through both.
        Tap("Dialogs/BugReportDialog/close");
        Assert.Equal((true, false, false), Controls());
        Assert.True(scene.ItemBar.gameObject.ActiveSelf);
        Tap("Dialogs/ItemBarDialog/close");
        Assert.Equal((true, true, false), Controls());
    }

    [Fact]
    public void DialogThatRecordedNothingOnlyHidesWhenClosed()
    {
        Load();
        // No setting has been applied yet, so opening records none.
        scene.BugReport.Open();
        // Opened again while already shown. Had this recorded the dialog's own setting, the close
        // below would bring back (false, false, false) and hide the back button.
        scene.BugReport.Open();
        Assert.True(scene.BugReport.gameObject.ActiveSelf);
        F.Ui.DisplayUI(new UiOperation { displayDrillUp = true });
        scene.BugReport.Close();
        Assert.False(scene.BugReport.gameObject.ActiveSelf);
        Assert.Equal((false, false, true), Controls());
        Assert.Empty(ads.Harness.Errors);
    }

    [Fact]
    public void OpenButtonNamingNoDialogOnlyPlaysItsSound()
    {
        Load();
        F.Ui.DisplayUI(DialogScene.Room());
        var sounds = ads.Harness.SoundsPlayed.Count;
        // This button's target is the room layer itself, which carries no dialog.
        Tap("Room/openNothing");
        Assert.Equal(["sounds/se/menuclick"], ads.Harness.SoundsPlayed.Skip(sounds));
        Assert.Equal((true, true, false), Controls());
        Assert.Empty(ads.Harness.Errors);
    }

    [Fact]
    public void HintDialogOffersItsExecuteButtonOnlyWhileTheHintIsLocked()
    {
        Load();
        F.Ui.DisplayUI(DialogScene.Room());
        Tap("Room/openHint");
        Assert.True(scene.Watch.ActiveSelf);

        // Unlocking while open changes nothing until the dialog opens again.
        Gimmicks.SetDisplayHint();
        // A frame passes so that an update made per frame would show up; the button is decided on
        // opening instead.
        ads.Harness.Frames(1);
        Assert.True(scene.Watch.ActiveSelf);
        Tap("Dialogs/HintDialog/close");
        Tap("Room/openHint");
        Assert.False(scene.Watch.ActiveSelf);

        // With every hinted step cleared there is no target, so the button is offered again.
        Tap("Dialogs/HintDialog/close");
        foreach (var row in Gimmicks.Table.Where(r => r.hintDescription.Length > 0)) row.clearFlag = true;
        Tap("Room/openHint");
        Assert.True(scene.Watch.ActiveSelf);
    }

    /// <summary>
    /// The label has an order of preference: the unlocked hint if there is one, else the invitation
    /// when a reward advert is loaded, else the apology.
    /// </summary>
    [Fact]
    public void HintTextFollowsTheAdvertAndTheHintFrameByFrame()
    {
        Load();
        F.Ui.DisplayUI(DialogScene.Room());
        Tap("Room/openHint");
        Assert.Equal(HintDescription.Apology, scene.HintText.Value);
        // The label is compared with the constants, so the wording itself is pinned separately
        // here and below.
        Assert.Equal("申し訳ありません。ヒントを表示できません。少し待ってから、再度操作してください。", HintDescription.Apology);

        var switched = false;
        // Label and advert state must agree on each frame up to the first one with a loaded
        // advert. The limit of 64 frames keeps the loop from running on if none loads.
        for (var i = 0; i < 64 && !switched; i++)
        {
            ads.Harness.Frames(1);
            var loaded = F.Ads.IsLoadedRewardAd();
            Assert.Equal(loaded ? HintDescription.Invitation : HintDescription.Apology, scene.HintText.Value);
            switched = loaded;
        }
        // Without this, a run in which no advert loaded would pass having seen only the apology.
        Assert.True(switched);
        Assert.Equal("広告動画を視聴して、ヒントを見ますか？", HintDescription.Invitation);

        // The call unlocks the hint and returns its text, which the label picks up on the next
        // frame.
        var hint = Gimmicks.SetDisplayHint();
        Assert.NotEmpty(hint);
        ads.Harness.Frames(1);
        Assert.Equal(hint, scene.HintText.Value);

        // No hint target left: back to the invitation, by the advert's state.
        foreach (var row in Gimmicks.Table.Where(r => r.hintDescription.Length > 0)) row.clearFlag = true;
        ads.Harness.Frames(1);
        Assert.Equal(HintDescription.Invitation, scene.HintText.Value);
    }

    [Fact]
    public void HintTextKeepsItsLabelWhileAdsNeverLoad()
    {
        Load(loadAds: false);
        F.Ui.DisplayUI(DialogScene.Room());
        Tap("Room/openHint");
        ads.Harness.Seconds(2);
        Assert.Equal(HintDescription.Apology, scene.HintText.Value);
    }

    [Fact]
    public void CopyLogPutsExactlyTheLogOnTheClipboardAndResetsWhenShownAgain()
    {
        Load();
        F.Ui.DisplayUI(DialogScene.Room());
        Tap("Room/openBug");
        Assert.False(scene.CopiedText.gameObject.ActiveSelf);
        Assert.False(scene.Jump.Interactable);
        // The note is hidden until something has been copied, so a tap on it finds no target.
        Assert.False(ads.Harness.Tap("Dialogs/BugReportDialog/copied"));

        var sounds = ads.Harness.SoundsPlayed.Count;
        Tap("Dialogs/BugReportDialog/copy");
        var log = F.Log.GetLog();
        Assert.Equal(log, ads.Harness.Runtime.Clipboard.GetText());
        Assert.EndsWith("\n", log, StringComparison.Ordinal);
        // Each saved entry ends in one newline, the last included, so the newlines count the
        // entries.
        Assert.Equal(ads.Harness.Runtime.Save.LoadStrings("log").Count, log.Count(c => c == '\n'));
        Assert.Equal(["sounds/se/menuclick"], ads.Harness.SoundsPlayed.Skip(sounds));
        Assert.True(scene.CopiedText.gameObject.ActiveSelf);
        Assert.True(scene.Jump.Interactable);
        Tap("Dialogs/BugReportDialog/jump");
        Assert.Equal([HouseHud.BugReportUrl], ((RecordingUrlOpener)ads.Runtime.Urls).Opened);

        Tap("Dialogs/BugReportDialog/close");
        // The note and the report button are checked after reopening, since it is the new showing
        // that must start them afresh.
        Tap("Room/openBug");
        Assert.False(scene.CopiedText.gameObject.ActiveSelf);
        Assert.False(scene.Jump.Interactable);
    }

    [Theory]
    [InlineData("GimmickManager", false)]
    [InlineData("AdMobManager", true)]
    public void WithoutTheManagerItNeedsTheHintViewLeavesWhatItShows(string missing, bool executeShown)
    {
        Load();
        F.Ui.DisplayUI(DialogScene.Room());
        ads.Harness.Get("Managers/" + missing).Destroy();
        // Both values are set to something the dialog would change, so an untouched view can be
        // told from an updated one.
        scene.Watch.SetActive(false);
        scene.HintText.Value = "before";

        Tap("Room/openHint");
        ads.Harness.Seconds(1);

        // Without the gimmick manager the execute button keeps its state; with it the locked hint offers the button.
        Assert.Equal(executeShown, scene.Watch.ActiveSelf);
        // The text stays as it was in both cases, so it needs both managers, while the execute
        // button depends on the gimmick manager alone.
        Assert.Equal("before", scene.HintText.Value);
        Assert.Empty(ads.Harness.Errors);
    }

    [Fact]
    public void CloseWithoutAUiManagerOnlyHidesTheDialog()
    {
        Load();
        F.Ui.DisplayUI(DialogScene.Room());
        Tap("Room/openBug");
        // Destroyed while the dialog is open: a setting was recorded, but nothing is left to apply
        // it, so the controls keep the dialog's (false, false, false).
        ads.Harness.Get("Managers/UiManager").Destroy();

        Tap("Dialogs/BugReportDialog/close");
        Assert.False(scene.BugReport.gameObject.ActiveSelf);
        Assert.Equal((false, false, false), Controls());
        Assert.Empty(ads.Harness.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DialogOverTheTitleReturnsToWhatTheTitlesFirstShowingRecorded(bool uiManagerAtFirstShowing)
    {
        GameObject? early = null;
        string open = null!;
        // Loaded through FrameScene because this test may need a root that comes before the frame,
        // which the first callback provides.
        var frame = FrameScene.Load(ads.Harness, (b, f) =>
        {
            FrameScene.AddClips(f.Sound, HouseScene.Effects);
            // The title goes on the early root if one was built, otherwise on the frame's stage.
            var title = b.Add<TitlePicture>(b.Fill(early ?? f.Stage("Stage", initialActive: true), "Title"), t => t.initActive = true);
            var dialog = b.Fill(f.Dialogs, "Dialog");
            b.Control<CloseDialogButton>(b.Panel(dialog, "close", 900, 60, 120, 120));
            b.Add<BaseDialog>(dialog);
            var button = b.Panel(title.gameObject, "open", 40, 200, 300, 120);
            b.Control<OpenDialogButton>(button, o => o.dialog = dialog);
            // The path depends on which parent the title got, so it is read from the object.
            open = button.PathName;
        },
        // A root built before the frame is walked before it: its title is shown before any UI manager exists.
        first: b => early = uiManagerAtFirstShowing ? null : b.Root("Early"));
        ads.Harness.Frames(2);
        // The item bar is hidden in both cases at this point, so only the close below can tell
        // them apart.
        Assert.False(frame.ItemBar.ActiveSelf);

        Assert.True(ads.Harness.Tap(open));
        Assert.True(ads.Harness.Tap("Dialogs/Dialog/close"));

        // The title's first showing applied the room default; its own setting from then on is empty.
        Assert.Equal(uiManagerAtFirstShowing, frame.ItemBar.ActiveSelf);
        Assert.Equal(uiManagerAtFirstShowing, frame.HintAndMenu.ActiveSelf);
        Assert.False(frame.DrillUp.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopyLogWithNothingLoggedCopiesEmptyTextAndWithoutALogManagerCopiesNothing(bool logManager)
    {
        ads.Load(p =>
        {
            scene = new DialogScene(p.Frame);
            // Nothing of the start-up reaches the log.
            p.Frame.Log.infoOn = false;
        });
        ads.Harness.Frames(2);
        // Removed after start-up but before the dialog opens, so the copy button finds no log
        // manager when tapped.
        if (!logManager) F.Log.gameObject.Destroy();
        F.Ui.DisplayUI(DialogScene.Room());
        // Known text on the clipboard separates copying an empty log, which replaces it with "",
        // from copying nothing, which leaves "earlier".
        ads.Harness.Runtime.Clipboard.SetText("earlier");
        Tap("Room/openBug");
        var sounds = ads.Harness.SoundsPlayed.Count;

        Tap("Dialogs/BugReportDialog/copy");

        // Confirms that nothing was logged, without which the empty copy would prove little.
        Assert.False(ads.Harness.Runtime.Save.Has("log"));
        Assert.Equal(logManager ? "" : "earlier", ads.Harness.Runtime.Clipboard.GetText());
        Assert.Equal(logManager, scene.CopiedText.gameObject.ActiveSelf);
        Assert.Equal(logManager, scene.Jump.Interactable);
        // The click sounds whether or not there was a log to copy; the note and the report button
        // follow the copy.
        Assert.Equal(["sounds/se/menuclick"], ads.Harness.SoundsPlayed.Skip(sounds));
    }
}
