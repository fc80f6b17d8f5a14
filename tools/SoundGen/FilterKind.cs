namespace HouseEscape.SoundGen;

/// <summary>The response of a <see cref="Biquad"/>.</summary>
internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
