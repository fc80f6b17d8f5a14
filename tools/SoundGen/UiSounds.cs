namespace HouseEscape.SoundGen;

/// <summary>The small sounds of the interface: clicks, ticks, page turns.</summary>
internal static class UiSounds
{
    /// <summary>"menuclick": a soft round pop.</summary>
    public static Signal MenuClick(int rate)
    {
        var s = Voices.Glide(rate, 900, 620, 0.03, 0.022);
        s.Mix(Foley.Click(rate, 3000, 0.002, 1), 0, 0.25);
        return s;
    }

    /// <summary>"messagenext": a small wooden "pon".</summary>
    public static Signal MessageNext(int rate) =>
        // Tuned-bar ratios 1 : 4 : 10, as on a marimba, keep it warm at this height.
        Voices.Partials(rate, Pitch.Hz("C6"), [new(1, 1, 0.06), new(4, 0.18, 0.02), new(10, 0.05, 0.008)], 0.001, 0.4, 0.06);

    /// <summary>"itemselect": a tiny tick.</summary>
    public static Signal ItemSelect(int rate)
    {
        var s = Voices.Glide(rate, 2400, 2200, 0.01, 0.007);
        s.Mix(Foley.Click(rate, 5000, 0.0015, 2), 0, 0.4);
        return s;
    }

    /// <summary>"gimmickswitch": a soft button press.</summary>
    public static Signal GimmickSwitch(int rate)
    {
        var s = Signal.OfSeconds(rate, 0.12);
        s.Mix(Voices.Wood(rate, 1300, 0.012), 0);
        s.Mix(Voices.Glide(rate, 300, 250, 0.02, 0.015), 0, 0.4);
        s.Mix(Foley.Click(rate, 2500, 0.002, 3), 0, 0.5);
        return new Biquad(FilterKind.LowPass, rate, 5000).Apply(s);
    }

    /// <summary>"switch": a two-part toggle, "ka-chi".</summary>
    public static Signal Switch(int rate)
    {
        var s = Signal.OfSeconds(rate, 0.15);
        s.Mix(Foley.Click(rate, 3500, 0.0015, 4), 0.0, 0.8);
        s.Mix(Voices.Wood(rate, 1800, 0.008), 0.0, 0.6);
        s.Mix(Voices.Wood(rate, 1100, 0.014), 0.035);
        s.Mix(Foley.Click(rate, 2200, 0.002, 5), 0.035, 0.6);
        return s;
    }

    /// <summary>"pagemove": a light paper swish, rising.</summary>
    public static Signal PageMove(int rate) => Paper(rate, 0.28, 2500, 6000, 0.4, 38, 6);

    /// <summary>"pageback": the swish the other way, falling and a little lower.</summary>
    public static Signal PageBack(int rate) => Paper(rate, 0.26, 5000, 1800, 0.25, 30, 8);

    private static Signal Paper(int rate, double length, double fromHz, double toHz, double peakAt, double flutterHz, ulong seed)
    {
        var s = Foley.Swish(rate, length, fromHz, toHz, 1.4, seed, peakAt);
        s.Mix(Foley.Swish(rate, length, fromHz / 3, toHz / 3, 0.7, seed + 1, peakAt), 0, 0.3);
        // The sheet flutters as it turns.
        s.Shape(t => 0.7 + 0.3 * Math.Sin(2 * Math.PI * flutterHz * t));
        return new Biquad(FilterKind.LowPass, rate, 10000).Apply(s);
    }
}
