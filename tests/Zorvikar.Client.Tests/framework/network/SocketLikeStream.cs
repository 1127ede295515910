namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>
/// What the reader's and writer's test streams share with a socket's stream: it reads, it neither seeks nor knows its
/// length, and flushing does nothing. A test stream overrides the read or write it plays.
/// </summary>
internal abstract class SocketLikeStream : Stream
{
    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
