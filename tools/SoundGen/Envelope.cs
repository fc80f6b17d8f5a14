namespace HouseEscape.SoundGen;

/// <summary>Amplitude shapes as functions of time in seconds, values in [0, 1].</summary>
internal static class Envelope
{
    /// <summary>A smooth rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Hit(double attack, double decay) =>
        t => t < attack ? Rise(t / attack) : Math.Exp(-(t - attack) / decay);

    /// <summary>A smooth rise over <paramref name="attack"/>, level until <paramref name="hold"/>, then a smooth fall over <paramref name="release"/>.</summary>
    public static Func<double, double> Gate(double attack, double hold, double release) => t =>
    {
        if (t < attack) return Rise(t / attack);
        if (t <= hold) return 1;
        return t < hold + release ? Rise(1 - (t - hold) / release) : 0;
    };

    /// <summary>A swell that rises and falls once over <paramref name="length"/>, peaking at fraction <paramref name="peakAt"/>.</summary>
    public static Func<double, double> Swell(double length, double peakAt = 0.5) => t =>
    {
        if (t <= 0 || t >= length) return 0;
        var x = t / length;
        return x < peakAt ? Rise(x / peakAt) : Rise((1 - x) / (1 - peakAt));
    };

    /// <summary>A raised-cosine ramp from 0 at <paramref name="x"/> = 0 to 1 at 1; the slope is zero at both ends, so no click.</summary>
    public static double Rise(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * x);
}
