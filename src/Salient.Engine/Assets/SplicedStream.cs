namespace Salient.Engine;

/// <summary>Reads as some bytes followed by the rest of another stream, from where that stands now. It owns the stream.</summary>
public sealed class SplicedStream(byte[] head, Stream tail) : Stream
{
    private readonly long tailShift = tail.Position - head.Length;

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public override long Length { get; } = head.Length + tail.Length - tail.Position;

    public override long Position { get; set; }

    public override int Read(Span<byte> buffer)
    {
        int count;
        if (Position < head.Length)
        {
            count = Math.Min(buffer.Length, head.Length - (int)Position);
            head.AsSpan((int)Position, count).CopyTo(buffer);
        }
        else
        {
            tail.Position = Position + tailShift;
            count = tail.Read(buffer);
        }

        Position += count;
        return count;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override long Seek(long offset, SeekOrigin origin)
    {
        var wanted = offset + origin switch { SeekOrigin.Current => Position, SeekOrigin.End => Length, _ => 0 };
        return wanted >= 0 ? Position = wanted : throw new IOException("That is before the start of the stream.");
    }

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing) => tail.Dispose();
}
