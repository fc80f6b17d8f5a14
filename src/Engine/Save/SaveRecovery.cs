namespace HouseEscape.Engine;

/// <summary>
/// One save the store could not use as it stood: what it did (<paramref name="Kind"/>), the key of the repaired
/// table (null for the whole file), where the file as it was is kept (null while it could not be put aside yet)
/// and what was wrong, for the error console.
/// </summary>
public sealed record SaveRecovery(SaveRecoveryKind Kind, string? Key, string? KeptAt, string Detail);
