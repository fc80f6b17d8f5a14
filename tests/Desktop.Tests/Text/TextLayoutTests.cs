using System.Numerics;
using System.Text;
using HouseEscape.Engine;

namespace HouseEscape.Desktop.Tests;

public sealed class TextLayoutTests
{
    // Every character 10 units wide, except 'W' (25) and 'i' (4).
    private static float Advance(Rune r) => r.Value switch { 'W' => 25, 'i' => 4, _ => 10 };

    [Theory]
    [InlineData("", 100, new[] { "" })]
    [InlineData("あいう", 100, new[] { "あいう" })]
    [InlineData("あいうえお", 50, new[] { "あいうえお" })] // exactly full
    [InlineData("あいうえおか", 50, new[] { "あいうえお", "か" })]
    [InlineData("机の上の本棚を見て", 30, new[] { "机の上", "の本棚", "を見て" })]
    [InlineData("あい\nう", 100, new[] { "あい", "う" })]
    [InlineData("あ\r\nい", 100, new[] { "あ", "い" })]
    [InlineData("あ\n\nい", 100, new[] { "あ", "", "い" })]
    [InlineData("あ\n", 100, new[] { "あ" })]
    [InlineData("WW", 20, new[] { "W", "W" })] // a character wider than the line still gets one
    [InlineData("iiiWi", 30, new[] { "iii", "Wi" })]
    [InlineData("あいう。え", 30, new[] { "あいう。", "え" })] // a full stop never starts a line: it hangs
    [InlineData("あいう」、え", 30, new[] { "あい", "う」、", "え" })] // two marks: the last other character goes along
    [InlineData("あいうっと", 30, new[] { "あいうっ", "と" })] // nor does a small kana
    [InlineData("。。", 5, new[] { "。", "。" })] // but a line still starts somewhere
    public void Wraps_before_the_character_that_would_overflow(string text, float width, string[] expected)
    {
        var lines = TextLayout.Wrap(text, Advance, width);
        Assert.Equal(expected, lines.Select(l => l.Value));
        Assert.All(lines, l => Assert.Equal(l.Value.EnumerateRunes().Sum(Advance), l.Width));
    }

    [Fact]
    public void No_text_of_the_game_starts_a_line_with_a_closing_mark_at_any_width()
    {
        foreach (var text in HouseEscape.Game.GameEntry.AllTexts())
        {
            for (var width = 30f; width <= 300; width += 10)
            {
                Assert.All(TextLayout.Wrap(text, Advance, width).Skip(1), l =>
                    Assert.DoesNotContain(l.Value.FirstOrDefault(), TextLayout.NoLineStart));
            }
        }
    }

    [Fact]
    public void A_character_outside_the_basic_plane_is_one_character()
    {
        var lines = TextLayout.Wrap("𠮷野家", Advance, 20);
        Assert.Equal(["𠮷野", "家"], lines.Select(l => l.Value));
    }

    public static TheoryData<TextAlign, float[]> Placements => new()
    {
        // Lines 40 and 20 wide, 30 apart, in a 100 x 200 rectangle at (10, 50).
        { TextAlign.TopLeft, [10, 50, 10, 80] },
        { TextAlign.TopCenter, [40, 50, 50, 80] },
        { TextAlign.MiddleLeft, [10, 120, 10, 150] },
        { TextAlign.Center, [40, 120, 50, 150] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Places_lines_by_alignment(TextAlign alignment, float[] expected)
    {
        TextLine[] lines = [new("ab", 40), new("c", 20)];
        var at = TextLayout.Place(lines, 30, (10, 50, 100, 200), alignment);
        Assert.Equal([new Vector2(expected[0], expected[1]), new Vector2(expected[2], expected[3])], at);
    }
}
