using HouseEscape.Engine;
using HouseEscape.Engine.Testing;
using Raylib_cs;
using SceneImage = HouseEscape.Engine.Image;

namespace HouseEscape.Game.Tests;

/// <summary>
/// A clue thing shows its colour in the room as in its close-up: the rasterised pictures the window draws are read at
/// each place the clue table gives, and the scene is asked whether the picture named really draws that sprite.
/// </summary>
public sealed class ClueLooksTests
{
    /// <summary>How far a channel may stray from the colour (the pictures are flat fills, smoothed only at edges).</summary>
    private const int Tolerance = 8;

    /// <summary>The share of the rectangle the colour must fill: a thing drawn in another colour fills none of it.</summary>
    private const double MinShare = 0.3;

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var look in ClueLooks.Rows)
        {
            foreach (var sight in look.Seen) data.Add(look.Thing, sight.Picture);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AClueThingShowsItsColourInEveryPictureThatShowsIt(string thing, string picture)
    {
        var look = ClueLooks.Rows.Single(l => l.Thing == thing);
        var sight = look.Seen.Single(s => s.Picture == picture);
        var share = Share(sight, Parse(look.Colour), out var mostly);
        Assert.True(share >= MinShare,
            $"{thing} in {picture} ({sight.Sprite} at {sight.Where}): {look.Colour} fills {share:P0}, the rest mostly {mostly}");
    }

    [Fact]
    public void EveryPictureOfTheTableDrawsTheSpriteItNames()
    {
        using var harness = new Harness();
        HouseBuilder? house = null;
        harness.Load(HouseScene.Name, scene => house = HouseScene.Build(new SceneBuilder(scene)));
        foreach (var sight in ClueLooks.Rows.SelectMany(l => l.Seen))
        {
            var sprites = house!.Pic(sight.Picture).GetComponentsInChildren<SceneImage>().Select(i => i.Sprite?.Path);
            Assert.Contains(sight.Sprite, sprites);
        }
    }

    private static (int R, int G, int B) Parse(string hex) =>
        (Convert.ToInt32(hex[1..3], 16), Convert.ToInt32(hex[3..5], 16), Convert.ToInt32(hex[5..7], 16));

    /// <summary>The share of the sight's rectangle in <paramref name="colour"/>; <paramref name="mostly"/> is the commonest other colour.</summary>
    private static double Share(ClueSight sight, (int R, int G, int B) colour, out string mostly)
    {
        var assets = Harness.FindAssets() ?? throw new DirectoryNotFoundException("No assets folder above the test run.");
        var file = Path.Combine(assets, sight.Sprite + ".png");
        Assert.True(File.Exists(file), $"{file} is missing");
        var image = Raylib.LoadImage(file);
        try
        {
            var (x0, y0, w, h) = ((int)sight.Where.X, (int)sight.Where.Y, (int)sight.Where.W, (int)sight.Where.H);
            Assert.True(x0 >= 0 && y0 >= 0 && x0 + w <= image.Width && y0 + h <= image.Height, $"{sight.Where} lies outside {sight.Sprite}");
            var hits = 0;
            var others = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var y = y0; y < y0 + h; y++)
            {
                for (var x = x0; x < x0 + w; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    if (c.A > 200 && Math.Abs(c.R - colour.R) <= Tolerance && Math.Abs(c.G - colour.G) <= Tolerance
                        && Math.Abs(c.B - colour.B) <= Tolerance)
                    {
                        hits++;
                    }
                    else
                    {
                        var key = $"#{c.R:x2}{c.G:x2}{c.B:x2}";
                        others[key] = others.GetValueOrDefault(key) + 1;
                    }
                }
            }
            mostly = others.Count == 0 ? "none" : others.MaxBy(o => o.Value).Key;
            return (double)hits / (w * h);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
