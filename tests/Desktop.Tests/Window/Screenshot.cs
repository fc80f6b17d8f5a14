using System.Text;

namespace HouseEscape.Desktop.Tests;

/// <summary>A picture of the whole virtual screen, taken with ImageMagick as a plain PPM and read here.</summary>
internal sealed class Screenshot
{
    private readonly byte[] rgb;

    private Screenshot(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour at a pixel as 0xRRGGBB.</summary>
    public int this[int x, int y]
    {
        get
        {
            var i = ((y * Width) + x) * 3;
            return (rgb[i] << 16) | (rgb[i + 1] << 8) | rgb[i + 2];
        }
    }

    public static Screenshot Take(string display, string file)
    {
        Run.Tool(display, "import", "-window", "root", "-depth", "8", "ppm:" + file);
        return Read(File.ReadAllBytes(file));
    }

    /// <summary>Reads a binary PPM (P6, 8 bits).</summary>
    public static Screenshot Read(byte[] data)
    {
        var pos = 0;
        string Token()
        {
            while (pos < data.Length && (char.IsWhiteSpace((char)data[pos]) || data[pos] == '#'))
            {
                if (data[pos] == '#') while (pos < data.Length && data[pos] != '\n') pos++;
                else pos++;
            }
            var start = pos;
            while (pos < data.Length && !char.IsWhiteSpace((char)data[pos])) pos++;
            return Encoding.ASCII.GetString(data, start, pos - start);
        }
        Assert.Equal("P6", Token());
        var width = int.Parse(Token());
        var height = int.Parse(Token());
        Assert.Equal("255", Token());
        pos++; // the single whitespace before the pixels
        return new Screenshot(width, height, data[pos..(pos + (width * height * 3))]);
    }

    /// <summary>Distinct colours inside a rectangle of the screen.</summary>
    public int DistinctColours(int x, int y, int w, int h)
    {
        var set = new HashSet<int>();
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++) set.Add(this[i, j]);
        }
        return set.Count;
    }

    /// <summary>How many pixels of a rectangle differ from another picture's.</summary>
    public int Differences(Screenshot other, int x, int y, int w, int h)
    {
        var n = 0;
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                if (this[i, j] != other[i, j]) n++;
            }
        }
        return n;
    }
}
