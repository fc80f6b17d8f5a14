using System.Numerics;
using BenchmarkDotNet.Attributes;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;
using HouseEscape.Game;

namespace HouseEscape.Benchmarks;

/// <summary>
/// A scene of 500 objects (images, texts, buttons, 12 every-frame steps) in which nothing changes: one engine frame,
/// the viewport and drawing order the window reads each frame, one tap routed through the whole tree (the last
/// panel's last button, on top at the centre of the screen), and one write-through of a save store holding what
/// the game keeps.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int Objects = 500;
    private const int Panels = 20;
    private const int GroupsPerPanel = 3;
    private const int Tickers = 12;

    private static readonly Vector2 Centre = new(DesignScreen.Width / 2, DesignScreen.Height / 2);

    private Harness? harness;
    private Runtime? rt;
    private int clicks;
    private float volume;

    /// <summary>Builds what is measured, once per case.</summary>
    [GlobalSetup]
    public void Setup()
    {
        harness = new Harness();
        rt = harness.Runtime;
        harness.Load("bench", scene => Build(scene, () => clicks++));
        harness.Frames(200);
        var before = clicks;
        rt.Input.Tap(Centre);
        if (clicks != before + 1) throw new InvalidOperationException("The benchmark tap reached no button.");
        FillSave(rt.Save);
    }

    /// <summary>Releases what <see cref="Setup"/> built.</summary>
    [GlobalCleanup]
    public void Cleanup() => harness?.Dispose();

    /// <summary>One engine frame.</summary>
    [Benchmark]
    public void Frame() => harness!.Frames(1);

    /// <summary>What the window asks of the engine before drawing each frame.</summary>
    [Benchmark]
    public int ViewportAndDrawOrder()
    {
        rt!.DrawList.Refresh();
        return (int)rt.DrawList.Viewport.Scale + rt.DrawList.Items.Count;
    }

    /// <summary>A tap routed through every object to the button on top.</summary>
    [Benchmark]
    public void Tap() => rt!.Input.Tap(Centre);

    /// <summary>A save: the whole file written through (about 17 KB).</summary>
    [Benchmark]
    public void Save() => rt!.Save.SaveFloat("bgm", volume = 0.5f - volume);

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
