namespace HouseEscape.SoundGen;

/// <summary>
/// The music of the ending: C major, 100 bpm, 16 bars, bright as a May holiday. A wooden
/// flute melody doubled by a pluck and a bell, oom-pa chords, a bass, a pad, shaker and drum.
/// </summary>
internal static class EndingMusic
{
    private const double Bpm = 100;
    private const int Bars = 16;
    private const double ReverbWet = 0.25;

    private const string Melody = """
        E5 - G5 - C6 - G5 .   | A5 - G5 E5 C5 - - .   | F5 - A5 - C6 - A5 G5  | G5 - - - D5 - - .
        E5 - G5 - C6 - D6 -   | E6 - D6 C6 A5 - - .   | F5 - A5 - D6 - C6 A5  | G5 - - - - - . .
        A5 - C6 - A5 - F5 -   | G5 - B5 - D6 - B5 -   | E5 - G5 - B5 - G5 E5  | A5 - - - C6 - A5 .
        F5 - A5 C6 A5 - G5 F5 | D5 - G5 - B5 - D6 -   | C6 - G5 E5 G5 - E5 D5 | D5 - - - B4 - D5 .
        """;

    // C Am F G | C Am Dm G | F G Em Am | F G C G
    private const string Chords = """
        . . C4+E4+G4 . . . C4+E4+G4 . | . . A3+C4+E4 . . . A3+C4+E4 . | . . A3+C4+F4 . . . A3+C4+F4 . | . . G3+B3+D4 . . . G3+B3+D4 .
        . . C4+E4+G4 . . . C4+E4+G4 . | . . A3+C4+E4 . . . A3+C4+E4 . | . . A3+D4+F4 . . . A3+D4+F4 . | . . G3+B3+D4 . . . G3+B3+D4 .
        . . A3+C4+F4 . . . A3+C4+F4 . | . . G3+B3+D4 . . . G3+B3+D4 . | . . G3+B3+E4 . . . G3+B3+E4 . | . . A3+C4+E4 . . . A3+C4+E4 .
        . . A3+C4+F4 . . . A3+C4+F4 . | . . G3+B3+D4 . . . G3+B3+D4 . | . . C4+E4+G4 . . . C4+E4+G4 . | . . G3+B3+D4 . . . G3+B3+D4 .
        """;

    private const string Pads = """
        C4+E4+G4 - - - - - - - | A3+C4+E4 - - - - - - - | A3+C4+F4 - - - - - - - | G3+B3+D4 - - - - - - -
        C4+E4+G4 - - - - - - - | A3+C4+E4 - - - - - - - | A3+D4+F4 - - - - - - - | G3+B3+D4 - - - - - - -
        A3+C4+F4 - - - - - - - | G3+B3+D4 - - - - - - - | G3+B3+E4 - - - - - - - | A3+C4+E4 - - - - - - -
        A3+C4+F4 - - - - - - - | G3+B3+D4 - - - - - - - | C4+E4+G4 - - - - - - - | G3+B3+D4 - - - - - - -
        """;

    private const string Bass = """
        C3 - - - G2 - - . | A2 - - - E2 - - . | F2 - - - C3 - - . | G2 - - - D3 - B2 -
        C3 - - - G2 - - . | A2 - - - E2 - - . | D3 - - - A2 - - . | G2 - - - D3 - - .
        F2 - - - C3 - - . | G2 - - - D3 - - . | E2 - - - B2 - - . | A2 - - - E2 - - .
        F2 - - - C3 - - . | G2 - - - D3 - - . | C3 - - - G2 - - . | G2 - - - D3 - B2 -
        """;

    private const string Shaker = "xXxXxXxX";
    private const string Drum = "X.......X....x..";

    /// <summary>Renders the loop, seamless, before levels are set.</summary>
    public static Signal Render(int rate)
    {
        var song = new Arrangement(rate, Bpm, Bars);
        ulong seed = 0;
        song.Line(Melody, (f, held) => Voices.Flute(rate, f, held, ++seed), 0.5);
        song.Line(Melody, (f, held) => Voices.Pluck(rate, f, held, 0.55, 0.5), 0.25);
        song.Line(Melody, (f, _) => Voices.Bell(rate, 2 * f, 0.35), 0.08);
        song.Line(Chords, (f, held) => Voices.Pluck(rate, f, held + 0.1, 0.5, 0.3), 0.18);
        song.Line(Pads, (f, held) => Voices.Pad(rate, f, held), 0.025);
        song.Line(Bass, (f, held) => Voices.Bass(rate, f, held), 0.55);
        song.Pulse(Shaker, ShakerHit(rate), 0.06);
        song.Pulse(Drum, DrumHit(rate), 0.35);
        return song.Render(ReverbWet);
    }

    private static Signal ShakerHit(int rate) =>
        Voices.Burst(rate, 0.08, 7, new Biquad(FilterKind.HighPass, rate, 5000), Envelope.Hit(0.006, 0.018));

    // A small festival drum: a low thump falling in pitch, with a touch of skin noise.
    private static Signal DrumHit(int rate)
    {
        var hit = Voices.Glide(rate, 130, 75, 0.08, 0.12);
        hit.Mix(Voices.Burst(rate, 0.05, 11, new Biquad(FilterKind.LowPass, rate, 900), Envelope.Hit(0.001, 0.012)), 0, 0.4);
        return hit;
    }
}
