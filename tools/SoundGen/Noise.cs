namespace HouseEscape.SoundGen;

/// <summary>Seeded white noise, so every run writes the same files.</summary>
internal sealed class Noise(ulong seed)
{
    private ulong state = seed * 0x9E3779B97F4A7C15UL + 1;

    /// <summary>The next value, uniform in [-1, 1).</summary>
    public double Next()
    {
        // xorshift64*
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        var bits = (state * 0x2545F4914F6CDD1DUL) >> 11;
        return bits / (double)(1UL << 52) - 1;
    }

    /// <summary>A signal of white noise.</summary>
    public static Signal White(int sampleRate, double seconds, ulong seed)
    {
        var noise = new Noise(seed);
        var s = Signal.OfSeconds(sampleRate, seconds);
        for (var i = 0; i < s.Length; i++) s.Samples[i] = noise.Next();
        return s;
    }
}
