/*
 * Reads a whole WAV file into memory and accepts only the plain 44-byte layout, with fmt directly
 * followed by data and nothing after it. Read tests each header field at its fixed offset and
 * throws InvalidDataException at the first mismatch, so a returned record holds samples whose
 * header agreed with the file's length.
 */
using System.Buffers.Binary;
using System.Text;

namespace HouseEscape.Desktop.Tests;

/// <summary>A 16-bit PCM mono WAV read back strictly: every header field is checked against the data.</summary>
internal sealed record PcmWav(int SampleRate, short[] Samples)
{
    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>Reads <paramref name="path"/>; throws with the reason when the file is not a plain 16-bit mono PCM WAV.</summary>
    public static PcmWav Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var b = bytes.AsSpan();
        // Must come first: the later checks index up to byte 43 without testing the length
        // themselves.
        Check(bytes.Length >= 44, "shorter than a WAV header");
        Check(Tag(b, 0) == "RIFF" && Tag(b, 8) == "WAVE", "not RIFF/WAVE");
        // The RIFF size leaves out its own tag and size field, hence 8 bytes less than the file.
        Check(Int(b, 4) == bytes.Length - 8, "RIFF size does not match the file");
        Check(Tag(b, 12) == "fmt " && Int(b, 16) == 16, "no plain fmt chunk");
        Check(Short(b, 20) == 1, "not PCM");
        Check(Short(b, 22) == 1, "not mono");
        var rate = Int(b, 24);
        Check(Short(b, 34) == 16, "not 16-bit");
        // One mono 16-bit sample takes 2 bytes, so 22050 samples a second must declare 44100 bytes
        // a second.
        Check(Int(b, 28) == rate * 2 && Short(b, 32) == 2, "byte rate or block align wrong");
        Check(Tag(b, 36) == "data" && Int(b, 40) == bytes.Length - 44, "data size does not match the file");
        var samples = new short[(bytes.Length - 44) / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b[(44 + 2 * i)..]);
        return new PcmWav(rate, samples);

        void Check(bool ok, string why)
        {
            if (!ok) throw new InvalidDataException($"{Path.GetFileName(path)}: {why}.");
        }
    }

    private static string Tag(ReadOnlySpan<byte> b, int at) => Encoding.ASCII.GetString(b.Slice(at, 4));

    private static int Int(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadInt32LittleEndian(b[at..]);

    private static short Short(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadInt16LittleEndian(b[at..]);
}
