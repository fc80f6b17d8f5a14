using System.Text;
using HouseEscape.Engine;
using HouseEscape.Game;

namespace HouseEscape.Desktop;

/// <summary>The characters the font is built with: every text the game can show, printable ASCII and '?'.</summary>
public static class FontCodepoints
{
    /// <summary>The fallback drawn for a character the font was not built with.</summary>
    public const int Fallback = '?';

    /// <summary>Every text the window can show (the game's, the advert overlays') plus every text in <paramref name="scene"/> as it stands.</summary>
    public static IEnumerable<string> Texts(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var text in GameEntry.AllTexts()) yield return text;
        foreach (var text in AdOverlayRenderer.Texts) yield return text;
        foreach (var text in scene.FindAll<Text>()) yield return text.Value;
    }

    /// <summary>The sorted codepoints to build the font with for <paramref name="texts"/>.</summary>
    public static int[] For(IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var set = new SortedSet<int> { Fallback };
        for (var c = 0x20; c <= 0x7e; c++) set.Add(c);
        foreach (var text in texts) AddDrawable(set, text);
        return [.. set];
    }

    /// <summary>Adds the drawable characters of <paramref name="text"/> (not control characters); true when any was new.</summary>
    public static bool AddDrawable(ISet<int> set, string text)
    {
        ArgumentNullException.ThrowIfNull(set);
        ArgumentNullException.ThrowIfNull(text);
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            added |= set.Add(rune.Value);
        }
        return added;
    }
}
