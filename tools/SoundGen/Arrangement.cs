namespace HouseEscape.SoundGen;

/// <summary>
/// A loop of whole bars on an eighth-note grid. Lines of notes are laid on it, then it is
/// rendered with the ringing tail folded back onto the start, so the loop has no seam.
/// </summary>
internal sealed class Arrangement
{
    /// <summary>Eighth notes per 4/4 bar.</summary>
    public const int StepsPerBar = 8;

    private const int TailSeconds = 8;
    private const double OffbeatLevel = 0.85;
    private readonly Signal dry;

    /// <summary>An empty loop of <paramref name="bars"/> bars at <paramref name="bpm"/> quarter notes a minute.</summary>
    public Arrangement(int sampleRate, double bpm, int bars)
    {
        SampleRate = sampleRate;
        StepLength = (int)Math.Round(sampleRate * 60 / bpm / 2);
        Steps = bars * StepsPerBar;
        LoopLength = Steps * StepLength;
        dry = new Signal(sampleRate, LoopLength + sampleRate * TailSeconds);
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per eighth note.</summary>
    public int StepLength { get; }

    /// <summary>Seconds per eighth note.</summary>
    public double StepSeconds => (double)StepLength / SampleRate;

    /// <summary>Eighth notes in the loop.</summary>
    public int Steps { get; }

    /// <summary>Samples in the loop.</summary>
    public int LoopLength { get; }

    /// <summary>
    /// Lays a line written one token an eighth: a note ("D5"), notes sounding together ("C4+E4+G4"),
    /// "-" to hold the note before, "." for a rest; "|" marks bars and is skipped. Throws when
    /// the line does not fill the loop exactly. <paramref name="voice"/> gets the frequency and the held length in seconds.
    /// </summary>
    public void Line(string score, Func<double, double, Signal> voice, double gain)
    {
        var tokens = Tokens(score);
        for (var step = 0; step < tokens.Length; step++)
        {
            if (tokens[step] is "-" or ".") continue;
            var held = 1;
            while (step + held < tokens.Length && tokens[step + held] == "-") held++;
            foreach (var name in tokens[step].Split('+'))
                Add(voice(Pitch.Hz(name), held * StepSeconds), step, gain * Accent(step));
        }
    }

    /// <summary>
    /// Lays an unpitched part: one character an eighth, "X" a full hit, "x" a soft one, "." a rest;
    /// the pattern repeats to fill the loop and its length must divide it.
    /// </summary>
    public void Pulse(string pattern, Signal hit, double gain)
    {
        if (pattern.Length == 0 || Steps % pattern.Length != 0)
            throw new ArgumentException($"A pattern of {pattern.Length} steps does not divide {Steps}.", nameof(pattern));
        for (var step = 0; step < Steps; step++)
        {
            var c = pattern[step % pattern.Length];
            if (c != '.') Add(hit, step, c == 'X' ? gain : gain * 0.5);
        }
    }

    /// <summary>The finished loop: tails folded onto the start, then the room added as a loop.</summary>
    public Signal Render(double reverbWet) =>
        Loops.Circular(Loops.Wrap(dry, LoopLength), s => Reverb.Apply(s, reverbWet));

    private void Add(Signal note, int step, double gain)
    {
        if (note.Length > dry.Length - LoopLength)
            throw new InvalidOperationException("A note rings longer than the tail the loop keeps.");
        dry.Mix(note, step * StepLength, gain);
    }

    private string[] Tokens(string score)
    {
        var tokens = score.Split((char[])[' ', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length != Steps)
            throw new ArgumentException($"A line of {tokens.Length} eighths in a loop of {Steps}.", nameof(score));
        return tokens;
    }

    private static double Accent(int step) => step % 2 == 0 ? 1 : OffbeatLevel;
}
