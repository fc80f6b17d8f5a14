namespace HouseEscape.SoundGen;

/// <summary>One sound the game plays by <paramref name="Key"/>, and how to make it at a given sample rate.</summary>
internal sealed record SoundSpec(string Key, SoundKind Kind, Func<int, Signal> Render);
