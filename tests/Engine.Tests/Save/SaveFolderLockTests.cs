using System.Diagnostics;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Engine.Tests;

// One game per save folder: the second one is refused and touches nothing; only the one holding the folder
// removes what killed writes left there; and the system lets the folder go however the holder ends.
public sealed class SaveFolderLockTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly ErrorConsole errors = new(echoToStderr: false);

    public void Dispose() => dir.Dispose();

    private string SavePath => dir.File("save.json");

    // Every entry of the folder with its length and last write time, and the save's bytes.
    private List<string> Folder() =>
        [.. Directory.GetFileSystemEntries(dir.Path).Order().Select(f => $"{f} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f):O}"), File.ReadAllText(SavePath)];

    [Fact]
    public void ASecondHoldOnTheFolderIsRefusedTouchingNothingUntilTheFirstLetsGo()
    {
        var first = SaveFolderLock.TryTake(SavePath);
        Assert.NotNull(first);
        var store = new SaveStore(SavePath, errors, first);
        store.SaveBool("gameStart", true);
        File.WriteAllText(SavePath + ".0123456789abcdef.tmp", "a write under way");
        var before = Folder();

        Assert.Null(SaveFolderLock.TryTake(SavePath));
        Assert.Null(SaveFolderLock.TryTake(Path.Combine(dir.Path, ".", "save.json")));
        Assert.Equal(before, Folder());
        using (var elsewhere = SaveFolderLock.TryTake(dir.File("other/save.json"))) Assert.NotNull(elsewhere);

        first.Dispose();
        using var second = SaveFolderLock.TryTake(SavePath);
        Assert.NotNull(second);
    }

    [Fact]
    public void OnlyTheStoreHoldingTheFolderRemovesLeftoverTemporaryFiles()
    {
        var leftover = SavePath + ".0123456789abcdef.tmp";
        File.WriteAllText(leftover, "{\"half\":");

        _ = new SaveStore(SavePath, errors);
        Assert.True(File.Exists(leftover));

        using var held = SaveFolderLock.TryTake(SavePath);
        _ = new SaveStore(SavePath, errors, held);
        Assert.False(File.Exists(leftover));
        Assert.Throws<ArgumentException>(() => new SaveStore(dir.File("other.json"), errors, held));
    }

    [Fact]
    public void AHolderKilledOutrightLetsTheFolderGo()
    {
        // util-linux's flock takes the same lock from another process and holds it, itself alone (-o), while its command runs.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["-o", SavePath + SaveFolderLock.Extension, "sleep", "60"]) { UseShellExecute = false })!;
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (SaveFolderLock.TryTake(SavePath) is { } early)
        {
            early.Dispose();
            Assert.True(DateTime.UtcNow < deadline, "flock did not take the lock in time.");
            Thread.Sleep(20);
        }

        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();

        using var after = SaveFolderLock.TryTake(SavePath);
        Assert.NotNull(after);
    }
}
