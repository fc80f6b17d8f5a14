/*
 * Opens a window, times one empty frame, then reads the log that FrameLog.Note wrote and uploads
 * its pictures. Each logged frame is then replayed through a ViewTarget and presented, with only
 * the start-to-start intervals kept. Program.FrameFigures turns these into the results that
 * Program.Main prints for the parent process.
 */
using System.Diagnostics;
using System.Numerics;
using HouseEscape.Desktop;
using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.WindowProbe;

/// <summary>
/// A bare raylib window at the game's size and rate drawing, frame by frame, the pictures the route drew, every one
/// loaded before the first frame: what frames cost with nothing to load.
/// </summary>
internal static class BareLoop
{
    public static Dictionary<string, double> Run(string logFile)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(GameWindow.DefaultWidth, GameWindow.DefaultHeight, GameWindow.Title);
        Raylib.SetTargetFPS(GameWindow.FramesPerSecond);
        // A bare window's first frame, before it has any picture.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.Backdrop);
        Raylib.EndDrawing();
        // Taken before the log is read and the pictures are uploaded, so neither counts towards
        // the first frame.
        var firstFrame = Program.SinceStart();
        var log = FrameLog.Load(logFile);
        var draw = new RaylibDrawCalls();
        // Keeps the order of log.Files, because a frame refers to a picture by its index there; a
        // failed upload throws.
        var textures = log.Files.Select(f => draw.UploadPicture(draw.DecodePicture(f, 0)) ?? throw new InvalidOperationException($"Cannot load {f}.")).ToList();
        var frames = new List<double>(log.Frames.Count);
        var viewport = new Viewport(Vector2.Zero, DesignScreen.Height / 2, GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        using (var target = new ViewTarget())
        {
            var clock = Stopwatch.StartNew();
            var last = TimeSpan.Zero;
            foreach (var frame in log.Frames)
            {
                var now = clock.Elapsed;
                // The first pass has no earlier start to measure from, so 3 logged frames give 2
                // times.
                if (last != TimeSpan.Zero) frames.Add((now - last).TotalMilliseconds);
                last = now;
                if (target.Begin(viewport))
                {
                    foreach (var (file, x, y, w, h) in frame)
                    {
                        var t = textures[file];
                        draw.Texture(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(x, y, w, h), Raylib_cs.Color.White);
                    }
                    target.End();
                }
                Raylib.BeginDrawing();
                Raylib.ClearBackground(SceneRenderer.Backdrop);
                target.Present(viewport);
                Raylib.EndDrawing();
            }
        }
        // Textures belong to the window's graphics context, so they go before CloseWindow ends it.
        foreach (var t in textures) draw.UnloadTexture(t);
        Raylib.CloseWindow();
        var results = Program.FrameFigures(frames);
        // A high-water mark, so it still counts the textures just unloaded.
        results["peakMB"] = Program.PeakMegabytes();
        results["firstFrameMs"] = firstFrame;
        return results;
    }
}
