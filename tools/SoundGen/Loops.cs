namespace HouseEscape.SoundGen;

/// <summary>Makes music loop without a seam.</summary>
internal static class Loops
{
    /// <summary>
    /// Folds everything past <paramref name="loopLength"/> back onto the start, so notes still
    /// ringing at the end of the loop ring on into its beginning, as they would when it repeats.
    /// </summary>
    public static Signal Wrap(Signal rendered, int loopLength)
    {
        var loop = new Signal(rendered.SampleRate, loopLength);
        for (var i = 0; i < rendered.Length; i++) loop.Samples[i % loopLength] += rendered.Samples[i];
        return loop;
    }

    /// <summary>
    /// Runs a process with memory (reverb, a filter) as if the loop had always been repeating:
    /// the loop is processed twice over and the second pass is kept. Exact while the process
    /// forgets its input within one loop length.
    /// </summary>
    public static Signal Circular(Signal loop, Func<Signal, Signal> process)
    {
        var twice = new Signal(loop.SampleRate, loop.Length * 2);
        twice.Mix(loop, 0);
        twice.Mix(loop, loop.Length);
        return process(twice).Slice(loop.Length, loop.Length);
    }
}
