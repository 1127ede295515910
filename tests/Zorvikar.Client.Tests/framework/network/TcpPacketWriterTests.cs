/*
 * Checks how a packet writer turns queued texts into frames on a stream: a four-byte big-endian
 * length, then the gzipped UTF-8 text. The tests hand the writer one end of a loopback pair, or an
 * in-memory stream with a gate, add packets and decode what comes out. A frame is written either
 * by the thread that calls Add or by the writer's own thread, and several tests record thread ids
 * to tell which. Packet callbacks run on the writing thread, while the writer's events arrive as
 * the test pumps the queue, so a test that expects an event waits with QueuePump.Until first.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class TcpPacketWriterTests : IDisposable
{
    private readonly LogCapture log;
    private readonly LoopbackPair pair = LoopbackPair.Open();
    private readonly TcpPacketWriter writer = new();
    /// <summary>
    /// Filled by the PacketSent handler while the test pumps the queue, so it is read only after a
    /// wait on its count. It holds the decoded bytes of each reported packet, which lets a test
    /// compare them with the text it added.
    /// </summary>
    private readonly List<string> sent = [];
    private int errors;

    public TcpPacketWriterTests()
    {
        // Pumped before the capture starts, so that work left in the queue by an earlier test does
        // not end up in this test's log or counters.
        QueuePump.Once();
        log = LogCapture.Start();
        writer.PacketSent += (sender, e) => sent.Add(System.Text.Encoding.UTF8.GetString(e.Packet!.Data!));
        writer.PacketError += (sender, e) => errors++;
    }

    /// <summary>
    /// The writer goes first, while its stream is still open, so that closing the pair is not met
    /// by a write in progress. The queue is pumped once more before the capture ends, so that late
    /// messages still fall into this test's log.
    /// </summary>
    public void Dispose()
    {
        writer.Dispose();
        pair.Dispose();
        QueuePump.Once();
        log.Dispose();
    }

    [Fact]
    public void WaitingForTheWritesEndsOnceTheQueueIsWrittenOrAtItsBoundWhenNothingWrites()
    {
        // Without a stream nothing is written: the wait gives up at its bound, short here.
        writer.Add(new TcpPacket("quit"));
        // One packet is counted as waiting because no stream has been set; the wait below
        // therefore cannot succeed and returns false after its 20 milliseconds.
        Assert.Equal(1, writer.QueuedCount);
        Assert.False(writer.WaitUntilWritten(TimeSpan.FromMilliseconds(20)));

        // A start drops what was queued without a connection; once connected the goodbye goes out.
        writer.SetStream(pair.ClientStream);
        writer.Add(new TcpPacket("quit"));

        // The minute is only a ceiling for a slow machine: the wait returns true as soon as the
        // queue has been written. The frame read below can only be the second packet, since
        // SetStream discarded the first.
        Assert.True(writer.WaitUntilWritten(TimeSpan.FromMinutes(1)));
        Assert.Equal(0, writer.QueuedCount);
        Assert.Equal("quit", FrameCodec.ReadText(pair.PeerStream));
    }

    [Fact]
    public void EachPacketIsOneFrameOfItsGzippedUtf8TextInTheOrderAdded()
    {
        writer.SetStream(pair.ClientStream);

        writer.Add(new TcpPacket("call 1 /player/load"));
        writer.Add(new TcpPacket("watch 12"));
        // The last text has characters of two and three UTF-8 bytes (ÿ is C3 BF, € is E2 82 AC),
        // so a writer that took the character count for the byte count would fail here.
        writer.Add(new TcpPacket("subscribe ÿ€"));

        Assert.Equal("call 1 /player/load", FrameCodec.ReadText(pair.PeerStream));
        Assert.Equal("watch 12", FrameCodec.ReadText(pair.PeerStream));
        Assert.Equal("subscribe ÿ€", FrameCodec.ReadText(pair.PeerStream));
        Assert.Equal("TcpWriter", writer.WorkerThread!.Name);
    }

    /// <summary>
    /// Reads the frame by hand instead of through FrameCodec, so that an error made alike by the
    /// writer and the shared reader would still show.
    /// </summary>
    [Fact]
    public void TheLengthCountsThePayloadOnlyAndThePayloadIsOneGzipMember()
    {
        writer.SetStream(pair.ClientStream);
        writer.Add(new TcpPacket("pong"));

        var header = new byte[4];
        pair.PeerStream.ReadExactly(header);
        // The prefix leaves out its own four bytes. Reading exactly this many bytes must give a
        // complete gzip member; if the prefix counted itself, the read below would wait for four
        // bytes that never come.
        int length = (int)BinaryPrimitives.ReadUInt32BigEndian(header);
        var payload = new byte[length];
        pair.PeerStream.ReadExactly(payload);

        // 1F 8B are the two identification bytes that open every gzip member.
        Assert.Equal(0x1f, payload[0]);
        Assert.Equal(0x8b, payload[1]);
        using var gzip = new GZipStream(new MemoryStream(payload), CompressionMode.Decompress);
        Assert.Equal("pong", new StreamReader(gzip).ReadToEnd());
    }

    // A short payload is stored, a longer one deflated; both must be gzip that any reader takes, with a
    // trailer whose checksum and size the platform's reader verifies.
    [Theory]
    [InlineData(1, true)]
    [InlineData(256, true)]
    [InlineData(257, false)]
    [InlineData(5000, false)]
    public void ShortAndLongTextsAreBothGzipThatThePlatformsReaderChecksAndUnpacks(int bytes, bool stored)
    {
        writer.SetStream(pair.ClientStream);
        // Steps of 7 through 26 letters visit every letter before repeating, so the text has a
        // period of 26. That repetition is what lets the 257-character text deflate to less than
        // its stored size. The letters are ASCII, so characters and bytes are equal in number.
        string text = string.Concat(Enumerable.Range(0, bytes).Select(i => (char)('a' + (i * 7 % 26))));
        writer.Add(new TcpPacket(text));

        var header = new byte[4];
        pair.PeerStream.ReadExactly(header);
        var payload = new byte[BinaryPrimitives.ReadUInt32BigEndian(header)];
        pair.PeerStream.ReadExactly(payload);
        using var gzip = new GZipStream(new MemoryStream(payload), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        gzip.CopyTo(unpacked);

        Assert.Equal(text, System.Text.Encoding.UTF8.GetString(unpacked.ToArray()));
        // A stored payload costs 23 bytes over its text: 10 of gzip header, 5 of stored-block
        // header and 8 of trailer. A 256-byte text thus gives 279 bytes. At 257 bytes the text is
        // deflated, and its length must differ from 280.
        Assert.Equal(stored, payload.Length == bytes + 23);
    }

    /// <summary>
    /// Covers the direct path, on which Add itself writes the frame. The packet's callback has then
    /// run before Add returns, whereas the writer's PacketSent event is only seen once the queue is
    /// pumped.
    /// </summary>
    [Fact]
    public void ASendPacketAddedWhileTheWriterIdlesIsWrittenByTheCallerAndTheSentEventReachesTheMainThread()
    {
        writer.SetStream(pair.ClientStream);
        // Without this wait the thread might not be idle yet, and the packet could be left to it,
        // which would make the thread id checked below depend on timing.
        QueuePump.Until(() => writer.IsIdle, "the writer to wait for packets");
        int writtenOn = 0;
        bool failed = false;
        var packet = new TcpSendPacket("call 1 /city/march");
        packet.OnPacketSent += () => writtenOn = Environment.CurrentManagedThreadId;
        packet.OnPacketFailedToSend += () => failed = true;

        writer.Add(packet);

        // Checked with no wait in between: the callback must already have run, on this thread,
        // inside Add.
        Assert.Equal(Environment.CurrentManagedThreadId, writtenOn);
        Assert.Equal("call 1 /city/march", FrameCodec.ReadText(pair.PeerStream));
        QueuePump.Until(() => sent.Count == 1, "the sent event");
        Assert.False(failed);
        Assert.Equal(["call 1 /city/march"], sent);
    }

    // A text that writes its own bytes goes out as the same frame as its string would, short (the caller's write) or
    // long (the thread's), and a reader of the sent packet gets the same bytes.
    [Theory]
    [InlineData(30)]
    [InlineData(20_000)]
    public void ATextThatWritesItsOwnBytesIsFramedAndSeenSentAsItsString(int length)
    {
        writer.SetStream(pair.ClientStream);
        QueuePump.Until(() => writer.IsIdle, "the writer to wait for packets");
        // The é takes two bytes, so the fixed part is 26 characters but 27 bytes. The two cases
        // come to 57 and 20,027 bytes, one on each side of the size up to which the caller writes.
        string text = "call 1 /city/rename?name=é" + new string('x', length);
        bool written = false;
        var packet = new TcpSendPacket(new WrittenText(text));
        packet.OnPacketSent += () => written = true;

        writer.Add(packet);

        Assert.Equal(text, FrameCodec.ReadText(pair.PeerStream));
        // The event is awaited before the flag is checked, because for the long text the callback
        // runs on the writer's thread and may come after the frame has already been read.
        QueuePump.Until(() => sent.Count == 1, "the sent event");
        Assert.True(written);
        Assert.Equal([text], sent);
    }

    // A burst added in one go is packed and written by the thread, a few frames to a write, instead of one
    // frame a call on the caller's thread; a packet added later, on its own, is the caller's again. The writer's
    // clock stands still through the burst, however slowly a loaded machine runs the loop that adds it.
    [Fact]
    public void ABurstAfterTheCallersOwnWriteGoesToTheThreadAndALonePacketAfterItToTheCaller()
    {
        var clock = new ManualClock();
        // Hides the field of the same name: this test needs a writer that runs on the manual
        // clock. The field's writer gets no stream here and stays out of the test.
        using var writer = new TcpPacketWriter(clock);
        writer.SetStream(pair.ClientStream);
        QueuePump.Until(() => writer.IsIdle, "the writer to wait for packets");
        string reply = "{\"rows\":[" + string.Join(",", Enumerable.Range(0, 60).Select(i => "{\"uid\":" + (i * 7919) + "}")) + "]}";
        // Slots 0 to 63 belong to the burst and slot 64 to the lone packet. A slot still at zero
        // would mean that its callback never ran.
        var writtenOn = new int[65];

        for (int i = 0; i < 64; i++)
        {
            // A for loop has one variable for all its rounds, so each callback needs a copy of its
            // own; without it they would all use the value that i has when they run.
            int index = i;
            var packet = new TcpSendPacket(i + " " + reply);
            packet.OnPacketSent += () => writtenOn[index] = Environment.CurrentManagedThreadId;
            writer.Add(packet);
        }

        for (int i = 0; i < 64; i++)
        {
            Assert.Equal(i + " " + reply, FrameCodec.ReadText(pair.PeerStream));
        }

        QueuePump.Until(() => writer.IsIdle, "the writer to wait again");
        // The clock has stood still since the first packet, so without this step the lone packet
        // would carry the same time as the burst and could be taken for a part of it.
        clock.AdvanceMilliseconds(1);
        var lone = new TcpSendPacket("call 9 /city/collect");
        lone.OnPacketSent += () => writtenOn[64] = Environment.CurrentManagedThreadId;
        writer.Add(lone);

        Assert.Equal("call 9 /city/collect", FrameCodec.ReadText(pair.PeerStream));
        Assert.Equal(Environment.CurrentManagedThreadId, writtenOn[0]);
        // The range covers packets 1 to 63. Only one of them has to come from the thread, because
        // how many the caller still writes before the thread takes over is not fixed.
        Assert.Contains(writer.WorkerThread!.ManagedThreadId, writtenOn[1..64]);
        Assert.Equal(Environment.CurrentManagedThreadId, writtenOn[64]);
    }

    [Fact]
    public void PacketsAddedWhileTheWriterIsBusyWaitForItAndGoOutInOrderFromItsThread()
    {
        writer.SetStream(pair.ClientStream);
        QueuePump.Until(() => writer.IsIdle, "the writer to wait for packets");

        // Larger than the socket's buffers, and the peer reads nothing yet: the thread is stuck writing it.
        string large = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(12 * 1024 * 1024));
        writer.Add(new TcpPacket(large));
        // An empty queue alone could also mean that the packet is already written. Together with a
        // writer that is not idle, it shows that the thread holds the packet and is blocked on it.
        QueuePump.Until(() => writer.QueuedCount == 0 && !writer.IsIdle, "the writer to take the large packet");
        int writtenOn = 0;
        var packet = new TcpSendPacket("call 2 /city/collect");
        packet.OnPacketSent += () => writtenOn = Environment.CurrentManagedThreadId;
        writer.Add(packet);
        writer.Add(new TcpPacket("watch 3"));

        // Reading the large frame is what frees the thread. The two packets behind it must follow
        // in the order they were added.
        Assert.Equal(large, FrameCodec.ReadText(pair.PeerStream));
        Assert.Equal("call 2 /city/collect", FrameCodec.ReadText(pair.PeerStream));
        Assert.Equal("watch 3", FrameCodec.ReadText(pair.PeerStream));
        QueuePump.Until(() => writtenOn != 0, "the sent callback");
        Assert.Equal(writer.WorkerThread!.ManagedThreadId, writtenOn);
    }

    // Every packet waiting when the thread takes the next goes out in one write, however many there are, until the
    // frames packed reach the bound on a write: the peer is woken once for a burst, not once for every few frames.
    [Theory]
    [InlineData("64 replies that pack short", 64, false, 1)]
    [InlineData("64 texts that barely pack, more than one write holds", 64, true, 2)]
    public void PacketsWaitingBehindAWriteGoOutTogetherInOneWriteUpToItsBound(string name, int count, bool noisy, int writes)
    {
        // Seeded with the count, so each run builds the same texts and packs them to the same
        // sizes, which the expected number of writes depends on.
        var random = new Random(count);
        // A noisy text is 1,536 random bytes as 2,048 base64 characters, which gzip cannot bring
        // much below 1,536 bytes again. The other kind repeats one row pattern sixty times and
        // packs short.
        string[] texts = [.. Enumerable.Range(0, count).Select(i => i + " " + (noisy
            ? Convert.ToBase64String([.. Enumerable.Range(0, 1536).Select(_ => (byte)random.Next(256))])
            : "{\"rows\":[" + string.Join(",", Enumerable.Range(0, 60).Select(row => "{\"uid\":" + (row * 7919) + "}")) + "]}"))];
        using var stream = new GatedStream();
        writer.SetStream(stream);
        writer.Add(new TcpPacket("first"));
        // The gated stream counts a write before it blocks, so a count of one means that the first
        // packet is inside Write and the texts added next have to queue behind it.
        QueuePump.Until(() => stream.Writes == 1, "the thread to be writing the first packet");

        foreach (string text in texts)
        {
            writer.Add(new TcpPacket(text));
        }

        stream.Open();
        QueuePump.Until(() => writer.QueuedCount == 0 && writer.IsIdle, "the writer to write them all");

        using var written = new MemoryStream(stream.Written);
        Assert.Equal(["first", .. texts], Enumerable.Range(0, count + 1).Select(_ => FrameCodec.ReadText(written)));
        // Nothing may follow the last frame, so the writes together hold the frames and no stray
        // bytes.
        Assert.True(written.Position == written.Length, name);
        // The extra write is the one that carried the first packet alone, before the gate was
        // opened.
        Assert.True(writes + 1 == stream.Writes, name + ": " + stream.Writes + " writes");
        // Leaves out the first packet's write and the last one, which may be short. Those between
        // must have reached the bound, with less than one more bound on top. In the case of a
        // single batch nothing is left to check here.
        Assert.All(stream.Sizes.Skip(1).SkipLast(1), size => Assert.InRange(size, TcpPacketWriter.MaxBatchBytes, 2 * TcpPacketWriter.MaxBatchBytes));
    }

    [Fact]
    public void APacketThatCannotBePackedInABurstLetsTheOnesBeforeItGoAndKeepsTheOnesBehind()
    {
        var outcomes = new List<string>();
        // An empty text cannot be framed, so packet 30 is the one that fails, with 30 packets
        // before it and 9 behind it.
        var packets = Enumerable.Range(0, 40).Select(i => new TcpSendPacket(i == 30 ? string.Empty : "note " + i)).ToList();
        for (int i = 0; i < packets.Count; i++)
        {
            int index = i;
            packets[i].OnPacketSent += () => { lock (outcomes) { outcomes.Add("sent " + index); } };
            packets[i].OnPacketFailedToSend += () => { lock (outcomes) { outcomes.Add("failed " + index); } };
        }

        // Queued before the stream, in one go, so that the writer finds them all waiting.
        writer.SetStream(pair.ClientStream);
        // The callbacks take the same lock, so the writer's thread stops at its first callback
        // until all 40 packets are added. A callback that runs on this thread passes, since a
        // thread may enter a lock it already holds.
        lock (outcomes)
        {
            packets.ForEach(writer.Add);
        }

        for (int i = 0; i < 30; i++)
        {
            Assert.Equal("note " + i, FrameCodec.ReadText(pair.PeerStream));
        }

        QueuePump.Until(() => errors == 1, "the packet error");
        Assert.Equal([.. Enumerable.Range(0, 30).Select(i => "sent " + i), "failed 30"], outcomes);
        // Packets 31 to 39 stay in the queue: the failure ends the writing, and the packets behind
        // it are neither sent nor reported as failed.
        Assert.Equal(9, writer.QueuedCount);
        Assert.Contains("Failed to zip data", log.Errors);
    }

    [Fact]
    public void PacketsAddedBeforeTheConnectionStartsAreDropped()
    {
        writer.Add(new TcpPacket("watch 1"));

        writer.SetStream(pair.ClientStream);
        writer.Add(new TcpPacket("watch 2"));

        Assert.Equal("watch 2", FrameCodec.ReadText(pair.PeerStream));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("lone surrogate")]
    [InlineData("written, lone surrogate")]
    [InlineData("written, empty")]
    public void ATextWithoutUtf8BytesCannotBeFramedAndEndsTheWriterWithAFailure(string shape)
    {
        writer.SetStream(pair.ClientStream);
        bool failed = false;

        // A lone surrogate cannot stand in an attribute's text, so it is made here.
        string text = shape.EndsWith("lone surrogate", StringComparison.Ordinal) ? "call 1 /city/rename?name=" + (char)0xD800 : string.Empty;
        var packet = shape.StartsWith("written", StringComparison.Ordinal) ? new TcpSendPacket(new WrittenText(text)) : new TcpSendPacket(text);
        packet.OnPacketFailedToSend += () => failed = true;

        writer.Add(packet);
        QueuePump.Until(() => errors == 1, "the packet error");

        Assert.True(failed);
        Assert.Contains("Failed to zip data", log.Errors);
    }

    /// <summary>
    /// The socket is closed without NoteClosing, so the failed write counts as an error and not as
    /// an expected end.
    /// </summary>
    [Fact]
    public void AWriteToAClosedSocketFailsThePacketAndReportsOnce()
    {
        writer.SetStream(pair.ClientStream);
        bool failed = false;
        var packet = new TcpSendPacket("call 4 /city/upgrade");
        packet.OnPacketFailedToSend += () => failed = true;

        pair.ClientStream.Socket.Close();
        writer.Add(packet);
        QueuePump.Until(() => errors == 1, "the packet error");

        Assert.True(failed);
        // The count is checked again after the thread has ended, so that a second report made on
        // its way out would be noticed.
        QueuePump.AfterEnd(writer.WorkerThread);
        Assert.Equal(1, errors);
    }

    [Fact]
    public void AWriterHoldingPacketsWhenTheClientClosesTheSocketEndsQuietlyWithTheReason()
    {
        LogLevel saved = NetLogger.LogLevel;
        NetLogger.LogLevel = LogLevel.All;
        // The log level is static and outlives this test, so it is put back even when an assertion
        // fails.
        using var restore = new Restore(() => NetLogger.LogLevel = saved);
        writer.SetStream(pair.ClientStream);

        // The peer reads nothing and each frame is larger than the socket's buffers, so the writer is
        // still busy with the first packet, the others queued behind it, when the socket goes.
        string large = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(12 * 1024 * 1024));
        for (int i = 0; i < 3; i++)
        {
            writer.Add(new TcpSendPacket(large));
        }

        QueuePump.Until(() => writer.QueuedCount == 2, "the writer to take the first packet");
        // The reason has to be noted before the socket closes. The blocked write fails at the
        // close, and the writer then needs the reason to treat that failure as an expected end.
        writer.NoteClosing(TcpDisconnectReason.ConnectionDisabled);
        pair.ClientStream.Socket.Close();
        // Taken before the wait, so that the test still holds the thread to join once the writer
        // has finished.
        Thread? worker = writer.WorkerThread;
        QueuePump.Until(() => log.Messages.Contains("Socket has been closed (write): ConnectionDisabled"), "the writer's end");
        QueuePump.AfterEnd(worker);

        Assert.Equal(0, errors);
        Assert.Empty(log.Exceptions);
        Assert.Empty(log.Warnings);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void AWriteThatThePeerRefusesIsOneLineWithoutAStackTrace()
    {
        writer.SetStream(pair.ClientStream);
        pair.ClosePeer();

        // The first writes may still land in the socket's buffer; the peer's reset fails a later one.
        int note = 0;
        // Each poll adds one more packet until a write is refused, as it is not known which write
        // the reset will reach.
        QueuePump.Until(
            () =>
            {
                writer.Add(new TcpPacket("note " + note++));
                return errors > 0;
            },
            "a refused write");

        QueuePump.Until(() => errors == 1, "the packet error");
        Assert.Empty(log.Exceptions);
        Assert.Contains(log.Warnings, line => line.StartsWith("Socket has been closed (write)", StringComparison.Ordinal));
    }

    [Fact]
    public void AWriterStartedAgainWritesToTheNewStream()
    {
        writer.SetStream(pair.ClientStream);
        writer.Add(new TcpPacket("one"));
        Assert.Equal("one", FrameCodec.ReadText(pair.PeerStream));

        using LoopbackPair next = LoopbackPair.Open();
        writer.SetStream(next.ClientStream);
        writer.Add(new TcpPacket("two"));

        Assert.Equal("two", FrameCodec.ReadText(next.PeerStream));
        Assert.Equal(0, errors);
    }

    [Fact]
    public void DisposingWakesAndEndsAWaitingWriter()
    {
        writer.SetStream(pair.ClientStream);
        Thread thread = writer.WorkerThread!;

        // The fixture's Dispose calls this a second time, so disposing twice must do no harm. A
        // packet added afterwards is discarded and not queued.
        writer.Dispose();

        OtherThread.Join(thread, "the writer's thread to end");
        writer.Add(new TcpPacket("late"));
        Assert.Equal(0, writer.QueuedCount);
    }

    /// <summary>A connection's stream that keeps what is written to it; its first write waits until it is opened.</summary>
    private sealed class GatedStream : SocketLikeStream
    {
        private readonly ManualResetEventSlim opened = new();
        private readonly MemoryStream kept = new();
        /// <summary>
        /// Also serves as the lock for both lists of results, since the writer's thread fills them
        /// while the test reads them.
        /// </summary>
        private readonly List<int> sizes = [];

        public int Writes
        {
            get
            {
                lock (sizes)
                {
                    return sizes.Count;
                }
            }
        }

        public int[] Sizes
        {
            get
            {
                lock (sizes)
                {
                    return [.. sizes];
                }
            }
        }

        public byte[] Written
        {
            get
            {
                lock (sizes)
                {
                    return kept.ToArray();
                }
            }
        }

        public override bool CanWrite => true;

        public void Open() => opened.Set();

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Recorded before the wait and with the lock released again, so that the test can see
            // the write while it is still blocked. Once opened, the gate stays open and later
            // writes pass straight through.
            lock (sizes)
            {
                sizes.Add(buffer.Length);
                kept.Write(buffer);
            }

            OtherThread.Wait(opened, "the stream to be opened");
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        protected override void Dispose(bool disposing)
        {
            // Releases a write that still waits at the gate, so that a test which fails early does
            // not leave the writer's thread blocked.
            opened.Set();
            base.Dispose(disposing);
        }
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private sealed class WrittenText(string text) : IUtf8Text
    {
        public int Utf8Length
        {
            get
            {
                try
                {
                    // The strict encoder throws on a lone surrogate where the default one would
                    // put in a replacement character. The -1 returned then reports a text that has
                    // no UTF-8 form.
                    return new System.Text.UTF8Encoding(false, true).GetByteCount(text);
                }
                catch (System.Text.EncoderFallbackException)
                {
                    return -1;
                }
            }
        }

        /// <summary>
        /// The destination must hold at least Utf8Length bytes, or GetBytes throws.
        /// </summary>
        public void WriteUtf8(Span<byte> destination) => System.Text.Encoding.UTF8.GetBytes(text, destination);
    }
}
