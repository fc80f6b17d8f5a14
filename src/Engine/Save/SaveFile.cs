using System.Globalization;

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

    /// <summary>The file's bytes, or null when there is no file at the path.</summary>
    public byte[]? ReadAll() => File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : null;

    /// <summary>
    /// Replaces the file with <paramref name="bytes"/>: written and flushed to disk in a temporary file, renamed over the
    /// file in one step, then the folder flushed. A crash leaves the old file or the new one, never a torn one.
    /// </summary>
    public void Replace(ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Folder);
        var temp = Path.Combine(Folder, $"{FileName}.{Guid.NewGuid():N}{TemporaryExtension}");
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
        FolderSync.Flush(Folder);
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
        FolderSync.Flush(Folder);
        return aside;
    }

    /// <summary>Writes a new file, flushed to disk; a file cut short by a failure is removed.</summary>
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
                file.Flush(flushToDisk: true);
            }
        }
        catch
        {
            TryDelete(path);
            throw;
        }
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
