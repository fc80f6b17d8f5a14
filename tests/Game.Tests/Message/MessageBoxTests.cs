/*
 * Drives the message box through a simulated scene: showing it, tapping it, and letting its fades
 * run on the harness clock. Load builds the scene, sets whether adverts load, and applies the
 * room's setting; the tests then compare which controls are active, how opaque the box is, which
 * sounds played and how many interstitial requests the advert log holds. Closings are counted and
 * the even ones ask for an interstitial, so the number of closings made before a check decides its
 * result.
 */
namespace HouseEscape.Game.Tests;

public sealed class MessageBoxTests : IDisposable
{
    private const string Box = "MessageArea/messagebox";
    private readonly PlayFixture ads = new();
    /// <summary>
    /// Assigned inside the callback that Load passes on, so a test has to call Load before touching
    /// it.
    /// </summary>
    private DialogScene scene = null!;

    public void Dispose() => ads.Dispose();

    private AppFrame F => ads.Frame;

    /// <summary>
    /// The room's setting is applied last, so a test starts with a current setting that a closing
    /// can bring back. FailLoads is set before the two frames run.
    /// </summary>
    private void Load(bool loadAds = false)
    {
        ads.Load(p => scene = new DialogScene(p.Frame));
        ads.Service.FailLoads = !loadAds;
        ads.Harness.Frames(2);
        F.Ui.DisplayUI(DialogScene.Room());
    }

    /// <summary>
    /// Counts over the whole log, so a test that loads twice has to compare with an earlier count
    /// instead of zero.
    /// </summary>
    private int InterstitialRequests() => ads.AdLog().Count(l => l == "Info showInterstitialAd Start");

    private void AssertRoomControls()
    {
        Assert.False(F.MessageArea.ActiveSelf);
        Assert.True(F.ItemBar.ActiveSelf);
        Assert.True(F.HintAndMenu.ActiveSelf);
        Assert.False(F.DrillUp.ActiveSelf);
    }

    // Shows the message, taps it once when it is fully in, and waits out the fade-out.
    private void ShowAndClose()
    {
        F.Ui.DisplayMessage("openkey");
        // The fade-in is complete by 0.3 s, so 0.4 s leaves a margin before the tap.
        ads.Harness.Seconds(0.4f);
        Assert.True(ads.Harness.Tap(Box));
        ads.Harness.Seconds(0.4f);
    }

