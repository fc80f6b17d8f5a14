/*
 * Checks the window from outside on the shared virtual display: the scene is drawn, a click on the
 * button changes the message, bars appear in a wide window, and the process exits with code 0. A
 * headless copy of the scene gives the expected colours and rectangles for a window size.
 * Screenshot positions need the window's offset added, while clicks are relative to the window.
 * Each test first waits for the background colour, so that no input is sent before the game has
 * drawn.
 */
namespace HouseEscape.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class WindowTests(VirtualDisplay display) : IDisposable
{
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(20);
    /// <summary>
    /// A random folder for each test instance keeps saved progress from passing between tests.
    /// </summary>
    private readonly string saveDir = Path.Combine(Path.GetTempPath(), "house-escape-window-tests", Guid.NewGuid().ToString("N"));
    private readonly SceneLayout layout = new();

    [WindowFact]
    public void The_window_draws_the_scene_a_click_changes_the_message_and_closing_exits_cleanly()
    {
        using var game = RunningGame.Start(display.Name, saveDir);
        var background = layout.ColourOf("Canvas/Background");
        var (before, g) = game.WhenDrawn((s, w) => s[w.X + 5, w.Y + 5] == background && s[w.X + w.Width - 5, w.Y + w.Height - 5] == background,
            "the background to be drawn");
        Assert.Equal((540, 960), (g.Width, g.Height));
        var message = layout.InWindow("Canvas/Message", g.Width, g.Height);
        var button = layout.InWindow("Canvas/Button", g.Width, g.Height);
        // Text with smoothed edges over a background yields many colours, while an empty rectangle
        // would yield one.
        Assert.True(before.DistinctColours(g.X + message.X, g.Y + message.Y, message.Width, message.Height) >= 8, "the message shows no text");
        Assert.True(before.DistinctColours(g.X + button.X, g.Y + button.Y, button.Width, button.Height) >= 8, "the button is not drawn");

        game.Click(button.X + (button.Width / 2), button.Y + (button.Height / 2));
        // The shot from before the click is the baseline, and more than 100 changed pixels are
        // required so that a few stray ones do not count as new text.
        game.ShotWhen(s => s.Differences(before, g.X + message.X, g.Y + message.Y, message.Width, message.Height) > 100,
            "the message to change after the click");

        game.RequestClose();
        Assert.Equal(0, game.Process.WaitForExit(ExitLimit));
        Assert.DoesNotContain("Cannot load", game.Process.StandardError, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_wider_window_shows_the_view_between_bars_and_clicks_still_land_on_the_button()
    {
        using var game = RunningGame.Start(display.Name, saveDir);
        var background = layout.ColourOf("Canvas/Background");
        game.WhenDrawn((s, w) => s[w.X + 5, w.Y + 5] == background, "the first frame");
        game.Resize(960, 540);
        var view = layout.InWindow("Canvas", 960, 540);
        Assert.True(view.X > 100, "a landscape window should leave bars at the sides");
        // Background at the canvas's top middle together with black in the window's corner proves
        // that the frame was drawn for the new size. The geometry returned here is the resized
        // one, used for the positions below.
        var (before, g) = game.WhenDrawn((s, w) => s[w.X + view.X + (view.Width / 2), w.Y + 5] == background && s[w.X + 5, w.Y + 5] == 0,
            "the view to be redrawn between bars");
        Assert.Equal(0x000000, before[g.X + 5, g.Y + (g.Height / 2)]);
        Assert.Equal(0x000000, before[g.X + g.Width - 5, g.Y + (g.Height / 2)]);

        var message = layout.InWindow("Canvas/Message", g.Width, g.Height);
        var button = layout.InWindow("Canvas/Button", g.Width, g.Height);
        game.Click(button.X + (button.Width / 2), button.Y + (button.Height / 2));
        game.ShotWhen(s => s.Differences(before, g.X + message.X, g.Y + message.Y, message.Width, message.Height) > 50,
            "the message to change after the click");

        // A click on a bar reaches nothing: the message stays as it is.
        var changed = game.Shot();
        // Ten pixels from the left edge is well inside the bar, which was checked above to be more
        // than 100 wide. The height is the button's, so only the horizontal position keeps the
        // click off it.
        game.Click(10, button.Y + (button.Height / 2));
        Thread.Sleep(500);
        // The baseline was taken after the first click, and not one pixel of the message may
        // differ from it.
        Assert.Equal(0, game.Shot().Differences(changed, g.X + message.X, g.Y + message.Y, message.Width, message.Height));
        game.RequestClose();
        Assert.Equal(0, game.Process.WaitForExit(ExitLimit));
    }

    [WindowFact]
    public void A_termination_signal_ends_the_game_cleanly()
    {
        using var game = RunningGame.Start(display.Name, saveDir);
        var background = layout.ColourOf("Canvas/Background");
        game.WhenDrawn((s, w) => s[w.X + 5, w.Y + 5] == background, "the first frame");
        game.Process.Signal("TERM");
        // Code 0 requires the game to handle the signal, since a process killed by it would report
        // something else.
        Assert.Equal(0, game.Process.WaitForExit(ExitLimit));
    }

    /// <summary>
    /// The game has already been disposed of by the test's using, so nothing is writing to the
    /// folder when it is removed.
    /// </summary>
    public void Dispose()
    {
        layout.Dispose();
        if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
    }
}
