using System.Runtime.InteropServices;
using System.Text;

namespace HouseEscape.Engine;

/// <summary>
/// Flushes a folder's own entries to disk, so that a rename done in it outlasts a power loss. Only Unix-like
/// systems need it (and only they allow it): Windows journals the rename itself.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;

    /// <summary>Flushes <paramref name="folder"/>; an <see cref="IOException"/> when the system refuses.</summary>
    public static void Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd;
        try
        {
            // The path goes as the NUL-terminated UTF-8 bytes the system call takes.
            fd = Open(Encoding.UTF8.GetBytes(folder + '\0'), ReadOnly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A system without these calls: the rename stands, only its durability is the system's own.
            return;
        }
        if (fd < 0) throw new IOException($"The folder {folder} could not be opened to flush it (error {Marshal.GetLastPInvokeError()}).");
        try
        {
            if (FileSync(fd) != 0) throw new IOException($"The folder {folder} could not be flushed (error {Marshal.GetLastPInvokeError()}).");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FileSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
