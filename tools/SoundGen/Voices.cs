namespace HouseEscape.SoundGen;

/// <summary>The instruments: each renders one note as a signal that starts at sample 0.</summary>
internal static class Voices
{
    // Free bar modes: what makes a glockenspiel or a small temple bell sound like metal.
    private static readonly double[] BarRatios = [1, 2.76, 5.40, 8.93];
    private static readonly double[] BarLevels = [1, 0.30, 0.12, 0.05];
    private static readonly double[] BarDecays = [1, 0.40, 0.22, 0.12];

    /// <summary>Sums decaying sines, peak at most 1; a smooth attack, extra damping after <paramref name="hold"/> seconds, silent at the last sample.</summary>
    public static Signal Partials(int rate, double frequency, IReadOnlyList<Partial> partials, double attack, double hold, double release)
    {
        var longest = partials.Max(p => p.Decay);
        // Scaled so the partials summed can never pass 1: every voice then mixes at its gain.
        var total = partials.Where(p => frequency * p.Ratio < rate * 0.45).Sum(p => p.Amplitude);
        var length = Math.Min(hold + 6 * release, attack + 6 * longest);
        var s = Signal.OfSeconds(rate, length);
        foreach (var p in partials)
        {
            var f = frequency * p.Ratio;
            if (f >= rate * 0.45) continue;
            var w = 2 * Math.PI * f / rate;
            var k = Math.Exp(-1 / (p.Decay * rate));
            var level = p.Amplitude / total;
            for (var i = 0; i < s.Length; i++)
            {
                s.Samples[i] += level * Math.Sin(w * i);
                level *= k;
            }
        }
        var tail = Math.Min(0.005, length / 4);
        s.Shape(t =>
        {
            var a = t < attack ? Envelope.Rise(t / attack) : 1;
            var r = t > hold ? Math.Exp(-(t - hold) / release) : 1;
            return a * r * Envelope.Rise((length - t) / tail);
        });
        return s;
    }

    /// <summary>A plucked string, koto-like: bright at the pluck, the upper harmonics dying first.</summary>
    public static Signal Pluck(int rate, double frequency, double hold, double brightness = 0.6, double decay = 0.5)
    {
        var partials = new List<Partial>();
        for (var h = 1; h <= 10; h++)
        {
            // A touch of stiffness stretches the upper harmonics, as on a real string.
            var ratio = h * Math.Sqrt(1 + 0.00015 * h * h);
            partials.Add(new Partial(ratio, Math.Pow(brightness, h - 1) / h, decay / (1 + 0.9 * (h - 1))));
        }
        return Partials(rate, frequency, partials, 0.002, hold, 0.15);
    }

    /// <summary>A small bell or glockenspiel bar; <paramref name="decay"/> is the ring of the lowest mode.</summary>
    public static Signal Bell(int rate, double frequency, double decay = 0.6)
    {
        var partials = new Partial[BarRatios.Length];
        for (var i = 0; i < partials.Length; i++) partials[i] = new Partial(BarRatios[i], BarLevels[i], decay * BarDecays[i]);
        return Partials(rate, frequency, partials, 0.0015, decay * 6, decay);
    }

    /// <summary>A soft round bass, plucked, damped after <paramref name="hold"/>.</summary>
    public static Signal Bass(int rate, double frequency, double hold) =>
        Partials(rate, frequency, [new(1, 1, 0.9), new(2, 0.35, 0.45), new(3, 0.10, 0.25)], 0.008, hold, 0.07);

    /// <summary>A wooden block or bar struck once.</summary>
    public static Signal Wood(int rate, double frequency, double decay) =>
        Partials(rate, frequency, [new(1, 1, decay), new(2.32, 0.45, decay * 0.6), new(4.25, 0.18, decay * 0.35), new(6.1, 0.08, decay * 0.2)], 0.0008, decay * 6, decay);

    /// <summary>A small metal part struck (a latch, a lock bolt): close inharmonic modes.</summary>
    public static Signal Metal(int rate, double frequency, double decay) =>
        Partials(rate, frequency, [new(1, 1, decay), new(1.47, 0.7, decay * 0.8), new(2.09, 0.5, decay * 0.6), new(2.56, 0.35, decay * 0.5), new(3.36, 0.2, decay * 0.4)], 0.0005, decay * 6, decay);

    /// <summary>A sine whose pitch glides exponentially from <paramref name="from"/> to <paramref name="to"/> Hz over <paramref name="glide"/> seconds, with an exponential fall.</summary>
    public static Signal Glide(int rate, double from, double to, double glide, double decay, double attack = 0.001)
    {
        var length = attack + 6 * decay;
        var s = Signal.OfSeconds(rate, length);
        double phase = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = s.Time(i);
            var f = from * Math.Pow(to / from, Math.Min(1, t / glide));
            phase += 2 * Math.PI * f / rate;
            s.Samples[i] = Math.Sin(phase);
        }
        s.Shape(Envelope.Hit(attack, decay));
        s.Shape(t => Envelope.Rise((length - t) / 0.004));
        return s;
    }

    /// <summary>A breathy wooden flute held for <paramref name="hold"/> seconds, with a gentle vibrato that grows in.</summary>
    public static Signal Flute(int rate, double frequency, double hold, ulong seed)
    {
        const double Attack = 0.05;
        const double Release = 0.12;
        var s = Signal.OfSeconds(rate, hold + Release);
        var breath = new Biquad(FilterKind.BandPass, rate, frequency * 2, 1.5);
        var noise = new Noise(seed);
        double phase = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var t = s.Time(i);
            var vibrato = 1 + 0.004 * Envelope.Rise((t - 0.15) / 0.3) * Math.Sin(2 * Math.PI * 5.2 * t);
            phase += 2 * Math.PI * frequency * vibrato / rate;
            var tone = Math.Sin(phase) + 0.22 * Math.Sin(2 * phase) + 0.07 * Math.Sin(3 * phase);
            s.Samples[i] = tone + 0.12 * breath.Process(noise.Next());
        }
        s.Shape(Envelope.Gate(Attack, hold, Release));
        return s;
    }

    /// <summary>A soft sustained note for chords: three slightly detuned sines, slow in, slow out.</summary>
    public static Signal Pad(int rate, double frequency, double hold)
    {
        const double Attack = 0.4;
        const double Release = 0.6;
        var s = Signal.OfSeconds(rate, hold + Release);
        double[] detune = [0.997, 1, 1.003];
        foreach (var d in detune)
        {
            var w = 2 * Math.PI * frequency * d / rate;
            // Each voice starts at its own phase so the three do not thump in together.
            var offset = d * 7 + frequency;
            for (var i = 0; i < s.Length; i++) s.Samples[i] += Math.Sin(w * i + offset) + 0.15 * Math.Sin(2 * w * i + offset);
        }
        s.Shape(Envelope.Gate(Attack, hold, Release));
        return s;
    }

    /// <summary>A noise burst with its own envelope, coloured by a filter.</summary>
    public static Signal Burst(int rate, double seconds, ulong seed, Biquad filter, Func<double, double> envelope)
    {
        var s = filter.Apply(Noise.White(rate, seconds, seed));
        s.Shape(envelope);
        return s;
    }
}
