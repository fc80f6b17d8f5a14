/*
 * Exercises the hint dialog's button, which plays a rewarded advert in exchange for a hint.
 * LoadAndOpen builds the scene, shows the room and opens the dialog by a tap; a test then usually
 * waits for the advert, taps Watch and steps past the one-second reward time. Results are read
 * from the gimmick table, the saved records, the dialog's texts and the button object's active
 * state.
 */
namespace HouseEscape.Game.Tests;

public sealed class DisplayHintScriptTests : IDisposable
{
    private const string Watch = "Dialogs/HintDialog/watch";
    private readonly PlayFixture ads = new();
    private DialogScene scene = null!;

    public void Dispose() => ads.Dispose();

    private AppFrame F => ads.Frame;

    private Engine.Button Button => scene.Watch.GetComponent<Engine.Button>()!;

    /// <summary>
    /// The list is new on each call, but the rows are the table's own, so setting clearFlag on one
    /// changes the game's state.
    /// </summary>
    private List<GimmickData> Hinted => F.Gimmicks.Table.Where(r => r.hintDescription.Length > 0).ToList();

    /// <summary>
    /// Reads the records back from the save, so a test can tell a flag that was stored from one set
    /// only in memory.
    /// </summary>
    private List<GimmickData> Saved() => ads.Harness.Runtime.Save.LoadRecords<GimmickData>("gimmickData");

    private void LoadAndOpen(bool loadAds = true)
    {
        ads.Load(p => scene = new DialogScene(p.Frame));
        // Set before the first frames run, so the requests made at start-up already follow these
        // settings.
        ads.Service.FailLoads = !loadAds;
        ads.Service.RewardSeconds = 1;
        ads.Harness.Frames(2);
        F.Ui.DisplayUI(DialogScene.Room());
        Assert.True(ads.Harness.Tap("Room/openHint"));
    }

    [Fact]
    public void ButtonIsPressableExactlyWhileARewardedAdvertIsLoaded()
    {
        LoadAndOpen();
        Assert.False(Button.Interactable);
        var became = false;
        // Compares the button with the load state on every frame up to and including the one where
        // loading ends; 64 frames is only a limit against an endless wait.
        for (var i = 0; i < 64 && !became; i++)
        {
            ads.Harness.Frames(1);
            became = F.Ads.IsLoadedRewardAd();
            Assert.Equal(became, Button.Interactable);
        }
        // Without this the test would also pass if the advert never loaded and the button stayed
        // off throughout.
        Assert.True(became);

        Assert.True(ads.Harness.Tap(Watch));
        Assert.False(Button.Interactable);
    }

    [Fact]
    public void TapThatShowsNothingLeavesTheErrorMessageUntilTheButtonIsShownAgain()
    {
        LoadAndOpen(loadAds: false);
        ads.Harness.Seconds(1);
        var sounds = ads.Harness.SoundsPlayed.Count;

        // The button cannot be pressed while no advert is loaded, so the handler is called
        // directly.
        scene.HintButton.OnClick();

        Assert.Equal("広告動画の表示でエラーが発生しました。少し待ってから、再度実行してください。", scene.ErrorText.Value);
        Assert.Equal(["sounds/se/menuclick"], ads.Harness.SoundsPlayed.Skip(sounds));
        Assert.Contains("Warning showRewardAd Rewoad Ad not load", ads.AdLog());
        Assert.False(F.Gimmicks.IsDispalyHint());
        Assert.True(scene.Watch.ActiveSelf);

        scene.Watch.SetActive(false);
        scene.Watch.SetActive(true);
        Assert.Equal("", scene.ErrorText.Value);
    }

    [Fact]
    public void WithoutAnAdvertManagerATapCountsAsNotShown()
    {
        LoadAndOpen(loadAds: false);
        // Switched on by hand because no advert is loaded. The manager is destroyed before the
        // next frame, so nothing switches the button off again and the tap gets through.
        Button.Interactable = true;
        F.Ads.gameObject.Destroy();
        ads.Harness.Frames(1);
        Assert.True(Button.Interactable);
        var sounds = ads.Harness.SoundsPlayed.Count;

        Assert.True(ads.Harness.Tap(Watch));
        Assert.Equal(["sounds/se/menuclick"], ads.Harness.SoundsPlayed.Skip(sounds));
        Assert.Equal(DisplayHintScript.ShowError, scene.ErrorText.Value);
    }

    [Fact]
    public void OnlyTheRewardUnlocksTheHintWritesItAndHidesTheButton()
    {
        LoadAndOpen();
        ads.UntilLoaded();
        // Plants an old error message, which a successful show has to clear.
        scene.ErrorText.Value = DisplayHintScript.ShowError;

        Assert.True(ads.Harness.Tap(Watch));
        Assert.Equal("", scene.ErrorText.Value);
        Assert.NotNull(ads.Service.Showing);
        // Half of the one-second reward time: the advert is showing, but neither the hint nor the
        // button has changed yet. The later 0.6 s brings the total to 1.1 s.
        ads.Harness.Seconds(0.5f);
        Assert.False(F.Gimmicks.IsDispalyHint());
        Assert.True(scene.Watch.ActiveSelf);

        ads.Harness.Seconds(0.6f);
        var first = Hinted[0];
        Assert.True(first.hintDisplayFlag);
        Assert.True(Saved().Single(r => r.key == first.key).hintDisplayFlag);
        Assert.Equal(first.hintDescription, scene.UnlockedText.Value);
        Assert.False(scene.Watch.ActiveSelf);

        ads.TapClose();
        Assert.Null(ads.Service.Showing);
    }

    [Fact]
    public void HintUnlockedIsTheTargetWhenTheRewardArrivesNotAtTheTap()
    {
        LoadAndOpen();
        ads.UntilLoaded();
        Assert.True(ads.Harness.Tap(Watch));
        var hinted = Hinted;
        // Cleared between the tap and the reward, so the first row stops being the target and the
        // second one receives the hint.
        hinted[0].clearFlag = true;

        ads.Harness.Seconds(1.1f);
        Assert.False(hinted[0].hintDisplayFlag);
        Assert.True(hinted[1].hintDisplayFlag);
        Assert.Equal(hinted[1].hintDescription, scene.UnlockedText.Value);
    }

    [Fact]
    public void RewardWithNoHintTargetUnlocksNothingButStillHidesTheButton()
    {
        LoadAndOpen();
        ads.UntilLoaded();
        Assert.True(ads.Harness.Tap(Watch));
        foreach (var row in Hinted) row.clearFlag = true;
        // A marker text, so the check below proves that the reward overwrote it rather than left
        // it alone.
        scene.UnlockedText.Value = "before";
        // Counted after the tap, so whatever the tap itself saved is left out of the difference.
        var writes = ads.Harness.Runtime.Save.WriteCount;

        ads.Harness.Seconds(1.1f);
        Assert.Equal("", scene.UnlockedText.Value);
        Assert.False(scene.Watch.ActiveSelf);
        Assert.DoesNotContain(F.Gimmicks.Table, r => r.hintDisplayFlag);
        Assert.DoesNotContain(Saved(), r => r.hintDisplayFlag);
        // Only the log was written: its lines (reward start, reward line, end) come in one step, so in one write.
        Assert.Equal(1, ads.Harness.Runtime.Save.WriteCount - writes);
    }
}
