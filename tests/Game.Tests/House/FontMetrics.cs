using System.Text;
using HouseEscape.Desktop;
using HouseEscape.Engine.Testing;
using Raylib_cs;

namespace HouseEscape.Game.Tests;

/// <summary>
/// The game's font as the window measures it: raylib's glyph advances at the size the window's atlas is built at,
/// read from the font file without a window (no texture is made).
/// </summary>
internal sealed class FontMetrics
{
    private readonly Dictionary<int, float> advances = [];

    private unsafe FontMetrics(byte[] file, int[] codepoints)
    {
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, FontAtlas.BaseSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) throw new InvalidDataException("raylib could not read the game's font.");
            for (var i = 0; i < codepoints.Length; i++)
            {
                var glyph = glyphs[i];
                // As the window measures: raylib's advance, or for a glyph without one the width of its pixels; the
                // window's atlas gives a blank full-width space a whole em.
                advances[glyph.Value] = glyph.AdvanceX != 0 ? glyph.AdvanceX
                    : glyph.Value == FontAtlas.IdeographicSpace ? FontAtlas.BaseSize
                    : glyph.Image.Width + glyph.OffsetX;
            }
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>The game's font with every character of <paramref name="texts"/>.</summary>
    public static FontMetrics ForTexts(IEnumerable<string> texts)
    {
        var assets = Harness.FindAssets() ?? throw new DirectoryNotFoundException("No assets folder above the test run.");
        return new FontMetrics(File.ReadAllBytes(Path.Combine(assets, GameWindow.FontFile)), FontCodepoints.For(texts));
    }

    /// <summary>How far a character advances the pen at <paramref name="size"/>, as the window's font atlas answers.</summary>
    public float Advance(Rune rune, float size) =>
        advances.TryGetValue(rune.Value, out var atBase)
            ? atBase * size / FontAtlas.BaseSize
            : throw new ArgumentException($"The font was not read for '{rune}'.", nameof(rune));
}
