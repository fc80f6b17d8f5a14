/*
 * Checks the mipmap chain at two levels: MipChain's arithmetic on small hand-made buffers, then
 * real pictures decoded through RaylibDrawCalls. A chain is one buffer with the full-size level
 * first and each smaller level directly after it. The tests on decoded pictures read that memory
 * through pointers, so they compare before discarding the pictures.
 */
using Raylib_cs;

namespace HouseEscape.Desktop.Tests;

/// <summary>Pictures get every mipmap level on the processor, each blended from the level above as drivers do.</summary>
public sealed class MipChainTests
{
    /// <summary>
    /// Sides halve rounding down and stop at 1, and the longer side decides the count: 5 x 1 goes
    /// 5, 2, 1, which is three levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(5, 1, 3)]
    [InlineData(1080, 1240, 11)]
    public void A_picture_has_a_level_for_every_halving_down_to_one_pixel(int width, int height, int levels) =>
        Assert.Equal(levels, MipChain.Levels(width, height));

    [Fact]
    public void Each_level_averages_two_by_two_pixels_of_the_one_above_where_its_side_is_even()
    {
        // 4 x 2, two channels a pixel; then 2 x 1, then 1 x 1.
        byte[] picture =
        [
            0, 10, 40, 10, 100, 0, 200, 0,
            0, 30, 40, 30, 100, 255, 201, 255,
        ];
        // The buffer has room for the whole chain, but only the first level is copied in; Fill
        // writes the rest behind it.
        var pixels = new byte[MipChain.Bytes(4, 2, 2)];
        picture.CopyTo(pixels, 0);

        MipChain.Fill(pixels, 4, 2, 2);

        Assert.Equal(16 + 4 + 2, pixels.Length);
        // In the first block channel one averages 0, 40, 0, 40 to 20. In the second, 601 / 4 gives
        // 150 and 510 / 4 = 127.5 rounds up to 128. The last pixel averages those two: 85 and 74.
        Assert.Equal([20, 20, 150, 128, 85, 74], pixels[16..]);
    }

    [Fact]
    public void An_odd_side_is_blended_at_the_centre_of_each_pixel_below()
    {
        // 3 x 1 to 1 x 1: the middle pixel's centre, where the driver samples.
        var pixels = new byte[MipChain.Bytes(3, 1, 1)];
        byte[] picture = [0, 90, 255];
        picture.CopyTo(pixels, 0);

        MipChain.Fill(pixels, 3, 1, 1);

        // A plain mean of the three pixels would be 115, so 90 shows that the centre was sampled.
        Assert.Equal(90, pixels[3]);
        // Three bytes hold only the first level; the chain needs four, and a short buffer is
        // refused.
        Assert.Throws<ArgumentException>(() => MipChain.Fill(new byte[3], 3, 1, 1));
    }

    [Fact]
    public unsafe void A_decoded_picture_holds_every_level_its_texture_needs()
    {
        var draw = new RaylibDrawCalls();
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "ui", "title.png");

        var pixels = draw.DecodePicture(path, 0);

        var image = Assert.IsType<Image>(pixels?.Data);
        try
        {
            Assert.Equal(MipChain.Levels(image.Width, image.Height), image.Mipmaps);
            // The first pixel of the second level is the average of the picture's top-left 2 x 2.
            var bytes = (byte*)image.Data;
            var pixelBytes = Raylib.GetPixelDataSize(1, 1, image.Format);
            var row = image.Width * pixelBytes;
            // The second level starts right after the full-size one, at row bytes times height.
            var level = row * image.Height;
            // Adding 2 before dividing by 4 rounds to the nearest value; only the first byte of
            // each pixel is compared.
            var average = (bytes[0] + bytes[pixelBytes] + bytes[row] + bytes[row + pixelBytes] + 2) / 4;
            Assert.Equal(average, bytes[level]);
        }
        finally
        {
            // Runs even when an assertion fails, so the decoded pixels are still given back.
            draw.DiscardPicture(pixels!);
        }
        // A missing file yields null instead of an exception.
        Assert.Null(draw.DecodePicture(Path.Combine(AppContext.BaseDirectory, "assets", "ui", "no-such-picture.png"), 0));
    }

    [Theory]
    [InlineData("pictures/myroom/myroom.png", 1)] // 1080 x 1240, as the default window shows it
    [InlineData("ui/title.png", 2)]
    [InlineData("ui/close.png", 30)] // more halvings than levels: the last, 1 x 1
    public unsafe void A_picture_decoded_smaller_is_the_whole_pictures_lower_levels_byte_for_byte(string file, int shrink)
    {
        var draw = new RaylibDrawCalls();
        var path = Path.Combine(AppContext.BaseDirectory, "assets", file);
        var whole = draw.DecodePicture(path, 0)!;
        var smaller = draw.DecodePicture(path, shrink)!;
        try
        {
            var (w, s) = ((Image)whole.Data, (Image)smaller.Data);
            var pixelBytes = Raylib.GetPixelDataSize(1, 1, w.Format);
            var total = MipChain.Bytes(w.Width, w.Height, pixelBytes);
            var kept = MipChain.Bytes(s.Width, s.Height, pixelBytes);
            // A 1 x 1 level always remains, so the halvings stop at Mipmaps - 1 however large
            // shrink is.
            var levels = Math.Min(shrink, w.Mipmaps - 1);
            var (width, height) = (w.Width, w.Height);
            for (var i = 0; i < levels; i++) (width, height) = MipChain.Half(width, height);
            // With shrink 1, 1080 x 1240 and its 11 levels become 540 x 620 with 10.
            Assert.Equal((width, height, w.Mipmaps - levels), (s.Width, s.Height, s.Mipmaps));
            // Smaller levels lie at the end of the whole chain, so its last kept bytes must equal
            // the smaller picture's entire buffer.
            Assert.True(new ReadOnlySpan<byte>((byte*)w.Data + (total - kept), (int)kept).SequenceEqual(new ReadOnlySpan<byte>(s.Data, (int)kept)));
        }
        finally
        {
            draw.DiscardPicture(whole);
            draw.DiscardPicture(smaller);
        }
    }
}
