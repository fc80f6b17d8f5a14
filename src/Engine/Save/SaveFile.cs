using System.Globalization;
using Mono.Unix;

namespace HouseEscape.Engine;

/// <summary>
/// The save file on disk: read whole, replaced whole and atomically, and files put aside next to it under names of
/// their own. Every write goes through a temporary file created new, under a fresh name, in the save's own folder.
/// </summary>
internal sealed class SaveFile(string path)
{
    private const string TemporaryExtension = ".tmp";

    /// <summary>Full path of the save file.</summary>
    public string FilePath { get; } = path;

    private string Folder => Path.GetDirectoryName(Path.GetFullPath(FilePath)) ?? ".";

    private string FileName => Path.GetFileName(FilePath);

    /// <summary>Wraps each stream written to disk before anything is written to it (tests put a failing disk here).</summary>
    internal Func<Stream, Stream>? StreamFilter { get; set; }

    /// <summary>Runs before each flush to disk with the path flushed, a new file's or the folder's (tests throw here as a failing disk would).</summary>
    internal Action<string>? BeforeFlush { get; set; }

    /// <summary>Makes the fresh part of each temporary file's name (tests fix it to put something in the way).</summary>
    internal Func<string> TemporaryTag { get; set; } = static () => Guid.NewGuid().ToString("N");

    /// <summary>
    /// The file's bytes, or null when there is no file at the path. Anything but a regular file (or a link to one) is an
    /// <see cref="IOException"/> without being opened: a FIFO would hold the start for good, and a device such as
    /// /dev/zero never ends.
    /// </summary>
    public byte[]? ReadAll()
    {
        if (!File.Exists(FilePath)) return null;
        if (NotRegular(FilePath) is { } what) throw new IOException($"It is {what}, not a regular file.");
        return File.ReadAllBytes(FilePath);
    }

    /// <summary>Null when <paramref name="path"/> is a regular file or a link to one; otherwise what stands there, told without opening it.</summary>
    private static string? NotRegular(string path)
    {
        // Windows has no FIFOs, devices or sockets at a file's path.
        if (OperatingSystem.IsWindows()) return null;
        UnixFileInfo info;
        bool link;
        try
        {
            info = new UnixFileInfo(path);
            if (!info.Exists) return "a link to nothing";
            link = UnixFileSystemInfo.GetFileSystemEntry(path).IsSymbolicLink;
        }
        catch (DllNotFoundException)
        {
            // A system the calls' library is not built for: the file is read as before.
            return null;
        }
        var what = info.FileType switch
        {
            FileTypes.RegularFile => null,
            FileTypes.Fifo => "a FIFO",
            FileTypes.CharacterDevice => "a character device",
            FileTypes.BlockDevice => "a block device",
            FileTypes.Socket => "a socket",
            FileTypes.Directory => "a folder",
            _ => "something else",
        };
        return what is not null && link ? "a link to " + what : what;
    }

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/>: written and flushed to disk in a temporary file, renamed over the
    /// file in one step, then the folder flushed. A crash leaves the old file or the new one, never a torn one.
    /// </summary>
    public void Replace(ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Folder);
        var temp = Path.Combine(Folder, $"{FileName}.{TemporaryTag()}{TemporaryExtension}");
        WriteNew(temp, bytes);
        try
        {
            File.Move(temp, FilePath, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        FlushFolder();
    }

    /// <summary>Moves the file to a new name of its own, marked <paramref name="label"/>, and returns that name.</summary>
    public string MoveAside(string label)
    {
        var aside = FreeName(label);
        // Without overwrite the move fails rather than replace a file that appeared meanwhile.
        File.Move(FilePath, aside, overwrite: false);
        return aside;
    }

    /// <summary>Writes <paramref name="bytes"/> to a new file of its own next to the save, marked <paramref name="label"/>, and returns its name.</summary>
    public string KeepCopy(byte[] bytes, string label)
    {
        Directory.CreateDirectory(Folder);
        var aside = FreeName(label);
        WriteNew(aside, bytes);
        FlushFolder();
        return aside;
    }

    /// <summary>Writes a new file, flushed to disk; a file that a failed write, flush or close left is removed.</summary>
    private void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        // CreateNew never opens an existing file, nor follows a link someone left at the name; what stands there stays.
        var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (file)
            using (var stream = StreamFilter?.Invoke(file) ?? file)
            {
                stream.Write(bytes);
                stream.Flush();
                BeforeFlush?.Invoke(path);
                DiskFlush.File(file);
            }
        }
        catch
        {
            TryDelete(path);
            throw;
        }
    }

    private void FlushFolder()
    {
        BeforeFlush?.Invoke(Folder);
        DiskFlush.Folder(Folder);
    }

    /// <summary>Deletes temporary files a write that was killed left behind; they never hold anything the save lacks.</summary>
    public void RemoveLeftovers()
    {
        if (!Directory.Exists(Folder)) return;
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(Folder, FileName + ".*" + TemporaryExtension)) TryDelete(leftover);
            // The name every write used before temporary names were fresh.
            TryDelete(FilePath + TemporaryExtension);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed is no reason not to play; the leftovers stay.
        }
    }

    /// <summary>The first name next to the save, marked <paramref name="label"/>, that nothing stands at.</summary>
    private string FreeName(string label)
    {
        for (var n = 0; ; n++)
        {
            var aside = AsideName(label, n);
            if (!File.Exists(aside) && !Directory.Exists(aside)) return aside;
        }
    }

    private string AsideName(string label, int n)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        return n == 0 ? $"{FilePath}.{label}-{stamp}" : $"{FilePath}.{label}-{stamp}-{n}";
    }

    private static void TryDelete(string path)
    {
        try
        {
            // A link is removed itself; what it points at is never touched.
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: it is ignored, and the next start tries again.
        }
    }
}
