namespace HouseEscape.SoundGen;

/// <summary>Whether a sound is a one-shot effect or a looping piece of music.</summary>
internal enum SoundKind
{
    Effect,
    Music,
}
