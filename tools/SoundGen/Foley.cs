namespace HouseEscape.SoundGen;

/// <summary>Noise textures the house's effects are built from: swishes, rubbing wood, creaks, thumps, clicks. Textures peak at 1.</summary>
internal static class Foley
{
    /// <summary>Air or paper moving: noise through a band that glides from <paramref name="fromHz"/> to <paramref name="toHz"/>, swelling once.</summary>
    public static Signal Swish(int rate, double length, double fromHz, double toHz, double q, ulong seed, double peakAt = 0.4)
    {
        var s = Noise.White(rate, length, seed);
        new Biquad(FilterKind.BandPass, rate, fromHz, q).Sweep(s, t => fromHz * Math.Pow(toHz / fromHz, t / length));
        s.Shape(Envelope.Swell(length, peakAt));
        return Unit(s);
    }

    /// <summary>
    /// Wood rubbing on wood: band-limited noise whose loudness wanders with a slow grain, so it
    /// sounds like a surface dragging rather than a hiss. Rises in, holds, and stops over <paramref name="stop"/> seconds.
    /// </summary>
    public static Signal Friction(int rate, double length, double fromHz, double toHz, double q, ulong seed, double grainHz = 35, double stop = 0.04)
    {
        var s = Noise.White(rate, length, seed);
        // Two bands in a row: steep sides, so the rubbing stays woody instead of hissing.
        Func<double, double> centre = t => fromHz + (toHz - fromHz) * t / length;
        new Biquad(FilterKind.BandPass, rate, fromHz, q).Sweep(s, centre);
        new Biquad(FilterKind.BandPass, rate, fromHz, q).Sweep(s, centre);
        var grain = Noise.White(rate, length, seed + 1000);
        new Biquad(FilterKind.LowPass, rate, grainHz).Apply(grain);
        var g = grain.Peak();
        for (var i = 0; i < s.Length; i++) s.Samples[i] *= 0.55 + 0.45 * grain.Samples[i] / g;
        s.Shape(Envelope.Gate(Math.Min(0.06, length / 4), length - stop, stop));
        return Unit(s);
    }

    /// <summary>
    /// A hinge creak: a stick-slip train of tiny snaps, its rate gliding from <paramref name="fromHz"/>
    /// to <paramref name="toHz"/>, each snap ringing the wood at <paramref name="resonanceHz"/>.
    /// </summary>
    public static Signal Creak(int rate, double length, double fromHz, double toHz, double resonanceHz, ulong seed)
    {
        var s = Signal.OfSeconds(rate, length);
        var jitter = new Noise(seed);
        for (var t = 0.0; t < length; t += (1 + 0.15 * jitter.Next()) / (fromHz + (toHz - fromHz) * t / length))
            s.Samples[Math.Min(s.Length - 1, s.Index(t))] += 1;
        var low = new Biquad(FilterKind.BandPass, rate, resonanceHz, 6).Apply(Clone(s));
        var high = new Biquad(FilterKind.BandPass, rate, resonanceHz * 2.3, 6).Apply(s);
        low.Mix(high, 0, 0.5);
        new Biquad(FilterKind.LowPass, rate, 2500).Apply(low);
        low.Shape(Envelope.Swell(length, 0.3));
        return Unit(low);
    }

    /// <summary>A soft body blow (a foot, a door meeting its frame): a low tone falling in pitch with a dull noise edge.</summary>
    public static Signal Thump(int rate, double fromHz, double toHz, double decay, ulong seed, double noise = 0.35)
    {
        var s = Voices.Glide(rate, fromHz, toHz, decay, decay, 0.002);
        s.Mix(Voices.Burst(rate, decay * 3, seed, new Biquad(FilterKind.LowPass, rate, 700), Envelope.Hit(0.001, decay / 3)), 0, noise);
        return s;
    }

    /// <summary>A tiny hard contact: a few milliseconds of noise around <paramref name="centreHz"/>.</summary>
    public static Signal Click(int rate, double centreHz, double decay, ulong seed) =>
        Unit(Voices.Burst(rate, decay * 6, seed, new Biquad(FilterKind.BandPass, rate, centreHz, 1.2), Envelope.Hit(0.0003, decay)));

    private static Signal Clone(Signal s) => s.Slice(0, s.Length);

    private static Signal Unit(Signal s)
    {
        var peak = s.Peak();
        if (peak > 0) s.Scale(1 / peak);
        return s;
    }
}
