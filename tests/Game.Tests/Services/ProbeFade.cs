namespace HouseEscape.Game.Tests;

/// <summary>The simplest object that fades itself.</summary>
public sealed class ProbeFade : BaseFadeObject;
