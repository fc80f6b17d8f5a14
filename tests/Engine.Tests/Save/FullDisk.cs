/*
 * Wraps a stream and lets 16 bytes through in total, so that a save can be made to fail partway.
 * Both Write overloads end in the span one, which alone keeps the running count.
 */
namespace HouseEscape.Engine.Tests;

/// <summary>A stream over a disk that fills up: the first few bytes go through, then every write fails as a full disk does.</summary>
internal sealed class FullDisk(Stream inner) : Stream
{
    private const int Room = 16;
    private long written;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With 10 bytes already written, a write of 20 passes on 6 and then throws, so the inner
        // stream is left with a partial write. Data that fits exactly does not throw.
        var fits = (int)Math.Min(buffer.Length, Room - written);
        inner.Write(buffer[..fits]);
        written += fits;
        if (fits < buffer.Length) throw new IOException("No space left on device");
    }

    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
