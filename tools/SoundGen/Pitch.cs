using System.Globalization;

namespace HouseEscape.SoundGen;

/// <summary>Note names ("C4", "F#3", "Bb5"; A4 = 440 Hz) to frequencies.</summary>
internal static class Pitch
{
    private const string Letters = "C.D.EF.G.A.B";

    /// <summary>The frequency in Hz of <paramref name="name"/>; throws on a name that is not a note.</summary>
    public static double Hz(string name)
    {
        var semitone = name.Length < 2 || name[0] == '.' ? -1 : Letters.IndexOf(name[0], StringComparison.Ordinal);
        if (semitone < 0) throw new FormatException($"Not a note: \"{name}\".");
        var rest = name[1..];
        if (rest.StartsWith('#')) { semitone++; rest = rest[1..]; }
        else if (rest.StartsWith('b')) { semitone--; rest = rest[1..]; }
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"Not a note: \"{name}\".");
        var midi = (octave + 1) * 12 + semitone;
        return 440 * Math.Pow(2, (midi - 69) / 12.0);
    }
}
