namespace HouseEscape.Engine;

/// <summary>What the advertising service reports when its start-up completes.</summary>
public sealed record AdStartStatus(bool IsReady);
