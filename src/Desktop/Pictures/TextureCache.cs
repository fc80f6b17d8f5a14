using System.Diagnostics;
using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// GPU textures of the game's pictures. The pictures the player may see next are named ahead (<see cref="ReadAhead"/>):
/// they are decoded on other threads, nearest first, and uploaded at the end of frames, a few milliseconds of uploads a
/// frame. Over the budget, the pictures drawn longest ago that are not named ahead are let go. A picture a frame needs
/// that is not a texture yet is decoded before all else and counted (<see cref="LateLoads"/>); the window keeps showing
/// its last frame meanwhile (<see cref="Ready"/>), and a picture drawn all the same is waited for in its frame.
/// Pictures are kept at the size the view shows them (whole halvings of their file), from the mipmaps made anyway.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Nearly four full-size pictures with their mipmaps, four times as many at the default window's size: what a picture and most of what lies one tap from it hold.</summary>
    public const long DefaultBudget = 28L * 1024 * 1024;

    /// <summary>Uploads a frame makes once it has spent this long on them (a quarter of a frame at 60 a second).</summary>
    public static readonly TimeSpan UploadAllowance = TimeSpan.FromMilliseconds(4);

    // Decodes at a time: the rest of the processor draws the frames (the software renderer draws on several threads).
    private const int Decoders = 1;

    // The rank of a picture a frame needs now: decoded before anything named ahead.
    private const int Needed = int.MinValue;

    private readonly IDrawCalls draw;
    private readonly ErrorConsole errors;
    private readonly long budgetBytes;
    private readonly DecodeQueue decodes;

    private readonly Dictionary<string, CachedTexture> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PendingPicture> pending = new(StringComparer.Ordinal);
    private readonly HashSet<string> wanted = new(StringComparer.Ordinal);
    private readonly List<string> withdrawn = [];
    // Pictures once drawn larger than their file's size in view units: never made smaller.
    private readonly HashSet<string> fullSize = new(StringComparer.Ordinal);
    private long frame;

    public TextureCache(IDrawCalls draw, ErrorConsole errors, long budgetBytes = DefaultBudget)
    {
        this.draw = draw;
        this.errors = errors;
        this.budgetBytes = budgetBytes;
        decodes = new DecodeQueue(Decoders, picture => draw.DecodePicture(picture.Sprite.FilePath, picture.Shrink));
    }

    /// <summary>Bytes the loaded textures take, mipmaps included.</summary>
    public long HeldBytes { get; private set; }

    /// <summary>Number of textures loaded now.</summary>
    public int Count => textures.Count;

    /// <summary>Number of textures made so far, pictures loaded again after being let go included.</summary>
    public int Loads { get; private set; }

    /// <summary>Pictures a frame needed before they were textures, because they were not named ahead in time.</summary>
    public int LateLoads { get; private set; }

    /// <summary>Of <see cref="LateLoads"/>, those a frame drew all the same, waiting in it for their decoding.</summary>
    public int Waits { get; private set; }

    /// <summary>Window pixels per view unit: a picture is kept at the size it shows at this scale.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>
    /// The texture of <paramref name="sprite"/>, drawn <paramref name="shownWidth"/> window pixels wide; null when its
    /// file could not be loaded (reported once).
    /// </summary>
    public Texture2D? Get(Sprite sprite, float shownWidth)
    {
        var cached = textures.GetValueOrDefault(sprite.FilePath) ?? Load(sprite);
        cached.LastDrawn = frame;
        // Drawn larger than its size in view units, so kept too small: the whole picture is decoded and replaces it.
        if (cached.Shrink > 0 && shownWidth > sprite.Width * Scale * 1.01f && fullSize.Add(sprite.FilePath)) Start(sprite, 0, 0);
        return cached.Texture;
    }

    /// <summary>
    /// Whether <paramref name="sprite"/> can be drawn without waiting. When it cannot, it is decoded before anything
    /// named ahead and counted late (once). Either way it is kept as drawn in this frame. Allocates nothing once the
    /// picture is a texture.
    /// </summary>
    public bool Ready(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (textures.TryGetValue(sprite.FilePath, out var cached))
        {
            cached.LastDrawn = frame;
            return true;
        }
        Need(sprite);
        return false;
    }

    /// <summary>Makes the textures of <paramref name="sprites"/> now, waiting for their decoding; counted as on time.</summary>
    public void Preload(IEnumerable<Sprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        foreach (var sprite in sprites)
        {
            if (textures.ContainsKey(sprite.FilePath)) continue;
            if (!pending.ContainsKey(sprite.FilePath)) Start(sprite, Shrink(sprite), Needed);
            Make(Take(sprite.FilePath));
        }
    }

    /// <summary>
    /// Names the pictures the player may see next, nearest first: those not loaded start decoding, as many as the
    /// budget holds beside what is drawn now. Pictures named before and not now are no longer kept for it.
    /// </summary>
    public void ReadAhead(IReadOnlyList<Sprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        wanted.Clear();
        var room = budgetBytes;
        foreach (var entry in textures.Values)
        {
            if (entry.LastDrawn >= frame) room -= entry.Bytes;
        }
        var rank = 0;
        foreach (var sprite in sprites)
        {
            var path = sprite.FilePath;
            if (wanted.Contains(path)) continue;
            var shrink = Shrink(sprite);
            var held = textures.GetValueOrDefault(path);
            var enough = held is not null && (held.Texture is null || held.Shrink <= shrink);
            if (!(held is not null && held.LastDrawn >= frame))
            {
                var bytes = enough ? held!.Bytes : Bytes(sprite.Width, sprite.Height, shrink);
                if (bytes > room) break;
                room -= bytes;
            }
            wanted.Add(path);
            rank++;
            if (!enough) Start(sprite, shrink, rank);
        }
        withdrawn.Clear();
        foreach (var (path, picture) in pending)
        {
            picture.Wanted = wanted.Contains(path) || picture.Wanted && (fullSize.Contains(path) || picture.Rank == Needed);
            // Not begun and no longer wanted: not decoded at all.
            if (!picture.Wanted && decodes.Withdraw(picture)) withdrawn.Add(path);
        }
        foreach (var path in withdrawn) pending.Remove(path);
    }

    /// <summary>
    /// Starts decoding <paramref name="sprite"/> on another thread, at the size the view shows it, so that making its
    /// texture only uploads it. Called before the cache is first used, or on the thread that uses it.
    /// </summary>
    public void StartDecoding(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!textures.ContainsKey(sprite.FilePath)) Start(sprite, Shrink(sprite), 0);
    }

    private void Start(Sprite sprite, int shrink, int rank)
    {
        var path = sprite.FilePath;
        if (pending.TryGetValue(path, out var started))
        {
            started.Wanted = true;
            if (started.Shrink <= shrink)
            {
                if (rank < started.Rank) decodes.Rank(started, rank);
                return;
            }
            // Too small now: released once decoded, on its own thread, unless it was not begun.
            if (!decodes.Withdraw(started)) started.Task.ContinueWith(t => { if (t.Result is { } pixels) draw.DiscardPicture(pixels); }, TaskScheduler.Default);
        }
        var picture = new PendingPicture(sprite, shrink, rank);
        pending[path] = picture;
        decodes.Add(picture);
    }

    // A picture a frame needs: decoded before all else, counted late the first time it is found not ready.
    private void Need(Sprite sprite)
    {
        if (pending.TryGetValue(sprite.FilePath, out var started) && started.Rank == Needed) return;
        LateLoads++;
        Start(sprite, Shrink(sprite), Needed);
    }

    /// <summary>Waits until every picture being decoded is decoded (for tests: uploads stay for the frames' ends).</summary>
    public void FinishDecoding()
    {
        foreach (var picture in pending.Values) picture.Task.Wait();
    }

    /// <summary>
    /// Ends a drawn frame: uploads pictures decoded ahead until the frame has spent <see cref="UploadAllowance"/> on
    /// them, releases those decoded and no longer wanted, and over the budget lets go of the pictures drawn longest ago
    /// that are neither drawn in this frame nor named ahead.
    /// </summary>
    public void EndFrame()
    {
        if (pending.Count > 0) Upload();
        while (HeldBytes > budgetBytes && Oldest() is { } path)
        {
            var entry = textures[path];
            if (entry.Texture is { } t) draw.UnloadTexture(t);
            HeldBytes -= entry.Bytes;
            textures.Remove(path);
        }
        frame++;
    }

    private void Upload()
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < UploadAllowance && Decoded() is { } picture)
        {
            pending.Remove(picture.Sprite.FilePath);
            // One a frame needs is kept as drawn in it, so the budget does not let it go before it is drawn.
            if (picture.Wanted) Make(picture).LastDrawn = picture.Rank == Needed ? frame : frame - 1;
            else if (picture.Task.Result is { } pixels) draw.DiscardPicture(pixels);
        }
    }

    // The decoded picture of lowest rank: one a frame waits for goes up first.
    private PendingPicture? Decoded()
    {
        PendingPicture? first = null;
        foreach (var picture in pending.Values)
        {
            if (picture.Task.IsCompleted && (first is null || picture.Rank < first.Rank)) first = picture;
        }
        return first;
    }

    // A picture drawn that is not a texture: waited for in the frame, decoded first if it was not begun.
    private CachedTexture Load(Sprite sprite)
    {
        Need(sprite);
        Waits++;
        return Make(Take(sprite.FilePath));
    }

    private PendingPicture Take(string path)
    {
        var picture = pending[path];
        pending.Remove(path);
        return picture;
    }

    private CachedTexture Make(PendingPicture picture)
    {
        var texture = draw.UploadPicture(picture.Task.GetAwaiter().GetResult());
        Loads++;
        var path = picture.Sprite.FilePath;
        // A picture that cannot be loaded stays in the cache as none, so it is reported once.
        if (texture is null) errors.Report($"Cannot load picture '{picture.Sprite.Path}'.");
        if (textures.Remove(path, out var smaller))
        {
            if (smaller.Texture is { } s) draw.UnloadTexture(s);
            HeldBytes -= smaller.Bytes;
        }
        var entry = new CachedTexture(texture, texture is { } t ? Bytes(t.Width, t.Height, 0) : 0, picture.Shrink) { LastDrawn = frame };
        textures[path] = entry;
        HeldBytes += entry.Bytes;
        return entry;
    }

    /// <summary>The loaded picture drawn longest ago, not in this frame and not named ahead; or null.</summary>
    private string? Oldest()
    {
        string? oldest = null;
        var when = frame;
        foreach (var (path, entry) in textures)
        {
            if (entry.Texture is null || entry.LastDrawn >= when || wanted.Contains(path)) continue;
            oldest = path;
            when = entry.LastDrawn;
        }
        return oldest;
    }

    // Halvings of the picture's file that still cover the size it shows at: drawn at its size in view units, a
    // picture of the default window (half a unit a pixel) is half its file, and a larger window shows it whole.
    private int Shrink(Sprite sprite)
    {
        if (fullSize.Contains(sprite.FilePath)) return 0;
        var shrink = 0;
        for (var shown = Scale; shown * 2 <= 1 && sprite.Width >> (shrink + 1) > 0 && sprite.Height >> (shrink + 1) > 0; shown *= 2) shrink++;
        return shrink;
    }

    // Four bytes a pixel, and a third more for the mipmaps.
    private static long Bytes(int width, int height, int shrink) => (long)(width >> shrink) * (height >> shrink) * 4 * 4 / 3;

    public void Dispose()
    {
        // What is still waiting finishes as nothing; what is being decoded is waited for, then released.
        decodes.Dispose();
        foreach (var entry in textures.Values)
        {
            if (entry.Texture is { } t) draw.UnloadTexture(t);
        }
        textures.Clear();
        foreach (var picture in pending.Values)
        {
            if (picture.Task.GetAwaiter().GetResult() is { } pixels) draw.DiscardPicture(pixels);
        }
        pending.Clear();
        HeldBytes = 0;
    }
}
