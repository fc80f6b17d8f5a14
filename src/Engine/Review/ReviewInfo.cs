namespace HouseEscape.Engine;

/// <summary>What a successful review request hands back; the launch of the flow needs it.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(int id) => Id = id;

    /// <summary>A number unique per request in this run (for diagnostics and tests).</summary>
    public int Id { get; }

    /// <inheritdoc/>
    public override string ToString() => $"ReviewInfo #{Id}";
}
