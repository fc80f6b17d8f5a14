using System.Text;

namespace HouseEscape.Desktop;

/// <summary>
/// The game's font, built with only the characters it needs (a Japanese font has tens of thousands): once at start
/// with every text the window can show. A text laid out with a character not built yet has it added, and the font is
/// built again before the next frame is drawn.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; smaller sizes are drawn from mipmaps.</summary>
    public const int BaseSize = 72;

    private readonly IDrawCalls draw;
    private readonly string path;
    private readonly SortedSet<int> codepoints;
    private readonly Dictionary<int, float> advances = [];
    private GlyphSet? glyphs;
    private Task<FontPixels?>? rasterising;
    private bool dirty = true;

    public FontAtlas(IDrawCalls draw, string path, IEnumerable<int> codepoints)
    {
        this.draw = draw;
        this.path = path;
        this.codepoints = [.. codepoints];
    }

    /// <summary>The font's glyphs; valid after <see cref="Refresh"/>.</summary>
    public GlyphSet Glyphs => glyphs ?? throw new InvalidOperationException("The font has not been built yet.");

    /// <summary>Counts the builds: text laid out for an older build is laid out again.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the last build used the game's font file (false: the library's own small font).</summary>
    public bool Loaded { get; private set; }

    /// <summary>Makes sure the drawable characters of <paramref name="text"/> are built at the next refresh.</summary>
    public void Require(string text)
    {
        if (FontCodepoints.AddDrawable(codepoints, text)) dirty = true;
    }

    /// <summary>
    /// Starts rasterising the font on another thread, so that the window can get on with the rest of its start;
    /// the next <see cref="Refresh"/> waits for it and makes the texture.
    /// </summary>
    public void StartBuild()
    {
        if (!dirty || rasterising is not null) return;
        dirty = false;
        int[] points = [.. codepoints];
        rasterising = Task.Run(() => draw.RasteriseFont(path, BaseSize, points));
    }

    /// <summary>Builds the font again when characters were added; returns false when the font file could not be loaded.</summary>
    public bool Refresh()
    {
        if (rasterising is { } started)
        {
            rasterising = null;
            Install(started.GetAwaiter().GetResult());
        }
        if (dirty)
        {
            dirty = false;
            Install(draw.RasteriseFont(path, BaseSize, [.. codepoints]));
        }
        return Loaded;
    }

    private void Install(FontPixels? pixels)
    {
        Unload();
        advances.Clear();
        glyphs = draw.UploadFont(pixels);
        Loaded = glyphs.Owned is not null;
        Version++;
    }

    /// <summary>How far a character advances the pen at <paramref name="size"/> pixels.</summary>
    public float Advance(Rune rune, float size)
    {
        if (!advances.TryGetValue(rune.Value, out var atBase))
        {
            atBase = Glyphs.MeasuredAdvance(rune) * (BaseSize / (float)Glyphs.BaseSize);
            advances[rune.Value] = atBase;
        }
        return atBase * size / BaseSize;
    }

    /// <summary>The full-width space, one em wide in Japanese text.</summary>
    public const int IdeographicSpace = 0x3000;

    public void Dispose() => Unload();

    private void Unload()
    {
        if (glyphs is { } g) draw.UnloadFont(g);
        glyphs = null;
    }
}
