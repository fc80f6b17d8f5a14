using HouseEscape.Engine.Testing;
using Mono.Unix.Native;

namespace HouseEscape.Engine.Tests;

// The rules of one write: a temporary file created new, written, flushed to disk, renamed over the save, then the
// folder flushed. A failure at any step reaches the caller and leaves no temporary file behind.
public sealed class SaveFileTests : IDisposable
{
    private const string OldSave = "the old save";
    private const string NewSave = "the new save, more than a full disk has room for";

    private readonly TempFolder dir = new();
    private readonly SaveFile file;

    public SaveFileTests()
    {
        file = new SaveFile(dir.File("save.json"));
        File.WriteAllText(file.FilePath, OldSave);
    }

    public void Dispose() => dir.Dispose();

    private void Replace() => file.Replace(System.Text.Encoding.UTF8.GetBytes(NewSave));

    // What the save holds after the failure: null where a folder stands in its place.
    public static TheoryData<string, string?> FailingSteps => new()
    {
        { "write", OldSave },
        { "file flush", OldSave },
        { "rename", null },
        { "folder flush", NewSave },
    };

    [Theory]
    [MemberData(nameof(FailingSteps))]
    public void AFailedStepIsAFailedWriteAndLeavesNoTemporaryFile(string step, string? saveAfter)
    {
        switch (step)
        {
            case "write":
                file.StreamFilter = s => new FullDisk(s);
                break;
            case "file flush":
                file.BeforeFlush = path => { if (path != dir.Path) throw new IOException("Input/output error"); };
                break;
            case "rename":
                File.Delete(file.FilePath);
                Directory.CreateDirectory(file.FilePath);
                break;
            default:
                file.BeforeFlush = path => { if (path == dir.Path) throw new IOException("Input/output error"); };
                break;
        }

        var failure = Record.Exception(Replace);

        Assert.True(failure is IOException or UnauthorizedAccessException, $"{step}: {failure}");
        Assert.Equal(["save.json"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
        if (saveAfter is not null) Assert.Equal(saveAfter, File.ReadAllText(file.FilePath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheTemporaryFileIsCreatedNewNeverThroughAFileOrLinkAtItsName(bool link)
    {
        var victim = dir.File("victim.txt");
        File.WriteAllText(victim, "not the game's");
        var temp = dir.File("save.json.taken.tmp");
        if (link) File.CreateSymbolicLink(temp, victim);
        else File.WriteAllText(temp, "someone else's");
        file.TemporaryTag = () => "taken";

        Assert.Throws<IOException>(Replace);

        Assert.Equal("not the game's", File.ReadAllText(victim));
        Assert.Equal(link ? victim : null, new FileInfo(temp).LinkTarget);
        if (!link) Assert.Equal("someone else's", File.ReadAllText(temp));
        Assert.Equal(OldSave, File.ReadAllText(file.FilePath));
    }

    [Fact]
    public void AFlushToDiskTheSystemRefusesIsReported()
    {
        // The system refuses to flush a FIFO, as a failing disk refuses a file. FileStream.Flush(true) would say nothing.
        var fifo = dir.File("fifo");
        Assert.Equal(0, Syscall.mkfifo(fifo, FilePermissions.S_IRUSR | FilePermissions.S_IWUSR));
        using var stream = new FileStream(fifo, FileMode.Open, FileAccess.ReadWrite);
        stream.WriteByte(1);

        var failure = Assert.Throws<IOException>(() => DiskFlush.File(stream));
        Assert.Contains("EINVAL", failure.Message, StringComparison.Ordinal);
    }
}
