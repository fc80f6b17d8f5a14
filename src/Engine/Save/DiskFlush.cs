using Mono.Unix.Native;

namespace HouseEscape.Engine;

/// <summary>
/// Flushes to disk what was written: a file's bytes, and a folder's own entries, so that a rename done in it outlasts
/// a power loss. Every refusal of the system is an <see cref="IOException"/>. On Unix-like systems both go through
/// fsync itself, whose result is checked here: <c>FileStream.Flush(true)</c> lets a failed fsync pass unreported.
/// Windows flushes a file through its stream, which does report failures, and journals the rename itself.
/// </summary>
internal static class DiskFlush
{
    /// <summary>Writes out <paramref name="file"/>'s buffer and flushes the file to disk.</summary>
    public static void File(FileStream file)
    {
        file.Flush();
        if (OperatingSystem.IsWindows())
        {
            file.Flush(flushToDisk: true);
            return;
        }
        int result;
        try
        {
            result = Syscall.fsync((int)file.SafeFileHandle.DangerousGetHandle());
        }
        catch (DllNotFoundException)
        {
            // A system the calls' library is not built for: the stream's own flush is all there is.
            file.Flush(flushToDisk: true);
            return;
        }
        if (result != 0) throw new IOException($"The file {file.Name} could not be flushed to disk ({Stdlib.GetLastError()}).");
    }

    /// <summary>Flushes <paramref name="folder"/>'s entries to disk.</summary>
    public static void Folder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd;
        try
        {
            fd = Syscall.open(folder, OpenFlags.O_RDONLY);
        }
        catch (DllNotFoundException)
        {
            // A system the calls' library is not built for: the rename stands, only its durability is the system's own.
            return;
        }
        if (fd < 0) throw new IOException($"The folder {folder} could not be opened to flush it ({Stdlib.GetLastError()}).");
        try
        {
            if (Syscall.fsync(fd) != 0) throw new IOException($"The folder {folder} could not be flushed to disk ({Stdlib.GetLastError()}).");
        }
        finally
        {
            _ = Syscall.close(fd);
        }
    }
}
