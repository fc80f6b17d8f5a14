using Mono.Unix.Native;

namespace HouseEscape.Engine;

/// <summary>
/// A running game's hold on its save folder: an exclusive lock on a file next to the save, which the system lets go
/// of when the process ends, however it ends (kill -9 included). The file itself stays, empty: only the lock counts,
/// and removing the file would let a second game lock a new one while the first still holds the old.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    /// <summary>Added to the save file's name to name the lock file.</summary>
    public const string Extension = ".lock";

    // What FileStream reports on Windows when another process holds the file.
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream lockFile;

    private SaveFolderLock(string saveFilePath, FileStream lockFile)
    {
        SaveFilePath = saveFilePath;
        this.lockFile = lockFile;
    }

    /// <summary>Full path of the save file whose folder is held.</summary>
    public string SaveFilePath { get; }

    /// <summary>
    /// Takes the folder of <paramref name="saveFilePath"/> (creating it when missing); null when another game holds
    /// it, and then nothing there was changed. An <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// when no lock can be made there at all (a folder that cannot be written, say).
    /// </summary>
    public static SaveFolderLock? TryTake(string saveFilePath)
    {
        var save = Path.GetFullPath(saveFilePath);
        Directory.CreateDirectory(Path.GetDirectoryName(save) ?? ".");
        try
        {
            // FileShare.None is an exclusive flock on Unix-like systems and a sharing lock on Windows. Opened for reading
            // only, so that an existing lock file on a read-only disk still locks.
            var lockFile = new FileStream(save + Extension, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return new SaveFolderLock(save, lockFile);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
    }

    /// <summary>True when this lock holds the folder of <paramref name="saveFilePath"/>.</summary>
    public bool Holds(string saveFilePath) => string.Equals(Path.GetFullPath(saveFilePath), SaveFilePath, StringComparison.Ordinal);

    /// <summary>Lets the folder go.</summary>
    public void Dispose() => lockFile.Dispose();

    // On Unix-like systems FileStream gives the system's error number as the result: flock's "would block" there.
    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? e.HResult == SharingViolation : e.HResult == NativeConvert.FromErrno(Errno.EWOULDBLOCK);
}
