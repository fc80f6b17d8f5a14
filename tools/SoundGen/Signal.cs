namespace HouseEscape.SoundGen;

/// <summary>A mono sound: samples nominally in [-1, 1] at a fixed rate.</summary>
internal sealed class Signal
{
    /// <summary>A silent signal of <paramref name="length"/> samples.</summary>
    public Signal(int sampleRate, int length)
    {
        SampleRate = sampleRate;
        Samples = new double[length];
    }

    /// <summary>A silent signal long enough to hold <paramref name="seconds"/>.</summary>
    public static Signal OfSeconds(int sampleRate, double seconds) =>
        new(sampleRate, Math.Max(1, (int)Math.Ceiling(seconds * sampleRate)));

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples, writable in place.</summary>
    public double[] Samples { get; }

    /// <summary>Number of samples.</summary>
    public int Length => Samples.Length;

    /// <summary>Duration in seconds.</summary>
    public double Seconds => (double)Length / SampleRate;

    /// <summary>The time in seconds of sample <paramref name="index"/>.</summary>
    public double Time(int index) => (double)index / SampleRate;

    /// <summary>The sample index nearest to <paramref name="seconds"/>.</summary>
    public int Index(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Largest absolute sample.</summary>
    public double Peak()
    {
        double peak = 0;
        foreach (var x in Samples) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    /// <summary>Adds <paramref name="other"/> (same rate) starting at sample <paramref name="offset"/>; what falls past the end is dropped.</summary>
    public void Mix(Signal other, int offset, double gain = 1)
    {
        if (other.SampleRate != SampleRate) throw new ArgumentException("Sample rates differ.", nameof(other));
        var from = Math.Max(0, -offset);
        var to = Math.Min(other.Length, Length - offset);
        for (var i = from; i < to; i++) Samples[offset + i] += other.Samples[i] * gain;
    }

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="atSeconds"/>.</summary>
    public void Mix(Signal other, double atSeconds, double gain = 1) => Mix(other, Index(atSeconds), gain);

    /// <summary>Multiplies every sample by <paramref name="envelope"/> of its time in seconds.</summary>
    public void Shape(Func<double, double> envelope)
    {
        for (var i = 0; i < Length; i++) Samples[i] *= envelope(Time(i));
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>.</summary>
    public void Scale(double gain)
    {
        for (var i = 0; i < Length; i++) Samples[i] *= gain;
    }

    /// <summary>A copy of samples [<paramref name="start"/>, <paramref name="start"/> + <paramref name="length"/>).</summary>
    public Signal Slice(int start, int length)
    {
        var s = new Signal(SampleRate, length);
        Array.Copy(Samples, start, s.Samples, 0, length);
        return s;
    }
}
