/*
 * Checks how the UI manager shows and hides the four HUD controls and how it keeps the current
 * setting and the back action. xUnit builds a new instance for each test, so the constructor loads
 * a fresh scene and runs one frame before a test body starts, and Dispose ends the harness. The
 * tests drive the manager through its calls and mostly read the result back through Shown, which
 * lists the active controls as one string.
 */
using System.Numerics;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class UiManagerTests : IDisposable
{
    private readonly Harness harness = new();
    private readonly AppFrame frame;
    private readonly UiManager ui;

    public UiManagerTests()
    {
        frame = FrameScene.Load(harness, (_, f) => f.Camera.LocalPosition = new Vector3(12, 34, -10));
        harness.Frames(1);
        ui = frame.Ui;
    }

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Names come out in array order, whatever order the controls were shown in, so expected
    /// strings must keep the order ItemBar, HintAndMenu, DrillUp, MessageArea.
    /// </summary>
    private string Shown() => string.Join(",",
        new[] { frame.ItemBar, frame.HintAndMenu, frame.DrillUp, frame.MessageArea }.Where(o => o.ActiveSelf).Select(o => o.Name));

    [Fact]
    public void TheFirstFrameMovesTheControlsToTheDisplayPositionAndHidesThemWithNothingRecorded()
    {
        foreach (var control in new[] { frame.ItemBar, frame.HintAndMenu, frame.DrillUp, frame.MessageArea })
        {
            // X and y come from the camera position set in the constructor, while z becomes 0
            // instead of the camera's -10.
            Assert.Equal(new Vector3(12, 34, 0), control.Position);
        }
        Assert.Equal("", Shown());
        Assert.Null(ui.GetNowUI());
        Assert.Null(ui.BackHander);
    }

    /// <summary>
    /// The fourth flag adds no name to the result: the last row sets only that one and still
    /// expects nothing shown.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, "ItemBar,DrillUp")]
    [InlineData(true, false, false, false, "ItemBar")]
    [InlineData(false, true, false, false, "HintAndMenu")]
    [InlineData(true, true, true, true, "ItemBar,HintAndMenu,DrillUp")]
    [InlineData(false, false, false, false, "")]
    [InlineData(false, false, false, true, "")]
    public void DisplayUiShowsExactlyTheFlaggedControlsAndRecordsTheSetting(bool items, bool hintMenu, bool drillUp, bool close, string expected)
    {
        // Everything is shown first, the message area included, so a false flag has to hide
        // something for its row to pass.
        ui.DisplayUI(new UiOperation { displayItems = true, displayHintMenu = true, displayDrillUp = true });
        frame.MessageArea.SetActive(true);
        var setting = new UiOperation { displayItems = items, displayHintMenu = hintMenu, displayDrillUp = drillUp, displayClose = close };

        ui.DisplayUI(setting);

        Assert.Equal(expected, Shown());
        Assert.Same(setting, ui.GetNowUI());
    }

    [Fact]
    public void AllHideKeepsTheSettingAndReapplyingItUsesTheFlagsItHoldsThen()
    {
        var setting = new UiOperation { displayItems = true, displayHintMenu = true };
        ui.DisplayUI(setting);
        frame.MessageArea.SetActive(true);

        ui.AllHide();
        Assert.Equal("", Shown());
        Assert.Same(setting, ui.GetNowUI());

        ui.DisplayNowUI();
        Assert.Equal("ItemBar,HintAndMenu", Shown());

        // Changes the very instance the manager holds, so the next call must read the flags afresh
        // and not use values kept from the first one.
        setting.displayHintMenu = false;
        setting.displayDrillUp = true;
        ui.DisplayUI(ui.GetNowUI()!);
        Assert.Equal("ItemBar,DrillUp", Shown());
    }

    [Fact]
    public void DisplayUiWithNothingIsAnInvalidArgumentAndChangesNothing()
    {
        var setting = new UiOperation { displayDrillUp = true };
        ui.DisplayUI(setting);

        // ThrowsAny also accepts subclasses such as ArgumentNullException.
        Assert.ThrowsAny<ArgumentException>(() => ui.DisplayUI(null!));

        Assert.Equal("DrillUp", Shown());
        Assert.Same(setting, ui.GetNowUI());
    }

    [Fact]
    public void DisplayNowUiBeforeAnySettingFailsLikeDisplayUiWithNothing()
    {
        // Shown by hand, so a failing call that hid controls before throwing would be noticed.
        frame.ItemBar.SetActive(true);

        Assert.ThrowsAny<ArgumentException>(ui.DisplayNowUI);

        Assert.Equal("ItemBar", Shown());
        Assert.Null(ui.GetNowUI());
    }

    [Fact]
    public void ExecuteBackRunsOnlyTheBackActionBoundLast()
    {
        var ran = new List<string>();
        // No back action is bound yet, so this call has to pass without throwing.
        ui.ExecuteBack();

        ui.BackHander = () => ran.Add("first picture");
        ui.BackHander = () => ran.Add("second picture");
        ui.ExecuteBack();

        Assert.Equal(["second picture"], ran);
    }
}
