namespace HouseEscape.SoundGen;

/// <summary>The musical effects: starts, successes, pick-ups.</summary>
internal static class ChimeSounds
{
    private const double RingOut = 0.3;

    /// <summary>"gamestart": a koto run up the scale into a bell.</summary>
    public static Signal GameStart(int rate)
    {
        var s = Signal.OfSeconds(rate, 1.4);
        string[] run = ["G4", "B4", "D5", "E5"];
        for (var i = 0; i < run.Length; i++) s.Mix(Voices.Pluck(rate, Pitch.Hz(run[i]), 0.2, 0.6, 0.5), i * 0.07, 0.7);
        s.Mix(Voices.Pluck(rate, Pitch.Hz("G5"), 0.4, 0.6, 0.5), 0.3);
        s.Mix(Voices.Bell(rate, Pitch.Hz("G6"), 0.3), 0.3, 0.3);
        s.Mix(Voices.Bell(rate, Pitch.Hz("D6"), 0.3), 0.3, 0.2);
        return Ring(s, 0.25);
    }

    /// <summary>"gameclear": a rising arpeggio opening into a bright major chord.</summary>
    public static Signal GameClear(int rate)
    {
        var s = Signal.OfSeconds(rate, 1.5);
        string[] run = ["C5", "E5", "G5"];
        for (var i = 0; i < run.Length; i++) s.Mix(Voices.Pluck(rate, Pitch.Hz(run[i]), 0.25, 0.6, 0.5), i * 0.08, 0.6);
        const double Chord = 0.26;
        s.Mix(Voices.Pluck(rate, Pitch.Hz("C5"), 0.6, 0.6, 0.6), Chord, 0.5);
        s.Mix(Voices.Pluck(rate, Pitch.Hz("G5"), 0.6, 0.6, 0.6), Chord, 0.4);
        s.Mix(Voices.Bell(rate, Pitch.Hz("C6"), 0.4), Chord, 0.5);
        s.Mix(Voices.Bell(rate, Pitch.Hz("E6"), 0.4), Chord, 0.4);
        s.Mix(Voices.Bell(rate, Pitch.Hz("G6"), 0.4), Chord, 0.35);
        s.Mix(Voices.Bell(rate, Pitch.Hz("C7"), 0.3), Chord + 0.08, 0.15);
        return Ring(s, 0.3);
    }

    /// <summary>"gimmickcorrect": two bright bell notes a fifth apart, "ding-ding".</summary>
    public static Signal GimmickCorrect(int rate)
    {
        var s = Signal.OfSeconds(rate, 1.0);
        s.Mix(Voices.Bell(rate, Pitch.Hz("A5"), 0.3), 0.0);
        s.Mix(Voices.Pluck(rate, Pitch.Hz("A5"), 0.1, 0.5, 0.3), 0.0, 0.3);
        s.Mix(Voices.Bell(rate, Pitch.Hz("E6"), 0.4), 0.11);
        s.Mix(Voices.Pluck(rate, Pitch.Hz("E6"), 0.2, 0.5, 0.3), 0.11, 0.3);
        return Ring(s, 0.2);
    }

    /// <summary>"itemget": a quick sparkle of high bells with a few glints over it.</summary>
    public static Signal ItemGet(int rate)
    {
        var s = Signal.OfSeconds(rate, 1.0);
        string[] run = ["D6", "E6", "G6", "A6", "B6", "D7"];
        for (var i = 0; i < run.Length; i++) s.Mix(Voices.Bell(rate, Pitch.Hz(run[i]), 0.25), i * 0.04, 0.5 + 0.1 * i);
        var glints = new Noise(21);
        for (var i = 0; i < 8; i++)
        {
            var f = 4500 + 1500 * glints.Next();
            s.Mix(Voices.Glide(rate, f, f * 1.02, 0.02, 0.03), 0.15 + 0.06 * i + 0.02 * glints.Next(), 0.1);
        }
        return Ring(s, 0.3);
    }

    /// <summary>"itemcombine": a whoosh drawing together, a pop, and a two-note chime.</summary>
    public static Signal ItemCombine(int rate)
    {
        var s = Signal.OfSeconds(rate, 0.85);
        s.Mix(Foley.Swish(rate, 0.28, 500, 3500, 1.2, 31, 0.8), 0.0, 0.5);
        const double Join = 0.26;
        s.Mix(Voices.Glide(rate, 500, 1100, 0.05, 0.05), Join, 0.5);
        s.Mix(Voices.Bell(rate, Pitch.Hz("D6"), 0.3), Join + 0.02, 0.5);
        s.Mix(Voices.Bell(rate, Pitch.Hz("A6"), 0.3), Join + 0.02, 0.35);
        return Ring(s, 0.25);
    }

    // A little room, and the ends of the long notes laid down gently instead of cut.
    private static Signal Ring(Signal s, double wet)
    {
        var r = Reverb.Apply(s, wet);
        var length = r.Seconds;
        r.Shape(t => Envelope.Rise((length - t) / RingOut));
        return r;
    }
}
