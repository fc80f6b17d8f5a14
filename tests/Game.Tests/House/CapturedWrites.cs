namespace HouseEscape.Game.Tests;

/// <summary>Every file the save store writes, whole, in order: a stream that keeps a copy of what goes through it.</summary>
internal sealed class CapturedWrites
{
    public List<byte[]> Files { get; } = [];

    /// <summary>The filter to give the store: it wraps each file the store writes.</summary>
    public Stream Wrap(Stream file) => new Copying(file, this);

    private sealed class Copying(Stream inner, CapturedWrites into) : Stream
    {
        private readonly MemoryStream copy = new();

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => copy.Length;

        public override long Position
        {
            get => copy.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            inner.Write(buffer);
            copy.Write(buffer);
        }

        public override void Flush()
        {
            inner.Flush();
            into.Files.Add(copy.ToArray());
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
