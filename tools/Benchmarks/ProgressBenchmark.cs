using BenchmarkDotNet.Attributes;
using HouseEscape.Engine.Testing;
using HouseEscape.Game;

namespace HouseEscape.Benchmarks;

/// <summary>
/// The gimmick table in the real frame: <see cref="GimmickManager.IsClear"/>, which many objects ask every frame,
/// for the last step (a walk of the whole table) and for every step in turn; and one repeated
/// <see cref="GimmickManager.ClearGimmick"/> of a solved puzzle, which writes the save file through on every tick.
/// </summary>
[MemoryDiagnoser]
public class ProgressBenchmark
{
    private Harness? harness;
    private GimmickManager? gimmicks;
    private string[] keys = [];

    /// <summary>Builds what is measured, once per case.</summary>
    [GlobalSetup]
    public void Setup()
    {
        harness = new Harness();
        AppFrame? frame = null;
        harness.Load("bench", scene => frame = AppFrame.Build(new SceneBuilder(scene)));
        harness.Frames(2);
        gimmicks = frame!.Gimmicks;
        keys = gimmicks.Table.Select(r => r.key).ToArray();
        gimmicks.ClearGimmick("viewbookstand");
    }

    /// <summary>Releases what <see cref="Setup"/> built.</summary>
    [GlobalCleanup]
    public void Cleanup() => harness?.Dispose();

    /// <summary>The last step asked for: a walk of the whole table.</summary>
    [Benchmark]
    public bool IsClearLast() => gimmicks!.IsClear(keys[^1]);

    /// <summary>Every step asked for once.</summary>
    [Benchmark]
    public int IsClearEveryStep()
    {
        var cleared = 0;
        foreach (var key in keys) cleared += gimmicks!.IsClear(key) ? 1 : 0;
        return cleared;
    }

    /// <summary>A solved puzzle clearing its step again: no effect, but a whole write of the save file.</summary>
    [Benchmark]
    public void ClearGimmickSave() => gimmicks!.ClearGimmick("viewbookstand");
}
