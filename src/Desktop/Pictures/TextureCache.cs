using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// GPU textures of the game's pictures, loaded on first use. When they hold more than a budget, the pictures drawn
/// longest ago are let go, never one drawn in the last few seconds; a picture let go loads again when it is next drawn.
/// </summary>
internal sealed class TextureCache(IDrawCalls draw, ErrorConsole errors, long budgetBytes = TextureCache.DefaultBudget) : IDisposable
{
    /// <summary>About a dozen full-screen pictures with their mipmaps: every picture a room and its close-ups show.</summary>
    public const long DefaultBudget = 96L * 1024 * 1024;

    /// <summary>Frames a picture is kept after it was last drawn, whatever the budget (about two seconds).</summary>
    public const int KeepFrames = 120;

    private readonly Dictionary<string, CachedTexture> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<PicturePixels?>> decoding = new(StringComparer.Ordinal);
    private long frame;

    /// <summary>Bytes the loaded textures take, mipmaps included.</summary>
    public long HeldBytes { get; private set; }

    /// <summary>Number of textures loaded now.</summary>
    public int Count => textures.Count;

    /// <summary>Number of loads so far, pictures loaded again after being let go included.</summary>
    public int Loads { get; private set; }

    /// <summary>The texture of <paramref name="sprite"/>, or null when its file could not be loaded (reported once).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.FilePath, out var cached))
        {
            cached.LastDrawn = frame;
            return cached.Texture;
        }
        var texture = decoding.Remove(sprite.FilePath, out var started) ? draw.UploadPicture(started.GetAwaiter().GetResult()) : draw.LoadTexture(sprite.FilePath);
        Loads++;
        // A picture that cannot be loaded stays in the cache as none, so it is reported once.
        if (texture is null) errors.Report($"Cannot load picture '{sprite.Path}'.");
        var entry = new CachedTexture(texture, texture is { } t ? Bytes(t) : 0) { LastDrawn = frame };
        textures[sprite.FilePath] = entry;
        HeldBytes += entry.Bytes;
        return texture;
    }

    /// <summary>
    /// Starts decoding <paramref name="sprite"/> on another thread, so that its first <see cref="Get"/> only makes the
    /// texture. Called before the cache is first used, or on the thread that uses it.
    /// </summary>
    public void StartDecoding(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var path = sprite.FilePath;
        if (textures.ContainsKey(path) || decoding.ContainsKey(path)) return;
        decoding[path] = Task.Run(() => draw.DecodePicture(path));
    }

    /// <summary>Ends a drawn frame: over the budget, lets go of the pictures drawn longest ago.</summary>
    public void EndFrame()
    {
        while (HeldBytes > budgetBytes && Oldest() is { } path)
        {
            var entry = textures[path];
            if (entry.Texture is { } t) draw.UnloadTexture(t);
            HeldBytes -= entry.Bytes;
            textures.Remove(path);
        }
        frame++;
    }

    /// <summary>The loaded picture drawn longest ago and not within <see cref="KeepFrames"/>, or null.</summary>
    private string? Oldest()
    {
        string? oldest = null;
        var when = frame - KeepFrames;
        foreach (var (path, entry) in textures)
        {
            if (entry.Texture is null || entry.LastDrawn >= when) continue;
            oldest = path;
            when = entry.LastDrawn;
        }
        return oldest;
    }

    // Four bytes a pixel, and a third more for the mipmaps.
    private static long Bytes(Texture2D t) => (long)t.Width * t.Height * 4 * 4 / 3;

    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            if (entry.Texture is { } t) draw.UnloadTexture(t);
        }
        textures.Clear();
        foreach (var started in decoding.Values)
        {
            if (started.GetAwaiter().GetResult() is { } pixels) draw.DiscardPicture(pixels);
        }
        decoding.Clear();
        HeldBytes = 0;
    }
}
