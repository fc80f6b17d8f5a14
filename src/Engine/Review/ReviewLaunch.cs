namespace HouseEscape.Engine;

/// <summary>One launch of the review flow: the client that launched it and the information it was given.</summary>
public readonly record struct ReviewLaunch(ReviewClient Client, ReviewInfo Info);
