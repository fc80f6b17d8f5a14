using System.Globalization;

namespace HouseEscape.SoundGen;

/// <summary>Synthesises every sound of the game and writes them as WAV files.</summary>
internal static class Program
{
    private const string DefaultRoot = "assets/sounds";

    /// <summary>Usage: SoundGen [SOUNDS_FOLDER] (default assets/sounds); writes se/*.wav and bgm/*.wav under it.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 1 || args is ["-h" or "--help"])
        {
            Console.Error.WriteLine("usage: SoundGen [SOUNDS_FOLDER]   (default " + DefaultRoot + ")");
            return args.Length > 1 ? 2 : 0;
        }
        var root = args.Length == 1 ? args[0] : DefaultRoot;
        foreach (var (path, signal) in SoundWriter.WriteAll(root))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{path}  {signal.Seconds:0.000} s  {signal.SampleRate} Hz"));
        }
        return 0;
    }
}
