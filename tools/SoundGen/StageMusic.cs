namespace HouseEscape.SoundGen;

/// <summary>
/// The music while exploring: G major pentatonic, 90 bpm, 12 bars. A koto-like melody, a
/// small bell answering it, an off-beat arpeggio in open voicings, a soft bass, a wood block.
/// </summary>
internal static class StageMusic
{
    private const double Bpm = 90;
    private const int Bars = 12;
    private const double ReverbWet = 0.3;

    private const string Melody = """
        D5 . B4 D5 E5 . D5 .  | B4 . G4 A4 B4 - - .  | E5 . G5 E5 D5 . B4 .  | A4 - - . B4 A4 . .
        D5 . B4 D5 E5 . G5 .  | E5 . D5 B4 D5 - - .  | E5 . D5 . B4 A4 G4 A4 | A4 - - - . . . .
        G5 . E5 . D5 E5 G5 .  | A5 . G5 E5 D5 - - .  | E5 . D5 B4 A4 . B4 .  | D5 - - . A4 . B4 .
        """;

    private const string Bells = """
        . . . . . . . .   | . . . . . . E6 D6 | . . . . . . . .   | . . . . . . D6 B5
        . . . . . . . .   | . . . . . . G6 E6 | . . . . . . . .   | . . . . B5 D6 E6 .
        . . . . . . . .   | . . . . . . E6 D6 | . . . . . . . .   | . . . D6 . . . .
        """;

    // Chords G Em C D | G Em Am D | Em C Am D, voiced on the scale's own notes.
    private const string Arpeggio = """
        . G3 . B3 . D4 . B3 | . E3 . G3 . B3 . G3 | . E3 . G3 . D4 . G3 | . A3 . D4 . E4 . D4
        . G3 . B3 . D4 . B3 | . E3 . G3 . B3 . G3 | . A3 . E4 . G4 . E4 | . A3 . D4 . E4 . D4
        . E3 . G3 . B3 . G3 | . E3 . G3 . D4 . G3 | . A3 . E4 . G4 . E4 | . A3 . D4 . E4 . D4
        """;

    private const string Bass = """
        G2 - - - D3 - - . | E2 - - - B2 - - . | C3 - - - G2 - - . | D3 - - - A2 - - .
        G2 - - - D3 - - . | E2 - - - B2 - - . | A2 - - - E3 - - . | D3 - - - A2 - - .
        E2 - - - B2 - - . | C3 - - - G2 - - . | A2 - - - E3 - - . | D3 - - - A2 - F#2 -
        """;

    private const string WoodBlock = """
        . . E6 . . . B5 . | . . E6 . . . B5 . | . . E6 . . . B5 . | . . E6 . . B5 . B5
        . . E6 . . . B5 . | . . E6 . . . B5 . | . . E6 . . . B5 . | . . E6 . . B5 . B5
        . . E6 . . . B5 . | . . E6 . . . B5 . | . . E6 . . . B5 . | . . E6 . . B5 . B5
        """;

    /// <summary>Renders the loop, seamless, before levels are set.</summary>
    public static Signal Render(int rate)
    {
        var song = new Arrangement(rate, Bpm, Bars);
        song.Line(Melody, (f, held) => Voices.Pluck(rate, f, held + 0.3, 0.65, 0.7), 1.0);
        song.Line(Bells, (f, _) => Voices.Bell(rate, f, 0.5), 0.35);
        song.Line(Arpeggio, (f, held) => Voices.Pluck(rate, f, held + 0.2, 0.45, 0.45), 0.3);
        song.Line(Bass, (f, held) => Voices.Bass(rate, f, held), 0.55);
        song.Line(WoodBlock, (f, _) => Voices.Wood(rate, f, 0.025), 0.12);
        return song.Render(ReverbWet);
    }
}
