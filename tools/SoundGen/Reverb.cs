namespace HouseEscape.SoundGen;

/// <summary>A small room: parallel damped combs into two allpasses (the classic Schroeder layout).</summary>
internal static class Reverb
{
    // Delay lengths at 44100 Hz, mutually prime so the echoes do not pile up on one pitch.
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllpassDelays = [556, 441];
    private const double AllpassGain = 0.5;

    /// <summary>Adds reverberation to <paramref name="dry"/>; the result has the same length, tail cut at the end.</summary>
    public static Signal Apply(Signal dry, double wet, double room = 0.78, double damping = 0.35)
    {
        var scale = dry.SampleRate / 44100.0;
        var outSignal = new Signal(dry.SampleRate, dry.Length);
        var combs = CombDelays.Select(d => new double[Math.Max(1, (int)(d * scale))]).ToArray();
        var combState = new double[combs.Length];
        var combIndex = new int[combs.Length];
        var passes = AllpassDelays.Select(d => new double[Math.Max(1, (int)(d * scale))]).ToArray();
        var passIndex = new int[passes.Length];
        for (var i = 0; i < dry.Length; i++)
        {
            var x = dry.Samples[i];
            double sum = 0;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var y = line[combIndex[c]];
                combState[c] = y * (1 - damping) + combState[c] * damping;
                line[combIndex[c]] = x + combState[c] * room;
                combIndex[c] = (combIndex[c] + 1) % line.Length;
                sum += y;
            }
            var v = sum / combs.Length;
            for (var p = 0; p < passes.Length; p++)
            {
                var line = passes[p];
                var b = line[passIndex[p]];
                var w = v + AllpassGain * b;
                line[passIndex[p]] = w;
                v = b - AllpassGain * w;
                passIndex[p] = (passIndex[p] + 1) % line.Length;
            }
            outSignal.Samples[i] = x + wet * v;
        }
        return outSignal;
    }
}
