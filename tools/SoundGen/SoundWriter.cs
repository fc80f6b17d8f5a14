namespace HouseEscape.SoundGen;

/// <summary>Renders the whole catalogue into a sounds folder.</summary>
internal static class SoundWriter
{
    /// <summary>Writes every sound under <paramref name="root"/> (creating se/ and bgm/); returns each file written with its signal, in catalogue order.</summary>
    public static IReadOnlyList<(string Path, Signal Signal)> WriteAll(string root)
    {
        var written = new (string, Signal)[SoundCatalog.All.Count];
        // Each sound is independent and seeded, so rendering them side by side changes nothing.
        Parallel.For(0, written.Length, i =>
        {
            var sound = SoundCatalog.All[i];
            var path = Path.Combine(root, SoundCatalog.RelativePath(sound));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var signal = SoundCatalog.Make(sound);
            WavFile.Write(path, signal);
            written[i] = (path, signal);
        });
        return written;
    }
}
