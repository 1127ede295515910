namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The reader's buffers for unpacked frames: rented on the reader thread, given back from whichever thread lets go
/// last. A few are kept, and only of a moderate size, so that a burst of frames held for the main thread, or one very
/// large frame, does not stay in memory after it.
/// </summary>
internal sealed class FrameBufferPool
{
    private const int KeptBuffers = 8;

    /// <summary>The largest array kept for a later frame.</summary>
    internal const int KeptBytes = 128 * 1024;

    private readonly Stack<FrameBuffer> kept = new(KeptBuffers);

    /// <summary>Buffers kept for the next frames; for tests.</summary>
    internal int KeptCount
    {
        get
        {
            lock (kept)
            {
                return kept.Count;
            }
        }
    }

    /// <summary>The largest array among the kept buffers, in bytes; for tests.</summary>
    internal int LargestKept
    {
        get
        {
            lock (kept)
            {
                return kept.Count == 0 ? 0 : kept.Max(buffer => buffer.Array.Length);
            }
        }
    }

    /// <summary>A buffer held once by the caller; its array may be smaller than a given frame needs (the unpacking grows it).</summary>
    public FrameBuffer Rent()
    {
        lock (kept)
        {
            if (kept.TryPop(out FrameBuffer? buffer))
            {
                return buffer.Rented();
            }
        }

        // Empty: the first frame unpacked into it sizes it, so a buffer that is kept by its frame for good (a reply
        // handed over whole) costs what that frame's own array would.
        return new FrameBuffer(this).Rented();
    }

    internal void Return(FrameBuffer buffer)
    {
        if (buffer.Array.Length > KeptBytes)
        {
            return;
        }

        lock (kept)
        {
            if (kept.Count < KeptBuffers)
            {
                kept.Push(buffer);
            }
        }
    }
}
