using System.Buffers.Binary;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Network;

public sealed partial class TcpPacketReader
{
    private enum FrameResult
    {
        Complete,
        Incomplete,
        Broken,
    }

    /// <summary>Delivers every whole frame held; false when a frame was broken and the connection must close.</summary>
    private bool OnPacketComplete()
    {
        if (readBuffer is null)
        {
            return true;
        }

        if (bufferLength > 0 && !cancelToken.IsCancelRequest)
        {
            switch (ExtractFrames())
            {
                case FrameResult.Incomplete:
                    return true;
                case FrameResult.Broken:
                    DropBuffer();
                    return false;
            }
        }

        // Everything held has been delivered. A buffer of ordinary size is kept for the next read, so a
        // steady stream of small frames allocates none; one grown by a large frame is let go.
        if (readBuffer.Length <= KeptBufferSize && !cancelToken.IsCancelRequest)
        {
            readOffset = 0;
            bufferLength = 0;
        }
        else
        {
            DropBuffer();
        }

        return true;
    }

    private FrameResult ExtractFrames()
    {
        while (true)
        {
            byte[] bytes = readBuffer!;
            int held = bufferLength;
            if (held < 4)
            {
                Interlocked.Increment(ref preventDiscard);
                return FrameResult.Incomplete;
            }

            uint length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(readOffset, 4));
            if (bytes[readOffset] != 0 && bytes[readOffset + 1] != 0)
            {
                Interlocked.Increment(ref invalidBufferLength);
                NetLogger.Error("Incorrect message length: " + length);
            }

            // A zero length, or one above the bound (which takes in every length with the top bit set),
            // would leave the stream stalled or buffering without end: the connection is closed instead
            // and the usual reconnect takes over.
            if (length == 0)
            {
                return Close("a frame of length 0");
            }

            int maxLength = settings.MaxFrameLength;
            if (length > (uint)maxLength)
            {
                return Close("a frame of " + length + " bytes, above the limit of " + maxLength);
            }

            int frameLength = (int)length + 4;
            if (held < frameLength)
            {
                return FrameResult.Incomplete;
            }

            // A payload that does not unpack or decode still comes out as a frame without text: the frame
            // itself was whole, so the stream stays in step and only this message is lost. The packet
            // handler drops it with its line; closing here would end a load for one bad message.
            // The bytes are unpacked into a kept buffer, lent to the listeners: one that reads them after its call
            // shares the buffer, which then goes back once the last of them lets go (one grown large by a large
            // frame is let go instead, so the reader holds on to no large frame's bytes).
            FrameBuffer unpacked = frameBuffers.Rent();
            try
            {
                unpacked.Length = decoder.Unpack(bytes, readOffset + 4, (int)length, Volatile.Read(ref frameTextLimit), ref unpacked.Array);
                PacketReceived?.Invoke(this, frameArgs.Refill(NetworkClock.Milliseconds(clock), unpacked.Length == 0 ? null : unpacked));
            }
            finally
            {
                frameArgs.Refill(0, null);
                unpacked.Release();
            }

            if (held == frameLength)
            {
                return FrameResult.Complete;
            }

            readOffset += frameLength;
            bufferLength = held - frameLength;
        }
    }

    private FrameResult Close(string reason)
    {
        closeReason = reason;
        NetLogger.Error("Closing the connection after " + reason);
        return FrameResult.Broken;
    }
}
