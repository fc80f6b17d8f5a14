using BenchmarkDotNet.Attributes;
using HouseEscape.Engine;
using HouseEscape.Engine.Testing;

namespace HouseEscape.Benchmarks;

/// <summary>
/// A chain of UI objects each inside the last, every one with an image, every tenth with an opacity group and an
/// every-frame step: a whole window frame (engine and drawing path) should cost the same per object at any depth.
/// </summary>
[MemoryDiagnoser]
public class DepthBenchmark
{
    private Harness? harness;
    private WindowDrawing? drawing;

    /// <summary>Objects in the chain.</summary>
    [Params(250, 500, 1000, 2000)]
    public int Depth { get; set; }

    /// <summary>Builds what is measured, once per case.</summary>
    [GlobalSetup]
    public void Setup()
    {
        harness = new Harness();
        harness.Load("chain", scene =>
        {
            scene.CreateObject("Main Camera").AddComponent<Camera>();
            var at = scene.CreateObject("Canvas");
            at.MakeUi();
            for (var i = 0; i < Depth; i++)
            {
                at = at.CreateChild($"link{i}");
                at.MakeUi().OffsetMin = new System.Numerics.Vector2(0.1f, 0.1f);
                at.AddComponent<Image>();
                if (i % 10 == 0)
                {
                    at.AddComponent<CanvasGroup>().Alpha = 0.999f;
                    at.AddComponent<FrameTicker>();
                }
            }
        });
        drawing = new WindowDrawing(harness);
        for (var i = 0; i < 200; i++) drawing.Frame();
    }

    /// <summary>Releases what <see cref="Setup"/> built.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        drawing?.Dispose();
        harness?.Dispose();
    }

    /// <summary>One window frame: the engine's frame and the drawing path.</summary>
    [Benchmark]
    public void Frame() => drawing!.Frame();
}
