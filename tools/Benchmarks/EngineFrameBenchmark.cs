using System.Numerics;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;
using HouseEscape.Game;

namespace HouseEscape.Benchmarks;

/// <summary>
/// One engine frame over a scene of 500 objects (images, texts, buttons, 12 every-frame steps) in which nothing
/// changes: bytes allocated per frame (the goal is none), time per frame, one tap routed through the whole tree,
/// the viewport and drawing order the window reads each frame, and one write-through of a save store holding what
/// the game keeps.
/// </summary>
public sealed class EngineFrameBenchmark : IBenchmark
{
    private const int Objects = 500;
    private const int Panels = 20;
    private const int GroupsPerPanel = 3;
    private const int Tickers = 12;
    private const int Runs = 1000;

    /// <inheritdoc/>
    public string Name => "engine-frame";

    /// <inheritdoc/>
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var harness = new Harness();
        var rt = harness.Runtime;
        var clicks = 0;
        var built = 0;
        harness.Load("bench", scene => built = Build(scene, () => clicks++));
        harness.Frames(200);

        var bytes = Measure.AllocatedPerRun(10 * Runs, () => harness.Frames(1));
        var frame = Measure.Times(Runs, () => harness.Frames(1));

        // What the engine works out for the window before drawing each frame (already inside the frame above).
        var drawPrep = Measure.Times(Runs, () => RefreshDrawList(rt));
        var drawPrepBytes = Measure.AllocatedPerRun(Runs, () => RefreshDrawList(rt));

        // The last panel's last button sits on top at the centre of the screen; the tap walks every object.
        var centre = new Vector2(DesignScreen.Width / 2, DesignScreen.Height / 2);
        var before = clicks;
        rt.Input.Tap(centre);
        if (clicks != before + 1) throw new InvalidOperationException("The benchmark tap reached no button.");
        var tap = Measure.Times(Runs, () => rt.Input.Tap(centre));
        var tapBytes = Measure.AllocatedPerRun(Runs, () => rt.Input.Tap(centre));

        FillSave(rt.Save);
        var volume = 0f;
        var write = Measure.Times(Runs, () => rt.Save.SaveFloat("bgm", volume = 0.5f - volume));
        var fileBytes = new FileInfo(rt.Save.FilePath).Length;

        output.WriteLine($"objects in scene:            {built}");
        output.WriteLine($"allocated per frame:         {bytes:0.##} bytes");
        output.WriteLine($"frame time:                  median {frame.MedianMicros:0.0} us, worst {frame.WorstMicros:0.0} us");
        output.WriteLine($"viewport + draw order:       median {drawPrep.MedianMicros:0.0} us, worst {drawPrep.WorstMicros:0.0} us, {drawPrepBytes:0.##} bytes");
        output.WriteLine($"tap routing:                 median {tap.MedianMicros:0.0} us, worst {tap.WorstMicros:0.0} us, {tapBytes:0.##} bytes");
        output.WriteLine($"save-store write ({fileBytes} B): median {write.MedianMicros:0.0} us, worst {write.WorstMicros:0.0} us");
    }

    private static void RefreshDrawList(Runtime rt)
    {
        rt.DrawList.Refresh();
        _ = rt.DrawList.Viewport;
    }

    /// <summary>Builds the scene: a camera, a canvas, panels of groups of items; returns the number of objects made.</summary>
    private static int Build(Scene scene, Action click)
    {
        scene.CreateObject("Main Camera").AddComponent<Camera>();
        var canvas = scene.CreateObject("Canvas");
        canvas.MakeUi();
        var groups = new List<GameObject>();
        for (var p = 0; p < Panels; p++)
        {
            var panel = canvas.CreateChild($"panel{p}");
            panel.MakeUi();
            panel.AddComponent<Image>();
            panel.AddComponent<CanvasGroup>();
            for (var g = 0; g < GroupsPerPanel; g++)
            {
                var group = panel.CreateChild($"group{g}");
                group.MakeUi();
                groups.Add(group);
            }
        }
        var count = 2 + Panels + groups.Count;
        var tickers = 0;
        // One object is kept back for the button on top.
        for (var i = 0; count < Objects - 1; i++, count++)
        {
            var obj = groups[i % groups.Count].CreateChild($"item{i}");
            var rect = obj.MakeUi();
            var f = (i % 10) / 20f;
            rect.AnchorMin = new Vector2(f, f);
            rect.AnchorMax = new Vector2(1 - f, 1 - f);
            switch (i % 3)
            {
                case 0:
                    obj.AddComponent<Image>();
                    break;
                case 1:
                    obj.AddComponent<Text>().Value = "引き出しの中に何かある";
                    break;
                default:
                    obj.AddComponent<Image>();
                    obj.AddComponent<Button>().OnClick.Add(click);
                    break;
            }
            if (tickers < Tickers && i % 30 == 0)
            {
                obj.AddComponent<FrameTicker>();
                tickers++;
            }
        }
        var top = groups[^1].CreateChild("top");
        top.MakeUi();
        top.AddComponent<Image>();
        top.AddComponent<Button>().OnClick.Add(click);
        return count + 1;
    }

    /// <summary>What the game keeps: the start flag, two volumes, a full log and the two tables.</summary>
    private static void FillSave(SaveStore save)
    {
        save.SaveBool("gameStart", true);
        save.SaveFloat("se", 0.5f);
        var log = Enumerable.Range(0, 100)
            .Select(i => $"2025/01/02 03:04:{i % 60:00} [Info   ] [LogManager.Info] ギミックをクリアしました {i}")
            .ToList();
        save.SaveStrings("log", log);
        var steps = Enumerable.Range(0, 37)
            .Select(i => new GimmickData { key = $"gimmick{i}", hintDescription = "本棚の上をよく見てみよう", se = i % 2 == 0, clearFlag = i < 20 })
            .ToList();
        save.SaveRecords("gimmickData", steps);
    }
}
