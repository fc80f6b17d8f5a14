namespace HouseEscape.Desktop;

/// <summary>One wrapped line of a text: its characters and its width in the units the advances were given in.</summary>
public readonly record struct TextLine(string Value, float Width);
