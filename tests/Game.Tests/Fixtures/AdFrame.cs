using System.Numerics;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Game.Tests;

/// <summary>The app frame in a headless harness, with helpers to read the log and work the test adverts.</summary>
public sealed class AdFrame : IDisposable
{
    /// <summary>Creates the harness; call <see cref="Load"/> to build the scene.</summary>
    public AdFrame() => Harness = new Harness();

    /// <summary>The harness.</summary>
    public Harness Harness { get; }

    /// <summary>The frame built by the last <see cref="Load"/>.</summary>
    public AppFrame Frame { get; private set; } = null!;

    /// <summary>The advertising service.</summary>
    public AdService Service => Harness.Runtime.Ads;

    /// <summary>Game time and music volume at each log line written since the first <see cref="Load"/>.</summary>
    public List<(float Time, float Music)> Stamps { get; } = [];

    /// <summary>Builds the frame plus whatever <paramref name="extra"/> adds, and loads it.</summary>
    public AppFrame Load(Action<AppFrame>? extra = null, string name = "ads")
    {
        Harness.Load(name, scene =>
        {
            var frame = AppFrame.Build(new SceneBuilder(scene));
            Frame = frame;
            // The log asks for the time once per line: note the game time and the music volume then.
            frame.Log.Clock = () =>
            {
                Stamps.Add((Harness.Runtime.Clock.Time, frame.Sound.MusicChannel.Volume));
                return DateTime.Now;
            };
            extra?.Invoke(frame);
        });
        return Frame;
    }

    /// <summary>Runs frames until the service has started and every requested advert has finished loading.</summary>
    public void UntilLoaded() => Harness.Seconds(Service.LoadSeconds + 0.25f);

    /// <summary>The saved log, oldest first.</summary>
    public List<LogEntry> Log() => Harness.Runtime.Save.Has("log")
        ? Harness.Runtime.Save.LoadStrings("log").Select(LogEntry.Parse).ToList()
        : [];

    /// <summary>The log lines written by the advert manager, oldest first, as "Level Method Message".</summary>
    public List<string> AdLog() => AdLines().Select(l => l.Text).ToList();

    /// <summary>The advert manager's log lines with the game time and music volume at which each was written.</summary>
    public List<(string Text, float Time, float Music)> AdLines() => Log()
        .Select((e, i) => (e, i))
        .Where(p => p.e.Caller.StartsWith("AdMobManager.", StringComparison.Ordinal))
        .Select(p => ($"{p.e.Level} {p.e.Caller["AdMobManager.".Length..]} {p.e.Message}", Stamps[p.i].Time, Stamps[p.i].Music))
        .ToList();

    /// <summary>Taps the close control of the advert on screen and runs one frame.</summary>
    public void TapClose()
    {
        var c = AdLayout.CloseControl;
        Harness.TapView(new Vector2(c.X + (c.Width / 2), c.Y + (c.Height / 2)));
    }

    /// <inheritdoc/>
    public void Dispose() => Harness.Dispose();
}
