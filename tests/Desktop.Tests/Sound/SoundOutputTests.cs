using HouseEscape.Engine;

namespace HouseEscape.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class SoundOutputTests(VirtualDisplay display) : IDisposable
{
    private const int Quiet = 64;
    private const int Loud = 1000;
    private readonly string saveDir = Path.Combine(Path.GetTempPath(), "house-escape-sound-tests", Guid.NewGuid().ToString("N"));
    private readonly SceneLayout layout = new();

    /// <summary>
    /// Every step waits for what the game shows or plays, not for a time: on a loaded machine frames come slowly, and a
    /// press and release that both fall between two frames are never seen, so each control is held until the window
    /// shows it pressed before it is let go.
    /// </summary>
    [SoundFact]
    public void The_title_is_silent_and_a_start_plays_its_effects_then_the_music_once_the_advert_is_closed()
    {
        using var card = new NullSoundCard();
        using var game = RunningGame.Start(display.Name, saveDir, card.Environment);
        var wood = layout.ColourOf("Backdrop");
        var (title, g) = game.WhenDrawn((s, w) => s[w.X + 5, w.Y + w.Height - 5] == wood, "the title to be drawn");
        // The audio device is opened before the first frame.
        Assert.DoesNotContain("without sound", game.Process.StandardError, StringComparison.Ordinal);
        var drawn = card.Seconds;
        game.Until(() => card.Seconds > drawn + 1.5, "a second and a half of the title to be recorded");
        Assert.All(card.PeakPerSecond(), peak => Assert.True(peak < Quiet, "the title plays no sound"));

        var tapped = card.PeakPerSecond().Length - 1;
        var start = layout.InWindow("Stages/house/title/newgame", g.Width, g.Height);
        // A point of the plate's face beside its label.
        var (x, y) = (start.X + (start.Width / 8), start.Y + (start.Height / 2));
        var face = title[g.X + x, g.Y + y];
        game.Hold(x, y);
        game.ShotWhen(s => s[g.X + x, g.Y + y] != face, "the new-game button to show pressed");
        game.LetGo();
        var save = Path.Combine(saveDir, "save.json");
        game.Until(() => File.Exists(save) && File.ReadAllText(save).Contains("\"gameStart\"", StringComparison.Ordinal), "the game to start");

        // The tap's two effects at once; then nothing while the test advert covers the game and holds the music back.
        var effects = SecondWhere(card, game, tapped, peak => peak > Loud, "the start's effects");
        SecondWhere(card, game, effects + 1, peak => peak < Quiet, "a silent second under the advert");

        var close = layout.ViewPointInWindow(AdLayout.CloseControl.Center + new System.Numerics.Vector2(0, AdLayout.CloseControl.Height * 0.3f),
            g.Width, g.Height);
        var (closeFace, closeHeld) = (Rgb(AdOverlayRenderer.CloseFill), Rgb(DrawColors.Pressed(AdOverlayRenderer.CloseFill)));
        game.ShotWhen(s => Near(s[g.X + close.X, g.Y + close.Y], closeFace), "the advert's close control");
        game.Hold(close.X, close.Y);
        game.ShotWhen(s => Near(s[g.X + close.X, g.Y + close.Y], closeHeld), "the close control to show pressed");
        game.LetGo();
        game.ShotWhen(s => !Near(s[g.X + close.X, g.Y + close.Y], closeHeld), "the advert to close");

        SecondWhere(card, game, card.PeakPerSecond().Length - 1, peak => peak > Loud, "the music");
        game.RequestClose();
        Assert.Equal(0, game.Process.WaitForExit(TimeSpan.FromSeconds(20)));
    }

    /// <summary>Waits for a whole recorded second from <paramref name="from"/> on whose peak passes <paramref name="test"/>; returns its number.</summary>
    private static int SecondWhere(NullSoundCard card, RunningGame game, int from, Func<int, bool> test, string what)
    {
        var found = -1;
        game.Until(() =>
        {
            var peaks = card.PeakPerSecond();
            // The last second is still being recorded.
            for (var s = Math.Max(from, 0); s < peaks.Length - 1 && found < 0; s++)
            {
                if (test(peaks[s])) found = s;
            }
            return found >= 0;
        }, () => $"{what} (peaks per second: {string.Join(", ", card.PeakPerSecond())})");
        return found;
    }

    private static int Rgb(Raylib_cs.Color c) => (c.R << 16) | (c.G << 8) | c.B;

    /// <summary>Whether two colours are the same within what scaling the view into the window may shift.</summary>
    private static bool Near(int a, int b) =>
        new[] { 16, 8, 0 }.All(shift => Math.Abs(((a >> shift) & 0xff) - ((b >> shift) & 0xff)) <= 2);

    public void Dispose()
    {
        layout.Dispose();
        if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
    }
}
