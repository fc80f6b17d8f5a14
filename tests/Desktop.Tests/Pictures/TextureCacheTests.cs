using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Desktop.Tests;

/// <summary>
/// The texture cache reads pictures ahead, spreads their uploads over frames, keeps within its budget by letting go of
/// what is neither drawn nor named ahead, and keeps pictures at the size the view shows them.
/// </summary>
public sealed class TextureCacheTests
{
    private const float Whole = 1080;
    private static readonly Sprite Room = Picture("room");
    private static readonly Sprite Desk = Picture("desk");
    private static readonly Sprite Bed = Picture("bed");
    private static readonly Sprite Door = Picture("door");

    private readonly RecordingDrawCalls calls = new();
    private readonly ErrorConsole errors = new(echoToStderr: false);

    private static Sprite Picture(string name) => new("pictures/" + name, $"/assets/pictures/{name}.png", 1080, 1240);

    // The stand-in's pictures are all 1080 x 1240; the budget holds two of them whole.
    private TextureCache Cache() => new(calls, errors, 2L * 1080 * 1240 * 4 * 4 / 3);

    private static void Frames(TextureCache cache, int count, params Sprite[] drawn)
    {
        for (var i = 0; i < count; i++)
        {
            foreach (var sprite in drawn) cache.Get(sprite, Whole);
            cache.EndFrame();
        }
    }

    // The end of a frame that named the pictures ahead, their decoding done by then.
    private static void ReadAhead(TextureCache cache, params Sprite[] sprites)
    {
        cache.ReadAhead(sprites);
        cache.FinishDecoding();
        cache.EndFrame();
    }

    [Fact]
    public void Pictures_named_ahead_are_ready_when_drawn_and_over_the_budget_what_is_neither_drawn_nor_named_goes()
    {
        using var cache = Cache();
        ReadAhead(cache, Room, Desk);
        Frames(cache, 1, Room);
        Assert.Equal(2, cache.Count);

        // Gone to the desk: the room is the way back and stays; the bed, named ahead, finds no room beside them.
        Frames(cache, 1, Desk);
        ReadAhead(cache, Desk, Room, Bed);
        Frames(cache, 2, Desk);
        Assert.Equal(2, cache.Count);
        Assert.Equal(0, cache.LateLoads);

        // Gone on to the bed without naming it: waited for, and the room, no longer named, makes way for it.
        ReadAhead(cache, Desk);
        Frames(cache, 1, Bed, Desk);
        Assert.Equal(1, cache.LateLoads);
        Assert.Equal(1, cache.Waits);
        Assert.Equal(1, calls.TextureUnloads);
        Assert.True(cache.HeldBytes <= 2L * 1080 * 1240 * 4 * 4 / 3);

        // The room, named again, comes back through the read-ahead, not in the frame that draws it.
        ReadAhead(cache, Bed, Room);
        Frames(cache, 1, Bed);
        Frames(cache, 1, Room);
        Assert.Equal(1, cache.LateLoads);
        Assert.Equal(4, cache.Loads);
        Assert.Empty(errors.Entries);
    }

    [Fact]
    public void What_a_frame_draws_stays_whatever_the_budget_and_under_the_budget_nothing_goes()
    {
        using var cache = Cache();
        Frames(cache, 2, Room, Desk, Bed);
        Assert.Equal(3, cache.Count);
        Assert.Equal(0, calls.TextureUnloads);

        using var roomy = new TextureCache(calls, errors);
        Frames(roomy, 1, Room);
        Frames(roomy, 1000, Desk);
        Assert.Equal(2, roomy.Count);
        Assert.NotNull(roomy.Get(Room, Whole));
        Assert.Equal(2, roomy.Loads);
    }

    [Fact]
    public void Uploads_stop_for_the_frame_once_it_has_spent_its_allowance_on_them()
    {
        calls.UploadTime = TextureCache.UploadAllowance + TimeSpan.FromMilliseconds(1);
        using var cache = new TextureCache(calls, errors, 4L * 1080 * 1240 * 4 * 4 / 3);
        cache.ReadAhead([Room, Desk, Bed, Door]);
        cache.FinishDecoding();
        for (var frame = 1; frame <= 4; frame++)
        {
            cache.EndFrame();
            Assert.Equal(frame, cache.Count);
        }
        Assert.Equal(0, cache.LateLoads);
    }

    [Theory]
    [InlineData(0.5f, 540)] // the default window: half a pixel a unit
    [InlineData(0.3f, 540)] // smaller still: not below the size it shows at
    [InlineData(0.25f, 270)]
    [InlineData(0.75f, 1080)] // larger: the whole picture
    [InlineData(1f, 1080)]
    public void A_picture_is_kept_at_the_size_the_view_shows_it(float scale, int width)
    {
        using var cache = new TextureCache(calls, errors) { Scale = scale };
        ReadAhead(cache, Room);
        Assert.Equal(width, cache.Get(Room, Whole * scale)!.Value.Width);
        Assert.Equal(0, cache.LateLoads);
    }