    [Fact]
    public void MessageHidesTheControlsFadesInAndStaysUntilTapped()
    {
        Load();
        F.Ui.DisplayMessage("openkey");

        Assert.Equal("どこかの鍵が開いた。", scene.MessageText.Value);
        Assert.True(F.MessageArea.ActiveSelf);
        Assert.False(F.ItemBar.ActiveSelf);
        Assert.False(F.HintAndMenu.ActiveSelf);
        Assert.False(F.DrillUp.ActiveSelf);
        var group = scene.Box.gameObject.GetComponent<Engine.CanvasGroup>()!;
        // Read before any frame has run, so this is the opacity the box starts from.
        Assert.Equal(0, group.Alpha);
        ads.Harness.Seconds(0.3f);
        Assert.Equal(1, group.Alpha);
        // Ten seconds is far beyond the fade, which shows that time alone does not close the box.
        ads.Harness.Seconds(10);
        Assert.True(F.MessageArea.ActiveSelf);

        // A second showing starts from transparent again.
        F.Ui.DisplayMessage("openkey");
        Assert.Equal(0, group.Alpha);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, false, false)]
    public void WhileTheBoxShowsEveryControlHidesAndClosingBringsBackTheCurrentSetting(bool items, bool hintMenu, bool drillUp)
    {
        Load();
        F.Ui.DisplayUI(new UiOperation { displayItems = items, displayHintMenu = hintMenu, displayDrillUp = drillUp });

        F.Ui.DisplayMessage("openkey");
        ads.Harness.Seconds(0.4f);
        Assert.Equal((false, false, false), (F.ItemBar.ActiveSelf, F.HintAndMenu.ActiveSelf, F.DrillUp.ActiveSelf));
        Assert.True(ads.Harness.Tap(Box));
        ads.Harness.Seconds(0.4f);

        Assert.False(F.MessageArea.ActiveSelf);
        // The flags of the applied setting are the expected result: (false, false, true) must
        // bring back the drill-up control and nothing else.
        Assert.Equal((items, hintMenu, drillUp), (F.ItemBar.ActiveSelf, F.HintAndMenu.ActiveSelf, F.DrillUp.ActiveSelf));
    }

    [Fact]
    public void EverySecondClosingAsksForAnInterstitialAndTheCountRestartsWithTheScene()
    {
        Load();
        var asked = new List<bool>();
        for (var i = 0; i < 6; i++)
        {
            var before = InterstitialRequests();
            ShowAndClose();
            asked.Add(InterstitialRequests() > before);
            // Nothing loaded: every closing, asking or not, brings the room's controls back alike.
            AssertRoomControls();
        }
        Assert.Equal([false, true, false, true, false, true], asked);
        Assert.Equal(3, ads.AdLog().Count(l => l == "Warning showInterstitialAd Interstitial Ad not load"));

        Load();
        var reloaded = InterstitialRequests();
        ShowAndClose();
        // The first closing after the reload counts as 1, which is odd, so the total must not
        // move.
        Assert.Equal(reloaded, InterstitialRequests());
    }

    [Fact]
    public void EachTapPlaysTheNextSoundAndTheBoxStaysTappableDuringItsFadeOut()
    {
        Load();
        F.Ui.DisplayMessage("openkey");
        ads.Harness.Seconds(0.4f);
        // Taken before the taps so that Skip leaves only the sounds the two taps made.
        var sounds = ads.Harness.SoundsPlayed.Count;

        // Two taps in one fade-out: two closings, both reading the count of 2.
        Assert.True(ads.Harness.Tap(Box));
        Assert.True(ads.Harness.Tap(Box));
        Assert.True(F.MessageArea.ActiveSelf);
        ads.Harness.Seconds(0.4f);

        Assert.Equal(["sounds/se/messagenext", "sounds/se/messagenext"], ads.Harness.SoundsPlayed.Skip(sounds));
        Assert.Equal(2, InterstitialRequests());
        AssertRoomControls();

        // The count stands at 2, so the next closing is odd and asks for none.
        ShowAndClose();
        Assert.Equal(2, InterstitialRequests());
    }

    [Fact]
    public void HeadsUpSettingAppliedWhileTheBoxShowsRemovesItWithoutAClosing()
    {
        Load();
        F.Ui.DisplayMessage("openkey");
        ads.Harness.Seconds(0.4f);
        F.Ui.DisplayUI(DialogScene.Room());
        AssertRoomControls();
        // Longer than a fade-out, so a closing still under way would have reached the log by now.
        ads.Harness.Seconds(1);
        Assert.Equal(0, InterstitialRequests());

        ShowAndClose();
        // The removal added nothing to the count: this closing is the first and asks for none, and
        // the next is the second and asks once.
        Assert.Equal(0, InterstitialRequests());
        ShowAndClose();
        Assert.Equal(1, InterstitialRequests());
    }

    [Fact]
    public void ClosingDoesNotWaitForTheInterstitialItShows()
    {
        Load(loadAds: true);
        ads.UntilLoaded();
        ShowAndClose();
        Assert.Null(ads.Service.Showing);
        ShowAndClose();

        // ShowAndClose has already waited out the fade, and the room's controls are back while the
        // advert is still up. The music is silent for that time and returns to 0.5 once the advert
        // closes.
        Assert.IsType<Engine.InterstitialAd>(ads.Service.Showing);
        Assert.Equal(0, F.Sound.MusicChannel.Volume);
        AssertRoomControls();
        // The advert lies over the game and takes the tap meant for the room.
        ads.TapClose();
        Assert.Null(ads.Service.Showing);
        Assert.Equal(0.5f, F.Sound.MusicChannel.Volume);
    }
}
