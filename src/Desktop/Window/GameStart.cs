using HouseEscape.Engine;

namespace HouseEscape.Desktop;

/// <summary>What the window's start makes before the window exists: the error console, the engine with its first scene, the font being rasterised, the texture cache with the first scene's pictures being decoded, and the audio player.</summary>
internal sealed record GameStart(ErrorConsole Errors, Runtime Runtime, FontAtlas Font, TextureCache Textures, AudioPlayer Audio);
