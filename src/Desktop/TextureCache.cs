using HouseEscape.Engine;
using Raylib_cs;

namespace HouseEscape.Desktop;

/// <summary>GPU textures of the game's pictures, loaded once per file and unloaded together at exit.</summary>
internal sealed class TextureCache(ErrorConsole errors) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    /// <summary>The texture of <paramref name="sprite"/>, or null when its file could not be loaded (reported once).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.FilePath, out var cached)) return cached;
        Texture2D? result = null;
        var texture = Raylib.LoadTexture(sprite.FilePath);
        if (texture.Id != 0)
        {
            // Pictures are drawn well below their size in a small window; mipmaps keep them smooth.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            result = texture;
        }
        else
        {
            errors.Report($"Cannot load picture '{sprite.Path}'.");
        }
        textures[sprite.FilePath] = result;
        return result;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } t) Raylib.UnloadTexture(t);
        }
        textures.Clear();
    }
}
