using HouseEscape.Desktop;
using HouseEscape.Engine;

namespace HouseEscape.WindowProbe;

/// <summary>The pictures each frame drew and where (view units), for a bare loop to draw the same again.</summary>
internal sealed class FrameLog
{
    private readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);

    /// <summary>Picture files by number.</summary>
    public List<string> Files { get; } = [];

    /// <summary>Per frame, each picture drawn: its file's number and its place.</summary>
    public List<(int File, float X, float Y, float Width, float Height)[]> Frames { get; } = [];

    /// <summary>Notes what the scene shows now, as the last frame drew it.</summary>
    public void Note(DrawList scene)
    {
        scene.Refresh();
        var viewport = scene.Viewport;
        var drawn = new List<(int, float, float, float, float)>();
        foreach (var item in scene.Items)
        {
            if (item.GameObject.Rect is null || item.Opacity <= 0) continue;
            if (item.GameObject.GetComponent<Image>() is not { Sprite: { } sprite } image || image.Color.A == 0) continue;
            var area = DrawGeometry.ToView(item.WorldRect, viewport);
            if (image.PreserveAspect) area = DrawGeometry.Fit(area, sprite.Width, sprite.Height);
            drawn.Add((Id(sprite.FilePath), area.X, area.Y, area.Width, area.Height));
        }
        Frames.Add([.. drawn]);
    }

    private int Id(string file)
    {
        if (ids.TryGetValue(file, out var id)) return id;
        ids[file] = Files.Count;
        Files.Add(file);
        return Files.Count - 1;
    }

    /// <summary>Writes the log: the files, then one line a frame.</summary>
    public void Save(string path)
    {
        using var w = new StreamWriter(path);
        w.WriteLine(Files.Count);
        foreach (var f in Files) w.WriteLine(f);
        foreach (var frame in Frames) w.WriteLine(string.Join(' ', frame.Select(d => FormattableString.Invariant($"{d.File},{d.X},{d.Y},{d.Width},{d.Height}"))));
    }

    /// <summary>Reads a log <see cref="Save"/> wrote.</summary>
    public static FrameLog Load(string path)
    {
        var log = new FrameLog();
        using var r = new StreamReader(path);
        var count = int.Parse(r.ReadLine()!, System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < count; i++) log.Files.Add(r.ReadLine()!);
        while (r.ReadLine() is { } line)
        {
            log.Frames.Add([.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(d =>
            {
                var v = d.Split(',');
                float F(int i) => float.Parse(v[i], System.Globalization.CultureInfo.InvariantCulture);
                return (int.Parse(v[0], System.Globalization.CultureInfo.InvariantCulture), F(1), F(2), F(3), F(4));
            })]);
        }
        return log;
    }
}
