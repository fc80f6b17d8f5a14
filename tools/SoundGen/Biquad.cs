namespace HouseEscape.SoundGen;

/// <summary>A two-pole filter (the usual cookbook forms) that can be retuned while it runs.</summary>
internal sealed class Biquad
{
    private readonly FilterKind kind;
    private readonly int sampleRate;
    private readonly double q;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    /// <summary>A filter of <paramref name="kind"/> at <paramref name="frequency"/> Hz with quality <paramref name="q"/>.</summary>
    public Biquad(FilterKind kind, int sampleRate, double frequency, double q = 0.7071)
    {
        this.kind = kind;
        this.sampleRate = sampleRate;
        this.q = q;
        Tune(frequency);
    }

    /// <summary>Moves the corner (or centre) to <paramref name="frequency"/> Hz, kept below Nyquist.</summary>
    public void Tune(double frequency)
    {
        var f = Math.Clamp(frequency, 10, sampleRate * 0.45);
        var w = 2 * Math.PI * f / sampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        (b0, b1, b2) = kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    /// <summary>Filters one sample.</summary>
    public double Process(double x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    /// <summary>Filters <paramref name="signal"/> in place.</summary>
    public Signal Apply(Signal signal)
    {
        for (var i = 0; i < signal.Length; i++) signal.Samples[i] = Process(signal.Samples[i]);
        return signal;
    }

    /// <summary>Filters <paramref name="signal"/> in place, retuning every sample to <paramref name="frequencyAt"/> of the time in seconds.</summary>
    public Signal Sweep(Signal signal, Func<double, double> frequencyAt)
    {
        for (var i = 0; i < signal.Length; i++)
        {
            Tune(frequencyAt(signal.Time(i)));
            signal.Samples[i] = Process(signal.Samples[i]);
        }
        return signal;
    }
}
