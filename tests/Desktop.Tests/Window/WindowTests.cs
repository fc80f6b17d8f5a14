/*
 * Plays the game as a player would: each test starts it as a process in a window on the shared
 * virtual display, waits for the title, moves and clicks the mouse, and judges the result by
 * screenshots, the save file, the error output and the exit code. Expected positions and colours
 * come from a headless copy of the first scene held in the layout field, not from numbers written
 * here. Screenshots cover the whole screen, so the window's offset is added before a pixel is
 * read, while clicks and pointer moves take positions relative to the window. After a resize,
 * positions must be worked out again for the new size.
 */
using HouseEscape.Engine;

namespace HouseEscape.Desktop.Tests;

/// <summary>
/// The collection supplies the display and keeps these tests from running beside others in it,
/// since they share one screen and one mouse pointer.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests(VirtualDisplay display) : IDisposable
{
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(20);
    private const string Title = "Stages/house/title";
    /// <summary>
    /// xunit makes a new instance for each test, so the random name gives each one an empty save
    /// folder and no progress carries over.
    /// </summary>
    private readonly string saveDir = Path.Combine(Path.GetTempPath(), "house-escape-window-tests", Guid.NewGuid().ToString("N"));
    private readonly SceneLayout layout = new();

    /// <summary>The title is drawn: the dark wood shows below the picture and the new-game plate is drawn.</summary>
    private (Screenshot Shot, (int X, int Y, int Width, int Height) Geometry) WhenTitleDrawn(RunningGame game)
    {
        // Both points lie 5 pixels in from the bottom corners, for example (5, 955) and (535, 955)
        // in a 540 by 960 window.
        var wood = layout.ColourOf("Backdrop");
        return game.WhenDrawn((s, w) => s[w.X + 5, w.Y + w.Height - 5] == wood && s[w.X + w.Width - 5, w.Y + w.Height - 5] == wood,
            "the title to be drawn");
    }

    [WindowFact]
    public void A_click_on_new_game_opens_the_first_room_and_closing_exits_cleanly()
    {
        using var game = RunningGame.Start(display.Name, saveDir);
        var (title, g) = WhenTitleDrawn(game);
        // This size has the proportions of the 1080 by 1920 view, so the view fills the window
        // without bars.
        Assert.Equal((540, 960), (g.Width, g.Height));
        var start = layout.InWindow(Title + "/newgame", g.Width, g.Height);
        // A blank area would give a single colour, so a count of at least 8 shows that a detailed
        // button is there.
        Assert.True(title.DistinctColours(g.X + start.X, g.Y + start.Y, start.Width, start.Height) >= 8, "the new-game button is not drawn");

        game.Click(start.X + (start.Width / 2), start.Y + (start.Height / 2));

        // The room fades in after the black fade; a test advert may cover it first and is closed as a player would.
        var room = ExpectedPicture("pictures/myroom/myroom", g.Width);
        // The close control is not a scene object with a path, so its centre is converted from
        // view units instead.
        var close = layout.ViewPointInWindow(AdLayout.CloseControl.Center, g.Width, g.Height);
        var picture = layout.InWindow("Stages/house/myroom/picture", g.Width, g.Height);
        // The condition also acts: a shot that does not show the room yet leads to a click where
        // an advert's close control would be. The match is tested first, so that clicking stops as
        // soon as the room is seen.
        game.ShotWhen(s =>
        {
            if (Matches(s, g.X + picture.X, g.Y + picture.Y, room)) return true;
            game.Click(close.X, close.Y);
            return false;
        }, "the first room to be on screen");

        // Read while the game is still running, so the flag must have been saved by starting the
        // game and not by closing it.
        Assert.Contains("\"gameStart\"", File.ReadAllText(Path.Combine(saveDir, "save.json")), StringComparison.Ordinal);
        game.RequestClose();
        Assert.Equal(0, game.Process.WaitForExit(ExitLimit));
        Assert.DoesNotContain("Cannot load", game.Process.StandardError, StringComparison.Ordinal);
    }

    [WindowFact]
    public void A_wider_window_shows_the_view_between_bars_and_a_click_on_a_bar_reaches_nothing()
    {
        using var game = RunningGame.Start(display.Name, saveDir);
        WhenTitleDrawn(game);
        game.Resize(960, 540);
        var view = layout.InWindow("Backdrop", 960, 540);
        // With a camera half height of 960 the scale is 540 / 1920 = 0.28125, which makes the view
        // 303.75 pixels wide and leaves about 328 on each side.
        Assert.True(view.X > 100, "a landscape window should leave bars at the sides");
        var wood = layout.ColourOf("Backdrop");
        // Both conditions are needed to rule out a frame from before the resize: wood at the
        // view's new place and black in the window's corner.
        var (before, g) = game.WhenDrawn((s, w) => s[w.X + view.X + 5, w.Y + view.Y + view.Height - 5] == wood && s[w.X + 5, w.Y + 5] == 0,
            "the view to be redrawn between bars");
        Assert.Equal(0x000000, before[g.X + 5, g.Y + (g.Height / 2)]);
        Assert.Equal(0x000000, before[g.X + g.Width - 5, g.Y + (g.Height / 2)]);

        // Beside the new-game button, on the bar: the title stays as it is.
        var start = layout.InWindow(Title + "/newgame", g.Width, g.Height);
        game.Click(10, start.Y + (start.Height / 2));
        // A click wrongly passed to the button needs time to start a game, or the check that
        // follows would pass too early.
        Thread.Sleep(2500);
        CloseWithNoGameStarted(game);
    }

    [WindowFact]
    public void A_button_darkens_while_held_down_on_it_and_comes_back_when_the_pointer_leaves_it()
    {
        using var game = RunningGame.Start(display.Name, saveDir);
        var (title, g) = WhenTitleDrawn(game);
        var start = layout.InWindow(Title + "/newgame", g.Width, g.Height);
        // A point of the plate's face beside its label.
        var (x, y) = (start.X + (start.Width / 8), start.Y + (start.Height / 2));
        var face = title[g.X + x, g.Y + y];

        game.Hold(x, y);
        var held = game.ShotWhen(s => s[g.X + x, g.Y + y] != face, "the held button to change")[g.X + x, g.Y + y];
        // Red, green and blue are checked in turn: each must fall to between 70% and 85% of its
        // value, give or take 2. A channel of 200 may become 138 to 172.
        Assert.All(new[] { 16, 8, 0 }, shift =>
            Assert.InRange((held >> shift) & 0xff, (((face >> shift) & 0xff) * 0.7) - 2, (((face >> shift) & 0xff) * 0.85) + 2));

        // Moved off the button and let go there, nothing is clicked and the plate is as it was.
        game.MoveTo(x, start.Y + start.Height + 60);
        // The mouse button is still down here, so the colour must return because the pointer left,
        // not because of the release.
        game.ShotWhen(s => s[g.X + x, g.Y + y] == face, "the button to come back");
        game.LetGo();
        Thread.Sleep(1000);
        Assert.Equal(face, game.Shot()[g.X + x, g.Y + y]);
        CloseWithNoGameStarted(game);
    }

    [WindowFact]
    public void With_nothing_able_to_be_saved_the_window_says_so_and_a_click_on_new_game_still_opens_the_first_room()
    {
        // A folder where the save file goes: every write fails, as root too.
        Directory.CreateDirectory(Path.Combine(saveDir, "save.json"));
        using var game = RunningGame.Start(display.Name, saveDir);
        var (_, g) = WhenTitleDrawn(game);
        var notice = layout.InWindow("SaveNotices/cannotSave", g.Width, g.Height);
        var wood = layout.ColourOf("SaveNotices/cannotSave");
        // The plain colour near the corner shows the notice's panel, and the count of colours
        // shows that something is drawn on it.
        game.WhenDrawn((s, w) => s[w.X + notice.X + 4, w.Y + notice.Y + 4] == wood && s.DistinctColours(w.X + notice.X, w.Y + notice.Y, notice.Width, notice.Height) >= 8,
            "the notice that progress cannot be saved");

        var start = layout.InWindow(Title + "/newgame", g.Width, g.Height);
        game.Click(start.X + (start.Width / 2), start.Y + (start.Height / 2));
        var room = ExpectedPicture("pictures/myroom/myroom", g.Width);
        var close = layout.ViewPointInWindow(AdLayout.CloseControl.Center, g.Width, g.Height);
        var picture = layout.InWindow("Stages/house/myroom/picture", g.Width, g.Height);
        var inRoom = game.ShotWhen(s =>
        {
            if (Matches(s, g.X + picture.X, g.Y + picture.Y, room)) return true;
            game.Click(close.X, close.Y);
            return false;
        }, "the first room to be on screen");
        // The notice must still be there after the change from title to room.
        Assert.Equal(wood, inRoom[g.X + notice.X + 4, g.Y + notice.Y + 4]);

        game.RequestClose();
        Assert.Equal(0, game.Process.WaitForExit(ExitLimit));
        // Exactly one line may report the problem, so repeated failed writes must not repeat the
        // message.
        Assert.Single(game.Process.StandardError.Split('\n'), l => l.Contains("cannot be saved", StringComparison.Ordinal));
    }

    [WindowFact]
    public void A_termination_signal_ends_the_game_cleanly()
    {
        using var game = RunningGame.Start(display.Name, saveDir);
        WhenTitleDrawn(game);
        game.Process.Signal("TERM");
        // A process killed by the signal itself would not report 0, so the game has to handle it
        // and exit normally.
        Assert.Equal(0, game.Process.WaitForExit(ExitLimit));
    }

    /// <summary>Checks that no game was started (the save file holds no game-start flag), then closes the window.</summary>
    private void CloseWithNoGameStarted(RunningGame game)
    {
        var file = Path.Combine(saveDir, "save.json");
        // A missing file counts as no game started, because nothing may have been saved yet.
        Assert.False(File.Exists(file) && File.ReadAllText(file).Contains("\"gameStart\"", StringComparison.Ordinal), "a game was started");
        game.RequestClose();
        Assert.Equal(0, game.Process.WaitForExit(ExitLimit));
    }

    /// <summary>A picture of the game's assets scaled as the window shows it at <paramref name="windowWidth"/>.</summary>
    private Screenshot ExpectedPicture(string sprite, int windowWidth)
    {
        var png = Path.Combine(AppContext.BaseDirectory, "assets", sprite + ".png");
        var ppm = Path.Combine(saveDir, Path.GetFileName(sprite) + ".ppm");
        Directory.CreateDirectory(saveDir);
        var scale = windowWidth / DesignScreen.Width;
        // The exclamation mark makes ImageMagick use exactly this size, whatever the picture's
        // proportions. A scale of 0.5 gives 540 by 620.
        Run.Tool(display.Name, "convert", png, "-resize", $"{(int)(1080 * scale)}x{(int)(1240 * scale)}!", "-depth", "8", "ppm:" + ppm);
        return Screenshot.Read(File.ReadAllBytes(ppm));
    }

    /// <summary>Whether the screen shows <paramref name="expected"/> at (x, y): most sampled points within a small tolerance.</summary>
    private static bool Matches(Screenshot screen, int x, int y, Screenshot expected)
    {
        var hits = 0;
        var samples = 0;
        // Samples form a grid that stays 8 pixels off the edges. A 540 by 620 picture gives 27
        // rows of 28 points, 756 in all, of which at least 681 must match to reach 90%.
        for (var j = 8; j < expected.Height - 8; j += 23)
        {
            for (var i = 8; i < expected.Width - 8; i += 19)
            {
                samples++;
                if (Close(screen[x + i, y + j], expected[i, j])) hits++;
            }
        }
        return hits >= samples * 0.9;
    }

    /// <summary>
    /// Each channel may differ by up to 24, so 0x804020 matches 0x984020 but not 0x994020.
    /// </summary>
    private static bool Close(int a, int b) =>
        Math.Abs(((a >> 16) & 0xff) - ((b >> 16) & 0xff)) <= 24 &&
        Math.Abs(((a >> 8) & 0xff) - ((b >> 8) & 0xff)) <= 24 &&
        Math.Abs((a & 0xff) - (b & 0xff)) <= 24;

    /// <summary>
    /// Runs after each test, passed or failed. The test's own using has disposed of the game by
    /// then, so the folder can be deleted, including a save.json that is itself a folder.
    /// </summary>
    public void Dispose()
    {
        layout.Dispose();
        if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
    }
}
