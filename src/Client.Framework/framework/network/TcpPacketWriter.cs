using System.Diagnostics;
using System.Net.Sockets;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// The "TcpWriter" thread: takes queued packets first in, first out, packs each into one frame and writes
/// it to the socket, together with all that were already waiting. The queue lock is held only to
/// take a packet; packing and the blocking write happen outside it, so <see cref="Add"/> never waits on
/// the network. A short packet added while the thread idles with nothing queued is written by the caller
/// itself when the socket can take it at once: that spares the thread's wake-up, which is most of what a
/// command's send costs. A packet that follows the caller's own write at once is part of a burst and goes to
/// the thread, which packs the rest of the burst off the caller's thread and writes it in one write (up to
/// 64 KB of frames a write). Anything else, a failure included, is left to the thread.
/// </summary>
public sealed class TcpPacketWriter : TcpPacketStreamIO
{
    // How many packed bytes one socket write may carry: every packet already waiting goes out in one write, so a
    // burst costs the peer one wake-up and this thread one write; the bound keeps the first of them from being held
    // up for long behind the packing of the rest (64 KB of frames take some 0.1 ms to pack).
    internal const int MaxBatchBytes = 64 * 1024;

    // The largest frame a caller writes itself: one that surely fits the socket's free buffer.
    private const int MaxCallerFrameBytes = 4 * 1024;

    // The longest payload a caller packs to see whether its frame is short enough to write itself.
    private const int MaxCallerPayloadBytes = 8 * 1024;

    // A packet added sooner than this after the caller's own write belongs to a burst. Far shorter than any
    // round trip, so a command sent after the reply to the one before is still written by its caller; a loop
    // adding packets one after the other comes back well within it. In the clock's ticks.
    private readonly long burstGapTicks;

    private readonly Queue<TcpPacket> queue = new();
    private readonly TcpFrameBuilder frames = new();
    private readonly List<TcpPacket> batch = [];
    private EventHandler<TcpPacketEventArgs>? packetSent;

    // Both under the queue's lock: whether a write is under way (the thread's or a caller's), and whether
    // the thread waits for packets.
    private bool writing;
    private bool idle;

    // Callers in WaitUntilWritten; guarded by the queue's lock.
    private int writeWaiters;

    // Under the queue's lock: when the caller's last own write ended, in stopwatch ticks. Real time, not the
    // connection's clock: it measures how closely packets follow each other, which no game clock decides.
    private long callerWroteAt = long.MinValue / 2;

    public TcpPacketWriter()
        : this(TimeProvider.System)
    {
    }

    public TcpPacketWriter(TimeProvider clock)
        : base(clock)
    {
        burstGapTicks = clock.TimestampFrequency / 50_000;
    }

    /// <summary>Posted to the main thread after each written packet.</summary>
    public event EventHandler<TcpPacketEventArgs>? PacketSent
    {
        add => packetSent += value;
        remove => packetSent -= value;
    }

    /// <summary>Packets waiting to be written.</summary>
    public int QueuedCount
    {
        get
        {
            lock (queue)
            {
                return queue.Count;
            }
        }
    }

    /// <summary>Whether the thread waits with nothing to write, so that a caller may write; for tests.</summary>
    internal bool IsIdle
    {
        get
        {
            lock (queue)
            {
                return idle && !writing;
            }
        }
    }

    public override string GetThreadName() => "TcpWriter";

    /// <summary>Queues the packet from any thread.</summary>
    public void Add(TcpPacket packet)
    {
        if (IsDisposed || packet is null)
        {
            return;
        }

        lock (queue)
        {
            if (writing || !idle || queue.Count > 0 || cancelToken.IsCancelRequest
                || clock.GetTimestamp() - callerWroteAt < burstGapTicks)
            {
                queue.Enqueue(packet);
                Wake();
                return;
            }

            writing = true;
        }

        bool written = false;
        try
        {
            written = WriteHere(packet);
        }
        finally
        {
            lock (queue)
            {
                writing = false;
                if (written)
                {
                    callerWroteAt = clock.GetTimestamp();
                }
                else
                {
                    // First in line again, before whatever was added meanwhile.
                    TcpPacket[] behind = queue.ToArray();
                    queue.Clear();
                    queue.Enqueue(packet);
                    foreach (TcpPacket later in behind)
                    {
                        queue.Enqueue(later);
                    }
                }

                if (queue.Count > 0)
                {
                    Wake();
                }
                else if (writeWaiters > 0)
                {
                    Monitor.PulseAll(queue);
                }
            }
        }
    }

