using System.Buffers.Binary;
using System.Net.Sockets;
using Zorvikar.Client.Framework.Compression;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The "TcpReader" thread: reads the socket straight into the buffer of bytes it holds, up to 8192 bytes a read and
/// on while the socket has more ready, cuts the bytes into frames, unpacks each frame's text and raises
/// <see cref="PacketReceived"/> on this thread, one frame at a time in the order received.
/// </summary>
public sealed partial class TcpPacketReader : TcpPacketStreamIO
{
    /// <summary>What one read takes at most: the bytes held may pass the bound on a frame by this much.</summary>
    public const int BufferSize = 8192;

    // The buffer of received bytes is kept between reads up to this size; a burst stops being read ahead
    // at half of it once it holds a whole frame, so a steady stream of frames stays within it.
    private const int KeptBufferSize = 128 * 1024;
    private const int ReadAheadSize = KeptBufferSize / 2;

    private byte[]? readBuffer;
    private int readOffset;
    private volatile int bufferLength;
    private volatile bool resetRequested;
    private int preventDiscard;
    private int invalidBufferLength;
    private string? closeReason;
    private readonly NetworkSettings settings;
    private readonly GzipFrameDecoder decoder = new();
    private readonly FrameBufferPool frameBuffers = new();

    // Every frame goes to the listeners in these, filled anew: they are this thread's alone.
    private readonly TcpPacketEventArgs frameArgs = TcpPacketEventArgs.ForReader();
    private long frameTextLimit;

    public TcpPacketReader()
        : this(TimeProvider.System)
    {
    }

    public TcpPacketReader(TimeProvider clock)
        : this(clock, NetworkSettings.Default)
    {
    }

    public TcpPacketReader(TimeProvider clock, NetworkSettings settings)
        : base(clock)
    {
        this.settings = settings;
        frameTextLimit = settings.MaxFrameTextBytes;
    }

    /// <summary>
    /// Raised synchronously on the reader thread for every frame; listeners hand over to the main thread. The
    /// arguments and their text packet are the reader's own, filled anew for each frame: a listener reads them
    /// during the call and keeps what it needs (the text, the time), never the arguments or the packet. The bytes
    /// are lent for the call too; a listener that reads them later shares them (<see cref="TcpTextPacket.ShareBytes"/>).
    /// </summary>
    public event EventHandler? PacketReceived;

    public int GetInvalidBufferCount() => Volatile.Read(ref invalidBufferLength);

    public int GetPreviouslyDiscardedBuffers() => Volatile.Read(ref preventDiscard);

    public int GetBufferLength() => bufferLength;

    public long GetMemoryStreamLength() => Volatile.Read(ref readBuffer)?.Length ?? 0;

    /// <summary>Buffers of unpacked frames kept for the next ones; for tests.</summary>
    internal int KeptFrameBuffers => frameBuffers.KeptCount;

    /// <summary>The largest of those, in bytes; for tests.</summary>
    internal int LargestKeptFrameBuffer => frameBuffers.LargestKept;

    public override string GetThreadName() => "TcpReader";

    /// <summary>
    /// Drops the bytes of the previous connection. The reader thread owns the buffer, so it is asked to
    /// drop it before its next read instead of having it pulled away in the middle of a frame.
    /// </summary>
    public override void Reset()
    {
        resetRequested = true;

        // The limit is read at each start, so a changed setting applies from the next connection on.
        Volatile.Write(ref frameTextLimit, settings.MaxFrameTextBytes);
    }

    protected override void Dispose(bool disposing)
    {
        if (!IsDisposed)
        {
            resetRequested = true;
        }

        base.Dispose(disposing);
    }

    protected override void Run()
    {
        try
        {
            ReadUntilEnd();
        }
        finally
        {
            // The decoder is this thread's alone: it is let go here, never by the thread that disposes the reader
            // while a frame may be unpacking.
            decoder.Release();
            ForgetThread();
        }
    }

    private void ReadUntilEnd()
    {
        while (!cancelToken.IsCancelRequest)
        {
            Stream? used = GetStream();
            bool read;
            try
            {
                read = ReadPacketsSync(used);
            }
            catch (Exception exception)
            {
                if (ShouldContinueWithNewStream(used))
                {
                    continue;
                }

                OnThreadFailed(exception, used, "read");
                return;
            }

            if (read)
            {
                continue;
            }

            if (ShouldContinueWithNewStream(used))
            {
                continue;
            }

            if (!IsDisposed && (closeReason is not null || !EndedByClient(used, "read")))
            {
                if (closeReason is null)
                {
                    NetLogger.Warning("Socket has been closed (read)");
                }

                closeReason = null;
                PostPacketError();
            }

            return;
        }
    }

    private bool ReadPacketsSync(Stream? used)
    {
        if (IsDisposed || !CanRead(used))
        {
            return false;
        }

        if (resetRequested)
        {
            resetRequested = false;
            DropBuffer();
        }

        // Each read lands behind the bytes held and counts only once it is known to be this connection's.
        int limit = settings.MaxFrameLength + 4 + BufferSize;
        int asked = MakeRoom();
        int count = used!.Read(readBuffer!, readOffset + bufferLength, asked);
        if (count <= 0)
        {
            return false;
        }

        if (!IsCurrent(used))
        {
            // Bytes of a connection that has been replaced meanwhile: nobody wants them.
            return true;
        }

        while (true)
        {
            bufferLength += count;
            if (IsDisposed)
            {
                return false;
            }

            // Stop at once when the bytes held reach the bound: the frame check below then closes a
            // connection that declares more than a frame may hold, instead of buffering without end. A read
            // that took less than it asked took all the socket held, so asking the socket again is spared.
            if (bufferLength >= limit || count < asked || !HasDataAvailable(used) || (bufferLength >= ReadAheadSize && HoldsWholeFrame()))
            {
                break;
            }

            asked = MakeRoom();
            count = used.Read(readBuffer!, readOffset + bufferLength, asked);
            if (count <= 0)
            {
                break;
            }
        }

        return OnPacketComplete();
    }

    private bool HoldsWholeFrame() =>
        bufferLength >= 4 && BinaryPrimitives.ReadUInt32BigEndian(readBuffer.AsSpan(readOffset, 4)) + 4L <= bufferLength;

    private static bool HasDataAvailable(Stream stream)
    {
        try
        {
            return stream.CanRead && stream is NetworkStream network && network.DataAvailable;
        }
        catch (Exception exception) when (exception is ObjectDisposedException or IOException or SocketException)
        {
            return false;
        }
    }

    /// <summary>
    /// Makes room behind the bytes held for the next read of <see cref="BufferSize"/> bytes. The bytes held move to
    /// the buffer's start, or into a larger buffer, only when less than that is left behind them.
    /// </summary>
    private int MakeRoom()
    {
        int length = bufferLength;
        if (readBuffer is null)
        {
            Volatile.Write(ref readBuffer, new byte[ReadAheadSize]);
            readOffset = 0;
        }

        if (readBuffer!.Length - readOffset - length < BufferSize)
        {
            if (readBuffer.Length - length >= BufferSize)
            {
                Buffer.BlockCopy(readBuffer, readOffset, readBuffer, 0, length);
            }
            else
            {
                var grown = new byte[Math.Max(readBuffer.Length * 2, length + BufferSize)];
                Buffer.BlockCopy(readBuffer, readOffset, grown, 0, length);
                Volatile.Write(ref readBuffer, grown);
            }

            readOffset = 0;
        }

        return BufferSize;
    }

    private void DropBuffer()
    {
        Volatile.Write(ref readBuffer, null);
        readOffset = 0;
        bufferLength = 0;
    }
}
