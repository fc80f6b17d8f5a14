using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>raylib's font data and atlas image before the atlas becomes a texture.</summary>
internal sealed record RasterisedFont(Font Font, Image Atlas);
