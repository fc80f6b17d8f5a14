using HouseEscape.Engine.Testing;
using HouseEscape.Game;

namespace HouseEscape.Benchmarks;

/// <summary>
/// The gimmick table in the real frame: <see cref="GimmickManager.IsClear"/>, which many objects ask every frame,
/// for the last step (a walk of the whole table) and for every step in turn; and one repeated
/// <see cref="GimmickManager.ClearGimmick"/> of a solved puzzle, which writes the save file through on every tick.
/// </summary>
public sealed class ProgressBenchmark : IBenchmark
{
    private const int Runs = 1000;

    /// <inheritdoc/>
    public string Name => "progress";

    /// <inheritdoc/>
    public void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        using var harness = new Harness();
        AppFrame? frame = null;
        harness.Load("bench", scene => frame = AppFrame.Build(new SceneBuilder(scene)));
        harness.Frames(2);
        var gimmicks = frame!.Gimmicks;
        var keys = gimmicks.Table.Select(r => r.key).ToArray();
        var last = keys[^1];
        var answers = 0;

        var one = Measure.Times(Runs, () => answers += gimmicks.IsClear(last) ? 1 : 0);
        var oneBytes = Measure.AllocatedPerRun(Runs, () => answers += gimmicks.IsClear(last) ? 1 : 0);
        var sweep = Measure.Times(Runs, () =>
        {
            foreach (var key in keys) answers += gimmicks.IsClear(key) ? 1 : 0;
        });

        // A solved puzzle clears its step again on every tick: no effect, but a whole write of the save file.
        gimmicks.ClearGimmick("viewbookstand");
        var clear = Measure.Times(Runs, () => gimmicks.ClearGimmick("viewbookstand"));
        var fileBytes = new FileInfo(harness.Runtime.Save.FilePath).Length;

        output.WriteLine($"steps in table:                   {keys.Length}");
        output.WriteLine($"IsClear, last step:               median {one.MedianMicros:0.000} us, worst {one.WorstMicros:0.0} us, {oneBytes:0.##} bytes");
        output.WriteLine($"IsClear, every step once:         median {sweep.MedianMicros:0.00} us, worst {sweep.WorstMicros:0.0} us");
        output.WriteLine($"ClearGimmick save ({fileBytes} B file): median {clear.MedianMicros:0.0} us, worst {clear.WorstMicros:0.0} us");
        if (answers < 0) output.WriteLine(answers);
    }
}
