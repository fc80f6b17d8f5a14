using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>One glyph of a cut line: its pen position along the line, its scaled offsets, padding and size, and its part of the font texture.</summary>
internal readonly record struct GlyphQuad(float Pen, float OffsetX, float OffsetY, float Pad, float Width, float Height, Rectangle Source);
