namespace HouseEscape.SoundGen;

/// <summary>One sine component of a tone: frequency as a multiple of the note, level, and decay time constant in seconds.</summary>
internal readonly record struct Partial(double Ratio, double Amplitude, double Decay);
