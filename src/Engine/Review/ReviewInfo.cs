namespace HouseEscape.Engine;

/// <summary>What a successful review request hands back; the launch of the flow needs it.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(int id, ReviewClient requestedBy)
    {
        Id = id;
        RequestedBy = requestedBy;
    }

    /// <summary>A number unique per request in this run (for diagnostics and tests).</summary>
    public int Id { get; }

    /// <summary>The client whose request returned this information.</summary>
    public ReviewClient RequestedBy { get; }

    /// <inheritdoc/>
    public override string ToString() => $"ReviewInfo #{Id}";
}
