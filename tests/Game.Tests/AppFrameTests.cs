/*
 * Loads the app frame, runs 20 frames and checks that start-up raises no errors, leaves the
 * blocker, panels, item bar and message area hidden, and saves the gimmick and item tables.
 */
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

public sealed class AppFrameTests : IDisposable
{
    private readonly Harness harness = new();

    public void Dispose() => harness.Dispose();

    [Fact]
    public void FrameStartsQuietlyWithEverythingHiddenAndBothTablesSaved()
    {
        var frame = FrameScene.Load(harness);
        harness.Frames(20);

        Assert.Empty(harness.Errors);
        Assert.False(frame.Blocker.ActiveSelf);
        Assert.False(frame.WhitePanel.ActiveSelf);
        Assert.False(frame.BlackPanel.ActiveSelf);
        Assert.False(frame.ItemBar.ActiveSelf);
        Assert.False(frame.MessageArea.ActiveSelf);
        Assert.True(harness.Runtime.Save.Has("gimmickData"));
        Assert.True(harness.Runtime.Save.Has("itemData"));
        // Compares row counts only, so a changed value inside a row would not fail here.
        Assert.Equal(GimmickTable.Rows.Count, frame.Gimmicks.Table.Count);
        Assert.Equal(ItemTable.Rows.Count, frame.Items.Table.Count);
    }
}
