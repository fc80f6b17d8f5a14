using System.Net.Sockets;
using HouseEscape.Engine.Testing;
using Mono.Unix;
using Mono.Unix.Native;

namespace HouseEscape.Engine.Tests;

// Only a regular file is read as the save. Opening a FIFO waits for a writer that never comes, and /dev/zero never
// ends: either would stop the game at start. Whatever stands there is set aside unopened, as an unreadable file is.
public sealed class NotARegularFileTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TempFolder dir = new();
    private readonly ErrorConsole errors = new(echoToStderr: false);
    private Socket? socket;

    public void Dispose()
    {
        socket?.Dispose();
        dir.Dispose();
    }

    private string SavePath => dir.File("save.json");

    public static TheoryData<string, string> Kinds => new()
    {
        { "fifo", "a FIFO" },
        { "link to /dev/zero", "a link to a character device" },
        { "socket", "a socket" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task WhatIsNoRegularFileIsSetAsideUnopenedAndTheGameStartsAfresh(string kind, string told)
    {
        FileTypes expectedAside;
        switch (kind)
        {
            case "fifo":
                Assert.Equal(0, Syscall.mkfifo(SavePath, FilePermissions.S_IRUSR | FilePermissions.S_IWUSR));
                expectedAside = FileTypes.Fifo;
                break;
            case "socket":
                socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(SavePath));
                expectedAside = FileTypes.Socket;
                break;
            default:
                File.CreateSymbolicLink(SavePath, "/dev/zero");
                expectedAside = FileTypes.SymbolicLink;
                break;
        }

        var opening = Task.Run(() => new SaveStore(SavePath, errors));
        var opened = await Task.WhenAny(opening, Task.Delay(Patience)) == opening;
        // A store stuck on the FIFO is let go, so that the test run itself can end.
        if (!opened && kind == "fifo") File.WriteAllText(SavePath, "");
        Assert.True(opened, "The store did not open in time.");
        var store = await opening;

        Assert.False(store.Has("gameStart"));
        var report = Assert.Single(errors.Entries);
        Assert.Contains(told, report, StringComparison.Ordinal);
        Assert.Equal(SaveRecoveryKind.MovedAside, Assert.Single(store.Recoveries).Kind);
        var aside = Assert.Single(Directory.GetFileSystemEntries(dir.Path));
        Assert.Equal(expectedAside, UnixFileSystemInfo.GetFileSystemEntry(aside).FileType);
        Assert.StartsWith(SavePath + ".unreadable-", aside, StringComparison.Ordinal);

        store.SaveBool("gameStart", true);
        Assert.True(new UnixFileInfo(SavePath).IsRegularFile);
        Assert.True(new SaveStore(SavePath, errors).LoadBool("gameStart"));
    }
}
