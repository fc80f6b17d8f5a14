using HouseEscape.Engine;

namespace HouseEscape.Desktop;

/// <summary>What the window's start makes before the window exists: the error console, the engine with its first scene, and the font being rasterised.</summary>
internal sealed record GameStart(ErrorConsole Errors, Runtime Runtime, FontAtlas Font);
