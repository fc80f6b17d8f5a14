namespace HouseEscape.SoundGen;

/// <summary>Final levels: effects and music peak at fixed levels so they sit together in the game.</summary>
internal static class Mastering
{
    /// <summary>Peak level of every effect, dBFS.</summary>
    public const double EffectPeakDb = -3;

    /// <summary>Peak level of every music loop, dBFS.</summary>
    public const double MusicPeakDb = -9;

    private const double FadeInSeconds = 0.003;
    private const double FadeOutSeconds = 0.015;
    private const double DcCornerHz = 20;

    /// <summary>An effect ready to write: no DC, short fades at both ends, peak at <see cref="EffectPeakDb"/>.</summary>
    public static Signal Effect(Signal s)
    {
        new Biquad(FilterKind.HighPass, s.SampleRate, DcCornerHz).Apply(s);
        RemoveMean(s);
        var length = s.Seconds;
        s.Shape(t => Envelope.Rise(t / FadeInSeconds) * Envelope.Rise((length - t) / FadeOutSeconds));
        Normalise(s, EffectPeakDb);
        return s;
    }

    /// <summary>A music loop ready to write: no DC (filtered as a loop, so the seam stays whole), peak at <see cref="MusicPeakDb"/>.</summary>
    public static Signal Music(Signal loop)
    {
        var s = Loops.Circular(loop, x => new Biquad(FilterKind.HighPass, x.SampleRate, DcCornerHz).Apply(x));
        RemoveMean(s);
        Normalise(s, MusicPeakDb);
        return s;
    }

    private static void RemoveMean(Signal s)
    {
        var mean = s.Samples.Average();
        for (var i = 0; i < s.Length; i++) s.Samples[i] -= mean;
    }

    private static void Normalise(Signal s, double peakDb)
    {
        var peak = s.Peak();
        if (peak > 0) s.Scale(Math.Pow(10, peakDb / 20) / peak);
    }
}