    [Fact]
    public void A_picture_kept_smaller_but_drawn_larger_is_replaced_by_the_whole_one_and_a_larger_window_gets_it_whole()
    {
        using var cache = new TextureCache(calls, errors) { Scale = 0.5f };
        cache.Get(Room, Whole / 2);
        cache.Get(Desk, Whole / 2);
        cache.EndFrame();
        // The room stretched to twice its size in view units: shown at 1080 pixels, drawn from 540 until the whole comes.
        Assert.Equal(540, cache.Get(Room, Whole)!.Value.Width);
        cache.FinishDecoding();
        cache.EndFrame();
        Assert.Equal(1080, cache.Get(Room, Whole)!.Value.Width);

        // The window made larger: named ahead again, the desk comes whole.
        cache.Scale = 1;
        ReadAhead(cache, Desk);
        Assert.Equal(1080, cache.Get(Desk, Whole)!.Value.Width);
        Assert.Equal(2, calls.TextureUnloads);
    }

    [Fact]
    public void A_picture_is_decoded_once_and_one_decoded_but_no_longer_wanted_is_released_unseen()
    {
        var cache = Cache();
        cache.StartDecoding(Room);
        cache.StartDecoding(Room);
        ReadAhead(cache, Room);
        Assert.NotNull(cache.Get(Room, Whole));
        Assert.NotNull(cache.Get(Room, Whole));
        Assert.Equal(0, cache.LateLoads);

        // The desk decoded, then no longer named before it was uploaded: released at the frame's end.
        cache.ReadAhead([Room, Desk]);
        cache.FinishDecoding();
        cache.ReadAhead([Room]);
        cache.EndFrame();
        Assert.Equal(1, cache.Count);
        Assert.Equal(1, calls.PictureDiscards);

        // One still waiting or being decoded when the cache goes is never decoded or released.
        cache.StartDecoding(Bed);
        cache.Dispose();
        Assert.Equal(calls.PictureDecodes, calls.PictureDiscards + calls.TextureLoads);
        Assert.Equal(1, calls.TextureLoads);
    }

    [Fact]
    public void A_picture_a_frame_needs_is_decoded_first_and_one_no_longer_named_before_it_was_begun_is_never_decoded()
    {
        using var gate = new ManualResetEventSlim(false);
        calls.DecodeGate = gate;
        using var cache = new TextureCache(calls, errors);
        cache.ReadAhead([Room, Desk, Bed]);
        // The room begun, the desk and the bed waiting behind it.
        Assert.True(SpinWait.SpinUntil(() => calls.PictureDecodes == 1, TimeSpan.FromSeconds(10)));

        // A frame needs the door: not ready, counted late once however often it is asked for.
        Assert.False(cache.Ready(Door));
        Assert.False(cache.Ready(Door));
        Assert.Equal(1, cache.LateLoads);
        // Gone on before the desk was begun: it is not decoded at all; the door, still needed, stays.
        cache.ReadAhead([Room, Bed]);
        gate.Set();
        cache.FinishDecoding();
        Assert.Equal(["room", "door", "bed"], calls.DecodeOrder.Select(Path.GetFileNameWithoutExtension));

        cache.EndFrame();
        Assert.True(cache.Ready(Door));
        Assert.NotNull(cache.Get(Door, Whole));
        Assert.Equal(0, cache.Waits);
        Assert.Equal(1, cache.LateLoads);
        Assert.Equal(0, calls.PictureDiscards);
    }

    [Fact]
    public void A_frame_is_ready_once_the_pictures_it_draws_are_textures_and_a_picture_it_does_not_draw_is_not_asked_for()
    {
        using var harness = new Harness();
        harness.Load("s", scene =>
        {
            var room = scene.CreateObject("room");
            room.MakeUi();
            room.AddComponent(new Image { Sprite = Room });
            var unseen = scene.CreateObject("unseen");
            unseen.MakeUi();
            unseen.AddComponent(new Image { Sprite = Desk, Color = Color.Clear });
        });
        harness.Frames(1);
        using var font = new FontAtlas(calls, "font", []);
        font.Refresh();
        using var cache = new TextureCache(calls, errors);
        var painter = new ViewPainter(calls, font, cache);
        var scene = harness.Runtime.DrawList;
        scene.Refresh();

        Assert.False(painter.Ready(scene));
        cache.FinishDecoding();
        cache.EndFrame();
        Assert.True(painter.Ready(scene));
        painter.Paint(scene, harness.Runtime.Ads, harness.Runtime.Review, null);
        Assert.Equal(["room"], calls.DecodeOrder.Select(Path.GetFileNameWithoutExtension));
        Assert.Equal((1, 0), (cache.LateLoads, cache.Waits));
    }
}
