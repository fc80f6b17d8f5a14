using HouseEscape.Engine;

namespace HouseEscape.Desktop.Tests;

/// <summary>A text is laid out once and again only when what it depends on changes; its glyphs are checked then.</summary>
public sealed class TextBlockTests : IDisposable
{
    private readonly RecordingDrawCalls calls = new();
    private readonly FontAtlas font;

    public TextBlockTests()
    {
        font = new FontAtlas(calls, "font", FontCodepoints.For(["引き出しの中に何かある"]));
        font.Refresh();
    }

    public void Dispose() => font.Dispose();

    [Fact]
    public void A_text_is_laid_out_again_only_when_its_string_size_box_or_alignment_changes()
    {
        var block = new TextBlock();
        void Layout(string text = "引き出しの中に何かある", float size = 48, float width = 400, float height = 200, TextAlign align = TextAlign.Center) =>
            block.Layout(font, text, size, width, height, align, 6);

        Layout();
        Layout();
        block.Draw(calls, font, 100, 300, default);
        block.Draw(calls, font, -40, 12, default);
        Assert.Equal(1, block.Layouts);

        // Equal text in a new string is the same text.
        Layout(new string("引き出しの中に何かある".AsSpan()));
        Assert.Equal(1, block.Layouts);
        // A box a rounding away, as a moving text's is from frame to frame, is the same box.
        Layout(height: 199.99997f);
        Layout(width: 400.00003f);
        Assert.Equal(1, block.Layouts);

        var expected = 1;
        foreach (var change in new Action[] { () => Layout("何かある"), () => Layout("何かある", size: 40), () => Layout("何かある", 40, width: 300),
                     () => Layout("何かある", 40, 300, height: 100), () => Layout("何かある", 40, 300, 100, TextAlign.TopLeft) })
        {
            change();
            change();
            Assert.Equal(++expected, block.Layouts);
        }
    }

    [Fact]
    public void A_character_the_font_lacks_builds_it_again_before_the_next_frame_and_the_text_is_laid_out_anew()
    {
        var block = new TextBlock();
        block.Layout(font, "鍵", 48, 400, 200, TextAlign.Center, 0);
        Assert.False(font.Glyphs.Contains('鍵'));
        var version = font.Version;

        font.Refresh();
        Assert.Equal(version + 1, font.Version);
        Assert.True(font.Glyphs.Contains('鍵'));
        block.Layout(font, "鍵", 48, 400, 200, TextAlign.Center, 0);
        Assert.Equal(2, block.Layouts);

        // Nothing new: the font stays as it is.
        font.Refresh();
        Assert.Equal(version + 1, font.Version);
    }

    [Fact]
    public void A_wrapped_text_draws_one_glyph_per_character_but_spaces()
    {
        var block = new TextBlock();
        block.Layout(font, "中に 何か\nある", 48, 100, 400, TextAlign.TopLeft, 0);
        var before = calls.Calls;
        block.Draw(calls, font, 0, 0, default);
        Assert.Equal(6, calls.Calls - before);
    }
}
