using System.Globalization;
using HouseEscape.Desktop;
using HouseEscape.Engine;

namespace HouseEscape.WindowProbe;

/// <summary>
/// The pictures each frame drew and where (view units), for a bare loop to draw the same again. Written to its file
/// frame by frame, so that the log takes no memory in the process it measures: a line "+file" numbers the next picture
/// file, every other line is a frame.
/// </summary>
internal sealed class FrameLog : IDisposable
{
    private readonly Dictionary<string, int> ids = new(StringComparer.Ordinal);
    private readonly TextWriter writer;
    private readonly System.Text.StringBuilder line = new();

    /// <summary>A log written to <paramref name="path"/>, or to nothing when it is null.</summary>
    public FrameLog(string? path) => writer = path is null ? TextWriter.Null : new StreamWriter(path);

    /// <summary>Picture files by number, as read back.</summary>
    public List<string> Files { get; } = [];

    /// <summary>Per frame, each picture drawn: its file's number and its place, as read back.</summary>
    public List<(int File, float X, float Y, float Width, float Height)[]> Frames { get; } = [];

    /// <summary>Notes what the scene shows now, as the last frame drew it.</summary>
    public void Note(DrawList scene)
    {
        scene.Refresh();
        var viewport = scene.Viewport;
        line.Clear();
        foreach (var item in scene.Items)
        {
            if (item.GameObject.Rect is null || item.Opacity <= 0) continue;
            if (item.GameObject.GetComponent<Image>() is not { Sprite: { } sprite } image || image.Color.A == 0) continue;
            var area = DrawGeometry.ToView(item.WorldRect, viewport);
            if (image.PreserveAspect) area = DrawGeometry.Fit(area, sprite.Width, sprite.Height);
            if (line.Length > 0) line.Append(' ');
            line.Append(CultureInfo.InvariantCulture, $"{Id(sprite.FilePath)},{area.X},{area.Y},{area.Width},{area.Height}");
        }
        writer.WriteLine(line);
    }

    // The file's number; a file not seen before is numbered on a line of its own, before the frame that draws it.
    private int Id(string file)
    {
        if (ids.TryGetValue(file, out var id)) return id;
        ids[file] = id = ids.Count;
        writer.WriteLine("+" + file);
        return id;
    }

    /// <summary>Reads a log written by <see cref="Note"/>.</summary>
    public static FrameLog Load(string path)
    {
        var log = new FrameLog(null);
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith('+'))
            {
                log.Files.Add(line[1..]);
                continue;
            }
            log.Frames.Add([.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(d =>
            {
                var v = d.Split(',');
                float F(int i) => float.Parse(v[i], CultureInfo.InvariantCulture);
                return (int.Parse(v[0], CultureInfo.InvariantCulture), F(1), F(2), F(3), F(4));
            })]);
        }
        return log;
    }

    public void Dispose() => writer.Dispose();
}
