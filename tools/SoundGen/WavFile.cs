namespace HouseEscape.SoundGen;

/// <summary>Writes 16-bit PCM mono WAV files.</summary>
internal static class WavFile
{
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short Bits = 16;

    /// <summary>Writes <paramref name="signal"/> to <paramref name="path"/>, rounding to 16 bits; samples beyond full scale are clamped.</summary>
    public static void Write(string path, Signal signal)
    {
        var dataBytes = signal.Length * 2;
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(Pcm);
        w.Write(Channels);
        w.Write(signal.SampleRate);
        w.Write(signal.SampleRate * Channels * Bits / 8);
        w.Write((short)(Channels * Bits / 8));
        w.Write(Bits);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var x in signal.Samples) w.Write((short)Math.Clamp(Math.Round(x * short.MaxValue), -short.MaxValue, short.MaxValue));
    }
}