    /// <summary>
    /// Waits until every packet queued so far has been written, for at most <paramref name="bound"/>; false when the
    /// bound ran out first or the writer stopped. For the goodbye, which must not be cleared from the queue by the
    /// close that follows it; it blocks the caller, so only for that short bound.
    /// </summary>
    public bool WaitUntilWritten(TimeSpan bound)
    {
        long deadline = Stopwatch.GetTimestamp() + (long)(bound.TotalSeconds * Stopwatch.Frequency);
        lock (queue)
        {
            writeWaiters++;
            try
            {
                while (queue.Count > 0 || writing)
                {
                    long left = deadline - Stopwatch.GetTimestamp();
                    if (IsDisposed || cancelToken.IsCancelRequest || left <= 0)
                    {
                        return false;
                    }

                    Monitor.Wait(queue, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency));
                }

                return true;
            }
            finally
            {
                writeWaiters--;
            }
        }
    }

    // The thread waits on the queue too: with a caller waiting for the writes, one pulse might wake the caller and
    // leave the packet unwritten, so every waiter is woken then. Without one a single pulse is enough, and waking
    // the thread for nothing would slow the caller's next add past the burst gap.
    private void Wake()
    {
        if (writeWaiters > 0)
        {
            Monitor.PulseAll(queue);
        }
        else
        {
            Monitor.Pulse(queue);
        }
    }

    /// <summary>
    /// Writes a short packet on the calling thread; false, having written nothing, when the socket could
    /// not take it at once or the packet is long or does not pack, and false after a failed write: the
    /// thread then writes it, or fails it and reports the failure as it does for its own writes.
    /// </summary>
    private bool WriteHere(TcpPacket packet)
    {
        if (GetStream() is not NetworkStream stream)
        {
            return false;
        }

        try
        {
            if (!stream.Socket.Poll(0, SelectMode.SelectWrite))
            {
                return false;
            }

            // A longer payload seldom packs into a frame the caller may write, and would then be packed twice,
            // here and on the thread: it goes unpacked.
            if (TcpFrameBuilder.PayloadAtLeast(packet) > MaxCallerPayloadBytes)
            {
                return false;
            }

            frames.Begin();
            if (!frames.Append(packet) || frames.Length > MaxCallerFrameBytes)
            {
                return false;
            }

            stream.Write(frames.Frames.Span);
        }
        catch (Exception exception) when (IsSocketFailure(exception))
        {
            return false;
        }

        Written(packet);
        return true;
    }

    private void Written(TcpPacket sent)
    {
        (sent as TcpSendPacket)?.Sent();
        if (Volatile.Read(ref packetSent) is not null)
        {
            MessageQueue.InvokeGeneric(ref packetSent, this, new TcpPacketEventArgs(NetworkClock.Milliseconds(clock), sent));
        }
    }

    /// <summary>
    /// Empties the queue. Each start calls it, so what was queued while no connection was up is dropped:
    /// whoever needs something sent on every connection sends it again once the connection is ready.
    /// </summary>
    public override void Reset()
    {
        lock (queue)
        {
            queue.Clear();
        }
    }

    public override void Cancel()
    {
        base.Cancel();
        lock (queue)
        {
            queue.Clear();
            Monitor.PulseAll(queue);
        }
    }

    protected override void Run()
    {
        Stream? used = null;
        try
        {
            while (!cancelToken.IsCancelRequest)
            {
                if (!WritePacketsSync(out used) && !ShouldContinueWithNewStream(used))
                {
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            OnThreadFailed(exception, used, "write");
        }
        finally
        {
            ForgetThread();
        }
    }

    private bool WritePacketsSync(out Stream? used)
    {
        used = null;
        if (IsDisposed)
        {
            return false;
        }

        TcpPacket? next;
        lock (queue)
        {
            while (queue.Count == 0 || writing)
            {
                // Checked before each wait as well: a cancel that came before this thread took the
                // lock has already pulsed, and nothing would wake the wait.
                if (cancelToken.IsCancelRequest)
                {
                    return false;
                }

                idle = queue.Count == 0;
                Monitor.Wait(queue);
                idle = false;
            }

            next = queue.Dequeue();
            writing = true;
        }

        try
        {
            return WriteBatch(next, out used);
        }
        finally
        {
            lock (queue)
            {
                writing = false;
                if (writeWaiters > 0)
                {
                    Monitor.PulseAll(queue);
                }
            }
        }
    }

    private bool WriteBatch(TcpPacket first, out Stream? used)
    {
        TcpPacket? next = first;

        used = GetStream();
        batch.Clear();
        TcpPacket? unpackable = null;
        try
        {
            // Packets that are already waiting go out in the same socket write: each is still its own frame, in
            // queue order, but the peer is not woken once per frame.
            frames.Begin();
            while (next is not null)
            {
                if (!frames.Append(next))
                {
                    unpackable = next;
                    break;
                }

                batch.Add(next);
                next = frames.Length < MaxBatchBytes ? TryTake() : null;
            }

            if (batch.Count > 0)
            {
                if (used is null)
                {
                    throw new ObjectDisposedException(nameof(NetworkStream));
                }

                used.Write(frames.Frames.Span);
                foreach (TcpPacket sent in batch)
                {
                    Written(sent);
                }
            }

            if (unpackable is not null)
            {
                NetLogger.Error("Failed to zip data");

                // Without this the request behind the packet would wait for its time-out.
                (unpackable as TcpSendPacket)?.FailedToSend();
                PostPacketError();
                return false;
            }

            return true;
        }
        catch (Exception exception)
        {
            foreach (TcpPacket failed in batch)
            {
                (failed as TcpSendPacket)?.FailedToSend();
            }

            (unpackable as TcpSendPacket)?.FailedToSend();
            if (IsDisposed)
            {
                return false;
            }

            // A write that failed on a stream already replaced by the next connection is the old
            // connection's end, reported when it went; it must not drop the new one.
            if (!IsCurrent(used))
            {
                return true;
            }

            // A quit or a disable closes the socket under a writer that still holds packets: that write
            // fails as expected, and the connection is already being dropped.
            if (EndedByClient(used, "write"))
            {
                return false;
            }

            if (exception is ObjectDisposedException)
            {
                NetLogger.Warning("Socket has been closed (write)");
            }
            else if (IsSocketFailure(exception))
            {
                NetLogger.Warning("Socket has been closed (write): " + exception.Message);
            }
            else
            {
                NetLogger.Exception(exception);
            }

            PostPacketError();
            return false;
        }
    }

    /// <summary>The next waiting packet, without waiting; none once cancelled.</summary>
    private TcpPacket? TryTake()
    {
        lock (queue)
        {
            return queue.Count > 0 && !cancelToken.IsCancelRequest ? queue.Dequeue() : null;
        }
    }
}
