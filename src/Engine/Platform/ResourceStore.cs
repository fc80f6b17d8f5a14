using System.Buffers.Binary;

namespace HouseEscape.Engine;

/// <summary>Pictures and sound clips by path under the asset folder, without extension; a missing one is null.</summary>
public sealed class ResourceStore(string assetRoot)
{
    private static readonly string[] SoundExtensions = [".wav", ".ogg", ".mp3"];
    private readonly Dictionary<string, Sprite?> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);

    /// <summary>The asset folder.</summary>
    public string Root { get; } = assetRoot;

    /// <summary>The PNG at <paramref name="path"/> ("items/icon/tumami"), or null when there is none.</summary>
    public Sprite? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (sprites.TryGetValue(path, out var cached)) return cached;
        Sprite? sprite = null;
        var file = FullPath(path + ".png");
        if (file != null && File.Exists(file) && TryReadPngSize(file, out var w, out var h)) sprite = new Sprite(path, file, w, h);
        sprites[path] = sprite;
        return sprite;
    }

    /// <summary>The sound at <paramref name="path"/> (.wav, .ogg or .mp3), or null when there is none.</summary>
    public AudioClip? LoadClip(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (clips.TryGetValue(path, out var cached)) return cached;
        AudioClip? clip = null;
        foreach (var ext in SoundExtensions)
        {
            var file = FullPath(path + ext);
            if (file == null || !File.Exists(file)) continue;
            clip = new AudioClip(path, file);
            break;
        }
        clips[path] = clip;
        return clip;
    }

    /// <summary>The full path of a file under the asset folder; null for a path that would leave it.</summary>
    public string? FullPath(string relative)
    {
        ArgumentNullException.ThrowIfNull(relative);
        var root = Path.GetFullPath(Root);
        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(root, relative));
        }
        catch (ArgumentException)
        {
            return null; // not a path at all (a NUL in it): it names no asset
        }
        var rootWithSep = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    private static bool TryReadPngSize(string file, out int width, out int height)
    {
        width = height = 0;
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        if (stream.Read(header) < 24) return false;
        // PNG signature, then the IHDR chunk whose first fields are width and height, big-endian.
        if (header[0] != 0x89 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G') return false;
        width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return width > 0 && height > 0;
    }
}
