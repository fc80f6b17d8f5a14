using HouseEscape.Engine;

namespace HouseEscape.Desktop.Tests;

// One game per save folder: a second game says so, exits with a code of its own and leaves the folder as it was.
[Collection(WindowCollection.Name)]
public sealed class SaveFolderInUseTests(VirtualDisplay display) : IDisposable
{
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);
    private readonly string saveDir = Path.Combine(Path.GetTempPath(), "house-escape-folder-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
        File.Delete(saveDir);
    }

    private string SavePath => Path.Combine(saveDir, "save.json");

    // Every entry of the folder with its length and last write time.
    private List<string> Folder() =>
        [.. Directory.GetFileSystemEntries(saveDir).Order().Select(f => $"{f} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O}")];

    private void ExpectRefused(string? onDisplay)
    {
        using var second = new GameProcess(["--save-dir", saveDir], onDisplay);
        Assert.Equal(Program.SaveFolderInUseExitCode, second.WaitForExit(ExitLimit));
        Assert.Contains($"Another game is running with the save folder {saveDir}", second.StandardError, StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_on_a_folder_another_one_holds_exits_with_3_and_touches_nothing_there()
    {
        using var held = SaveFolderLock.TryTake(SavePath);
        Assert.NotNull(held);
        File.WriteAllText(SavePath, "{}");
        // A temporary file of a write under way in the game that holds the folder.
        File.WriteAllText(SavePath + ".0123456789abcdef.tmp", "{\"gameStart\":");
        var before = Folder();

        ExpectRefused(null);

        Assert.Equal(before, Folder());
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_is_played_without_one()
    {
        File.WriteAllText(saveDir, "a file where the folder should be");

        using var game = new GameProcess(["--save-dir", saveDir]);

        // Past the lock, the window is the next thing the game needs, and there is no display.
        Assert.Equal(1, game.WaitForExit(ExitLimit));
        Assert.Contains($"The save folder {saveDir} cannot be locked", game.StandardError, StringComparison.Ordinal);
    }

    [WindowFact]
    public void While_a_game_runs_a_second_one_on_its_folder_is_refused_and_after_a_kill_a_new_one_starts()
    {
        var first = RunningGame.Start(display.Name, saveDir);
        try
        {
            ExpectRefused(display.Name);
            Assert.False(first.Process.HasExited);
        }
        finally
        {
            first.Process.Signal("KILL");
            first.Process.WaitForExit(ExitLimit);
            first.Dispose();
        }

        using var next = RunningGame.Start(display.Name, saveDir);
        next.RequestClose();
        Assert.Equal(0, next.Process.WaitForExit(ExitLimit));
    }
}
