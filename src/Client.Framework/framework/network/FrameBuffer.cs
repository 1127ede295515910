namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The unpacked bytes of one received frame, in an array kept by the reader's <see cref="FrameBufferPool"/> and used
/// again for a later frame once nobody reads them any more. The reader holds the buffer while its listeners run; a
/// listener that reads the bytes after its call (the JSON filter, whose document lies over them until its dispatch on
/// the main thread ends) shares it first and releases it when done. The last release gives the buffer back, so the
/// bytes are never refilled while anyone still reads them; a buffer shared and never released is simply left to the
/// collector, as a handed-over reply's is.
/// </summary>
internal sealed class FrameBuffer
{
    private readonly FrameBufferPool pool;
    private byte[] array = [];
    private int holders;

    internal FrameBuffer(FrameBufferPool pool)
    {
        this.pool = pool;
    }

    /// <summary>The array the bytes are unpacked into; replaced when a frame needs more room.</summary>
    internal ref byte[] Array => ref array;

    /// <summary>How many of the array's bytes are the frame's.</summary>
    public int Length { get; internal set; }

    public ReadOnlyMemory<byte> Memory => array.AsMemory(0, Length);

    public ReadOnlySpan<byte> Span => array.AsSpan(0, Length);

    /// <summary>Takes a share of the bytes, from any thread that already holds one; each share is released once.</summary>
    public void Share() => Interlocked.Increment(ref holders);

    /// <summary>Lets go of one share; the last gives the buffer back to the pool.</summary>
    public void Release()
    {
        int left = Interlocked.Decrement(ref holders);
        if (left == 0)
        {
            Length = 0;
            pool.Return(this);
        }
        else if (left < 0)
        {
            throw new InvalidOperationException("A frame's bytes were released more often than they were held");
        }
    }

    /// <summary>The buffer as the pool hands it out, held once, by the one who rented it.</summary>
    internal FrameBuffer Rented()
    {
        Volatile.Write(ref holders, 1);
        return this;
    }
}
