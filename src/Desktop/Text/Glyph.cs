using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>
/// One character of a built font, at the font's base size: where it lies in the font's texture, where it sits
/// against the pen, and how far it moves the pen.
/// </summary>
internal readonly record struct Glyph(int Codepoint, Rectangle Source, int OffsetX, int OffsetY, int AdvanceX);
