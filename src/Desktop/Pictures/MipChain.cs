using System.Runtime.CompilerServices;

namespace HouseEscape.Desktop;

/// <summary>
/// A picture's mipmaps made on the processor the way graphics drivers make them: each pixel of a level is the linear
/// blend of the level above at the same place, which is the average of 2 x 2 pixels where the side above is even
/// (raylib's own resize sharpens, which would change the look of pictures drawn at half size). Levels follow each
/// other in one buffer, each half the size of the one above (rounded down, at least 1), down to 1 x 1: the layout a
/// texture is uploaded from.
/// </summary>
internal static class MipChain
{
    /// <summary>Number of levels of a picture, itself included.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        while (width > 1 || height > 1)
        {
            (width, height) = Half(width, height);
            levels++;
        }
        return levels;
    }

    /// <summary>Bytes all the levels take, at <paramref name="pixelBytes"/> bytes a pixel.</summary>
    public static long Bytes(int width, int height, int pixelBytes)
    {
        long bytes = (long)width * height * pixelBytes;
        while (width > 1 || height > 1)
        {
            (width, height) = Half(width, height);
            bytes += (long)width * height * pixelBytes;
        }
        return bytes;
    }

    /// <summary>
    /// Fills in every level below the first: <paramref name="pixels"/> holds the picture at its start, one byte a
    /// channel, and has room for <see cref="Bytes"/>.
    /// </summary>
    // Runs off the main thread for every picture decoded, the first at start: compiled fully at once rather than slowly first.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fill(Span<byte> pixels, int width, int height, int pixelBytes)
    {
        if (pixels.Length < Bytes(width, height, pixelBytes)) throw new ArgumentException("No room for every level.", nameof(pixels));
        var above = 0;
        while (width > 1 || height > 1)
        {
            var (w, h) = Half(width, height);
            var level = above + (width * height * pixelBytes);
            var rowBytes = width * pixelBytes;
            var columns = Samples(w, width);
            var to = level;
            for (var y = 0; y < h; y++)
            {
                var (top, bottom, down) = Sample(y, h, height);
                var topRow = above + (top * rowBytes);
                var bottomRow = above + (bottom * rowBytes);
                for (var x = 0; x < w; x++)
                {
                    var (left, right, across) = columns[x];
                    var l = left * pixelBytes;
                    var r = right * pixelBytes;
                    for (var c = 0; c < pixelBytes; c++)
                    {
                        var upper = (pixels[topRow + l + c] * (Unit - across)) + (pixels[topRow + r + c] * across);
                        var lower = (pixels[bottomRow + l + c] * (Unit - across)) + (pixels[bottomRow + r + c] * across);
                        pixels[to++] = (byte)(((upper * (Unit - down)) + (lower * down) + (Unit * Unit / 2)) >> (2 * UnitBits));
                    }
                }
            }
            above = level;
            (width, height) = (w, h);
        }
    }

    // Blend weights in 1/256ths.
    private const int UnitBits = 8;
    private const int Unit = 1 << UnitBits;

    private static (int Low, int High, int Weight)[] Samples(int count, int above)
    {
        var samples = new (int, int, int)[count];
        for (var i = 0; i < count; i++) samples[i] = Sample(i, count, above);
        return samples;
    }

    // The two pixels of the level above, and the weight of the second, at the centre of pixel i of a side of count.
    private static (int Low, int High, int Weight) Sample(int i, int count, int above)
    {
        var at = ((i + 0.5) * above / count) - 0.5;
        var low = Math.Clamp((int)Math.Floor(at), 0, above - 1);
        var weight = (int)Math.Round((at - low) * Unit);
        return (low, Math.Min(low + 1, above - 1), Math.Clamp(weight, 0, Unit));
    }

    /// <summary>The size of the level below one of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public static (int Width, int Height) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));
}
