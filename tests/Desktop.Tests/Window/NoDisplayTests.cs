/*
 * Starts the game once without DISPLAY and once with a display that does not answer, and expects
 * the same message and exit code.
 */
namespace HouseEscape.Desktop.Tests;

public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":9731")] // a display no server listens on
    public void Without_a_reachable_display_the_game_says_so_and_exits_with_1(string? display)
    {
        // A new folder for each case keeps the runs from sharing a save folder.
        var saveDir = Path.Combine(Path.GetTempPath(), "house-escape-no-display", Guid.NewGuid().ToString("N"));
        using var game = new GameProcess(["--save-dir", saveDir], display);
        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains("Cannot open a window", game.StandardError, StringComparison.Ordinal);
    }
}
