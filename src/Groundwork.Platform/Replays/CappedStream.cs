namespace Groundwork.Platform.Replays;

/// <summary>Reads through to another stream and refuses, as a damaged replay, to read past a cap:
/// a few hundred kilobytes of deflated data can unpack to gigabytes.</summary>
internal sealed class CappedStream(Stream inner, long cap) : Stream
{
    private long read;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => read; set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var n = inner.Read(buffer);
        read += n;
        if (read > cap)
        {
            throw new ReplayFormatException($"This replay is damaged: it unpacks to more than {cap >> 20} MB, more than any run.");
        }

        return n;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
