namespace HouseEscape.Benchmarks;

/// <summary>The real house brought into a state by a player's taps, drawn through the window's drawing path.</summary>
internal sealed class HouseInWindow : IDisposable
{
    /// <summary>Builds the house, plays it into its state with <paramref name="reach"/> and draws its first frames.</summary>
    public HouseInWindow(Action<HousePlay> reach)
    {
        Play = new HousePlay();
        try
        {
            reach(Play);
        }
        catch
        {
            // The game's managers keep class-wide slots: a house left alive would spoil the next.
            Play.Dispose();
            throw;
        }
        Drawing = new WindowDrawing(Play.Harness);
        // The first frames lay the texts out and load the pictures.
        for (var i = 0; i < 200; i++) Drawing.Frame();
        // Every text the window can show is in the font built at start.
        if (Drawing.FontBuilds != 1) throw new InvalidOperationException($"The font was built {Drawing.FontBuilds} times.");
    }

    public HousePlay Play { get; }

    public WindowDrawing Drawing { get; }

    public void Dispose()
    {
        Drawing.Dispose();
        Play.Dispose();
    }
}
