using HouseEscape.Engine;

namespace HouseEscape.Desktop.Tests;

/// <summary>The texture cache lets go of pictures drawn longest ago once over its budget, and loads them again when they come back.</summary>
public sealed class TextureCacheTests
{
    private static readonly Sprite Room = new("pictures/room", "/assets/pictures/room.png", 1080, 1240);
    private static readonly Sprite Desk = new("pictures/desk", "/assets/pictures/desk.png", 1080, 1240);
    private static readonly Sprite Bed = new("pictures/bed", "/assets/pictures/bed.png", 1080, 1240);

    private readonly RecordingDrawCalls calls = new();
    private readonly ErrorConsole errors = new(echoToStderr: false);

    // The stand-in's pictures are all 1080 x 1240; the budget holds two of them.
    private TextureCache Cache() => new(calls, errors, 2L * 1080 * 1240 * 4 * 4 / 3);

    private static void Frames(TextureCache cache, int count, params Sprite[] drawn)
    {
        for (var i = 0; i < count; i++)
        {
            foreach (var sprite in drawn) cache.Get(sprite);
            cache.EndFrame();
        }
    }

    [Fact]
    public void Over_the_budget_the_picture_drawn_longest_ago_goes_and_loads_again_when_it_comes_back()
    {
        using var cache = Cache();
        Frames(cache, 10, Room);
        Frames(cache, 10, Desk);
        Frames(cache, TextureCache.KeepFrames + 1, Bed, Desk);

        Assert.Equal(2, cache.Count);
        Assert.Equal(1, calls.TextureUnloads);
        Assert.Equal(3, cache.Loads);

        Assert.NotNull(cache.Get(Room));
        Assert.Equal(4, cache.Loads);
        Assert.Empty(errors.Entries);
    }

    [Fact]
    public void A_picture_drawn_in_the_last_few_seconds_stays_whatever_the_budget()
    {
        using var cache = Cache();
        Frames(cache, TextureCache.KeepFrames - 1, Room, Desk, Bed);
        Assert.Equal(3, cache.Count);
        Assert.Equal(0, calls.TextureUnloads);

        // Under the budget nothing goes, however long ago it was drawn.
        using var roomy = new TextureCache(calls, errors);
        Frames(roomy, 1, Room);
        Frames(roomy, 1000, Desk);
        Assert.Equal(2, roomy.Count);
        Assert.NotNull(roomy.Get(Room));
        Assert.Equal(2, roomy.Loads);
    }

    [Fact]
    public void A_picture_decoded_ahead_is_decoded_once_and_one_never_drawn_is_released()
    {
        var cache = Cache();
        cache.StartDecoding(Room);
        cache.StartDecoding(Room);
        cache.StartDecoding(Desk);

        Assert.NotNull(cache.Get(Room));
        Assert.NotNull(cache.Get(Room));
        cache.Dispose();

        Assert.Equal(2, calls.PictureDecodes);
        Assert.Equal(1, calls.TextureLoads);
        Assert.Equal(1, calls.PictureDiscards);
    }
}
