/*
 * Checks that the shipped font can draw the game's text. FontCodepoints collects the texts from a
 * loaded scene and turns them into the set of codepoints to build, while TrueTypeFile reads the
 * font's own character map independently. A character must pass both: be in the built set and have
 * a glyph other than 0.
 */
using System.Text;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;
using HouseEscape.Game;

namespace HouseEscape.Desktop.Tests;

public sealed class FontCoverageTests
{
    private static readonly TrueTypeFile Font = new(Tools.FontFile());

    [Fact]
    public void The_shipped_font_has_TrueType_outlines_and_maps_known_characters()
    {
        Assert.True(Font.HasTrueTypeOutlines);
        Assert.NotEqual(0, Font.GlyphIndex('A'));
        Assert.NotEqual(0, Font.GlyphIndex('謎'));
        // A character no Japanese font of this age has: the reader must be able to say "missing".
        Assert.Equal(0, Font.GlyphIndex(0x1F600));
    }

    [Fact]
    public void Every_character_the_game_can_show_is_built_into_the_font_and_has_a_glyph()
    {
        using var harness = new Harness(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameEntry.Register(harness.Runtime);
        harness.Runtime.LoadSceneNow(GameEntry.FirstScene);
        var texts = FontCodepoints.Texts(harness.Scene).ToList();
        var built = FontCodepoints.For(texts).ToHashSet();

        // Failures are gathered instead of asserted one by one, so a single run names every
        // missing character; the sorted sets drop repeats.
        var notBuilt = new SortedSet<string>();
        var noGlyph = new SortedSet<string>();
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                // Line breaks and other control characters are never drawn, and the built set
                // leaves them out, so they must not count as missing.
                if (Rune.IsControl(rune)) continue;
                if (!built.Contains(rune.Value)) notBuilt.Add($"{rune} U+{rune.Value:X4}");
                if (Font.GlyphIndex(rune.Value) == 0) noGlyph.Add($"{rune} U+{rune.Value:X4} in \"{text}\"");
            }
        }
        Assert.Empty(notBuilt);
        Assert.Empty(noGlyph);
    }

    [Fact]
    public void The_built_set_holds_printable_ASCII_the_fallback_and_no_control_characters()
    {
        var set = FontCodepoints.For(["謎\n解\t"]);
        // Order() yields a sorted copy, so equality means the set itself comes in ascending order.
        Assert.Equal(set.Order().ToArray(), set);
        Assert.Contains('?', set);
        // The second argument is a count: 0x7f - 0x20 = 95 characters, from the space (0x20) to
        // '~' (0x7e).
        Assert.All(Enumerable.Range(0x20, 0x7f - 0x20), c => Assert.Contains(c, set));
        Assert.Contains('謎', set);
        Assert.Contains('解', set);
        Assert.DoesNotContain('\n', set);
        Assert.DoesNotContain('\t', set);
        Assert.All(set, c => Assert.NotEqual(0, Font.GlyphIndex(c)));
    }
}
