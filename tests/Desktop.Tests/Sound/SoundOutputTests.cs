namespace HouseEscape.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class SoundOutputTests(VirtualDisplay display) : IDisposable
{
    private readonly string saveDir = Path.Combine(Path.GetTempPath(), "house-escape-sound-tests", Guid.NewGuid().ToString("N"));
    private readonly SceneLayout layout = new();

    [SoundFact]
    public void The_title_is_silent_and_a_start_plays_its_effects_then_the_music()
    {
        using var card = new NullSoundCard();
        using var game = RunningGame.Start(display.Name, saveDir, card.Environment);
        var wood = layout.ColourOf("Backdrop");
        var (_, g) = game.WhenDrawn((s, w) => s[w.X + 5, w.Y + w.Height - 5] == wood, "the title to be drawn");
        Thread.Sleep(1500);
        Assert.DoesNotContain("without sound", game.Process.StandardError, StringComparison.Ordinal);
        var beforeTap = card.PeakPerSecond().Length;
        Assert.All(card.PeakPerSecond(), peak => Assert.True(peak < 64, "the title plays no sound"));

        var start = layout.InWindow("Stages/house/title/newgame", g.Width, g.Height);
        game.Click(start.X + (start.Width / 2), start.Y + (start.Height / 2));
        Thread.Sleep(6000);

        // The tap's two effects at once; the music after the two-second fade (silent while a test advert
        // covers the game, heard once it is closed), so some second after the tap carries sound.
        var close = layout.ViewPointInWindow(HouseEscape.Engine.AdLayout.CloseControl.Center, g.Width, g.Height);
        game.Click(close.X, close.Y);
        Thread.Sleep(3000);
        var peaks = card.PeakPerSecond();
        Assert.True(peaks.Skip(beforeTap - 1).Any(p => p > 1000), "no sound reached the sound card after the start: " + string.Join(", ", peaks));
        game.RequestClose();
        Assert.Equal(0, game.Process.WaitForExit(TimeSpan.FromSeconds(20)));
    }

    public void Dispose()
    {
        layout.Dispose();
        if (Directory.Exists(saveDir)) Directory.Delete(saveDir, recursive: true);
    }
}
