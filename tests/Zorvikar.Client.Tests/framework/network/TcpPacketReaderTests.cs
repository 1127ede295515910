using System.Collections.Concurrent;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

[LongCases]
public sealed class TcpPacketReaderTests : IDisposable
{
    private readonly int savedMaxLength = ClientSettings.MaxTcpFrameLength;
    private readonly long savedMaxText = ClientSettings.MaxTcpFrameDecompressedBytes;
    private readonly LogCapture log;
    private readonly LoopbackPair pair = LoopbackPair.Open();
    private readonly TcpPacketReader reader = new();
    private readonly ConcurrentQueue<string?> received = new();
    private int errors;

    public TcpPacketReaderTests()
    {
        QueuePump.Once();
        log = LogCapture.Start();
        reader.PacketReceived += (sender, e) => received.Enqueue(((TcpPacketEventArgs)e).TextPacket?.Text);
        reader.PacketError += (sender, e) => errors++;
    }

    public void Dispose()
    {
        reader.Dispose();
        pair.Dispose();
        QueuePump.Once();
        ClientSettings.MaxTcpFrameLength = savedMaxLength;
        ClientSettings.MaxTcpFrameDecompressedBytes = savedMaxText;
        log.Dispose();
    }

    [Fact]
    public void TheReaderRunsOnItsOwnNamedBackgroundThread()
    {
        reader.SetStream(pair.ClientStream);

        Assert.Equal("TcpReader", reader.WorkerThread!.Name);
        Assert.True(reader.WorkerThread.IsBackground);
    }

    [Fact]
    public void AFrameArrivingInThreePiecesIsDeliveredOnceAfterItsLastByte()
    {
        reader.SetStream(pair.ClientStream);
        byte[] frame = FrameCodec.Encode("{\"type\":\"success\"}");
        int half = 4 + ((frame.Length - 4) / 2);

        pair.Send(frame[..4]);
        WaitForBuffered(4);
        pair.Send(frame[4..half]);
        WaitForBuffered(half);
        Assert.Empty(received);

        pair.Send(frame[half..]);
        WaitForReceived(1);

        Assert.Equal(["{\"type\":\"success\"}"], received);
        Assert.Equal(0, reader.GetBufferLength());
    }

    [Fact]
    public void FramesOfOneWriteAreDeliveredInOrder()
    {
        reader.SetStream(pair.ClientStream);

        pair.Send([.. FrameCodec.Encode("first"), .. FrameCodec.Encode("second"), .. FrameCodec.Encode("third")]);
        WaitForReceived(3);

        Assert.Equal(["first", "second", "third"], received);
    }

    // The arguments and their packet are filled anew for each frame; the bytes a listener shares (the JSON filter
    // parses them where they lie and reads them on the main thread) stay those of their own frame until it lets go.
    [Fact]
    public void TheBytesAListenerSharesOfEachFrameStayThatFramesAfterTheNext()
    {
        var kept = new ConcurrentQueue<FrameBuffer?>();
        reader.PacketReceived += (sender, e) => kept.Enqueue(((TcpPacketEventArgs)e).TextPacket?.ShareBytes());
        reader.SetStream(pair.ClientStream);

        pair.Send([.. FrameCodec.Encode("{\"n\":1}"), .. FrameCodec.Encode("{\"n\":22}"), .. FrameCodec.Encode("text")]);
        QueuePump.Until(() => kept.Count == 3, "the third frame's share");

        Assert.Equal(["{\"n\":1}", "{\"n\":22}", "text"], received);
        Assert.Equal(["{\"n\":1}", "{\"n\":22}", "text"], kept.Select(bytes => System.Text.Encoding.UTF8.GetString(bytes!.Span)));
        foreach (FrameBuffer? bytes in kept)
        {
            bytes!.Release();
        }

        QueuePump.Until(() => reader.KeptFrameBuffers == 3, "the three buffers back with the reader");
    }

    [Fact]
    public void ALargeFrameSpanningManyReadsArrivesWhole()
    {
        reader.SetStream(pair.ClientStream);
        string text = "{\"data\":\"" + new string('x', 300_000) + "\"}";
        var random = new Random(7);
        char[] noisy = text.ToCharArray();
        for (int i = 9; i < noisy.Length - 2; i++)
        {
            noisy[i] = (char)('a' + random.Next(26));
        }

        string expected = new(noisy);
        pair.Send(FrameCodec.Encode(expected));
        WaitForReceived(1);

        Assert.Equal(expected, received.Single());
    }

    // The frame after a large one would be unpacked into the large one's buffer if the reader had kept it.
    [Fact]
    public void ALargeFramesBufferIsLetGoAndASmallOnesKept()
    {
        reader.SetStream(pair.ClientStream);

        pair.Send([.. FrameCodec.Encode("{\"data\":\"" + new string('x', 300_000) + "\"}"), .. FrameCodec.Encode("small")]);
        WaitForReceived(2);
        QueuePump.Until(() => reader.KeptFrameBuffers == 1, "the small frame's buffer back with the reader");

        Assert.InRange(reader.LargestKeptFrameBuffer, "small".Length, 1024);
    }

    // A burst the peer wrote at once lies whole in the socket: the reader takes it 8 KB a read, each read landing
    // straight behind the bytes it holds, and cuts it into its frames. A frame cut at the end of what the socket held
    // waits whole for its last bytes, which take one more read, and the reader then waits in one more.
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(100)]
    public void ABurstTheSocketHoldsAtOnceIsReadEightKilobytesAtATimeAndCutIntoItsFrames(int frames)
    {
        var random = new Random(frames);
        string[] texts = [.. Enumerable.Range(0, frames).Select(i => "{\"n\":" + i + ",\"pad\":\"" + new string([.. Enumerable.Range(0, 1000).Select(_ => (char)('a' + random.Next(26)))]) + "\"}")];
        byte[] bytes = [.. texts.SelectMany(FrameCodec.Encode)];
        using var stream = new HeldBytesStream([bytes[..^3], bytes[^3..]]);
        reader.SetStream(stream);

        WaitForReceived(frames);

        int reads = (bytes.Length - 3 + TcpPacketReader.BufferSize - 1) / TcpPacketReader.BufferSize;
        Assert.Equal(texts, received);
        QueuePump.Until(() => stream.Reads >= reads + 2, "the read that waits after the last bytes");
        Assert.Equal(reads + 2, stream.Reads);
        Assert.Equal(TcpPacketReader.BufferSize, stream.LargestAsked);
        Assert.Equal(0, reader.GetBufferLength());
        Assert.InRange(reader.GetMemoryStreamLength(), 1, 128 * 1024);
    }

    [Fact]
    public void FewerBytesThanALengthFieldAreKeptAndCounted()
    {
        reader.SetStream(pair.ClientStream);

        pair.Send([0, 0, 0]);
        WaitForBuffered(3);

        Assert.Empty(received);
        Assert.Equal(1, reader.GetPreviouslyDiscardedBuffers());
        Assert.Equal(0, errors);
    }

    [Fact]
    public void ALengthWithBothHighBytesSetIsLoggedAndStillAwaited()
    {
        ClientSettings.MaxTcpFrameLength = 32 * 1024 * 1024;
        reader.SetStream(pair.ClientStream);

        pair.Send(FrameCodec.Header(16_842_752));
        WaitForBuffered(4);

        // The reader's thread counts the length and then logs it: the line may come a moment after the bytes.
        QueuePump.Until(() => log.Errors.Contains("Incorrect message length: 16842752"), "the length's error line");
        Assert.Equal(1, reader.GetInvalidBufferCount());
        QueuePump.Once();
        Assert.Equal(0, errors);
    }

    public static TheoryData<string, byte[]> BrokenFrames => new()
    {
        { "zero length", [.. FrameCodec.Header(0), 1, 2, 3] },
        { "over the limit", [.. FrameCodec.Header(1025), 1, 2, 3] },
        { "top bit set", [.. FrameCodec.Header(0x8000_0010), 1, 2, 3] },
    };

    public static TheoryData<string, byte[]> BadPayloads => new()
    {
        { "not gzip", FrameCodec.Frame([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20]) },
        { "gzip cut short", FrameCodec.Frame(FrameCodec.Gzip("{\"type\":\"success\",\"data\":{}}")[..12]) },
        // A whole gzip stream of no bytes: header, an empty final deflate block, zero CRC and size.
        { "empty text", FrameCodec.Frame([0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0]) },
        { "invalid UTF-8", FrameCodec.Frame(FrameCodec.GzipBytes([0x7B, 0xC3, 0x28, 0x7D])) },
    };

    [Theory]
    [MemberData(nameof(BadPayloads))]
    public void AWholeFrameWhosePayloadIsBadComesOutWithoutTextAndTheStreamGoesOn(string name, byte[] bytes)
    {
        reader.SetStream(pair.ClientStream);

        pair.Send([.. FrameCodec.Encode("before"), .. bytes, .. FrameCodec.Encode("after")]);
        WaitForReceived(3);

        // An error of the bad frame would have been posted before the frame after it.
        Assert.Equal(["before", null, "after"], received);
        Assert.True(errors == 0, name);
        Assert.DoesNotContain(log.Errors, line => line.StartsWith("Closing the connection after ", StringComparison.Ordinal));
        Assert.Empty(log.Exceptions);
    }

    [Theory]
    [MemberData(nameof(BrokenFrames))]
    public void ABrokenFrameClosesTheConnectionOnceWithAReasonAndTheReaderWorksOnTheNextOne(string name, byte[] bytes)
    {
        ClientSettings.MaxTcpFrameLength = 1024;
        reader.SetStream(pair.ClientStream);
        Thread? worker = reader.WorkerThread;

        pair.Send([.. FrameCodec.Encode("before"), .. bytes]);
        QueuePump.Until(() => errors == 1, "the packet error of " + name);

        Assert.Equal(["before"], received);
        Assert.Contains(log.Errors, line => line.StartsWith("Closing the connection after ", StringComparison.Ordinal));
        Assert.DoesNotContain("Socket has been closed (read)", log.Warnings);
        Assert.Equal(0, reader.GetBufferLength());
        QueuePump.AfterEnd(worker);
        Assert.Equal(1, errors);

        using LoopbackPair next = LoopbackPair.Open();
        reader.SetStream(next.ClientStream);
        next.Send(FrameCodec.Encode("after"));
        WaitForReceived(2);
        Assert.Equal(["before", "after"], received);
    }

    [Fact]
    public void APeerThatSendsMoreThanAFrameMayHoldIsCutOffWithoutBufferingItAll()
    {
        ClientSettings.MaxTcpFrameLength = 64 * 1024;
        reader.SetStream(pair.ClientStream);

        var writer = new Thread(() =>
        {
            try
            {
                pair.Send(FrameCodec.Header(0x7FFF_FFF0));
                var chunk = new byte[64 * 1024];
                for (int i = 0; i < 64; i++)
                {
                    pair.Send(chunk);
                }
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException)
            {
                // The client closed its end.
            }
        });
        writer.Start();
        QueuePump.Until(() => errors == 1, "the packet error");

        Assert.True(reader.GetMemoryStreamLength() <= (2 * 64 * 1024) + 4 + TcpPacketReader.BufferSize);
        pair.ClosePeer();
        OtherThread.Join(writer, "the peer's writer to end");
    }

    [Fact]
    public void APeerClosingItsEndEndsTheReaderWithOnePacketError()
    {
        reader.SetStream(pair.ClientStream);

        pair.ClosePeer();
        QueuePump.Until(() => errors == 1, "the packet error");

        Assert.Contains("Socket has been closed (read)", log.Warnings);
        QueuePump.Until(() => reader.WorkerThread is null || !reader.WorkerThread.IsAlive, "the reader thread to end");
    }

    [Fact]
    public void ReplacingTheStreamCarriesOnWithoutReportingTheOldOne()
    {
        reader.SetStream(pair.ClientStream);
        pair.Send(FrameCodec.Encode("old"));
        WaitForReceived(1);
        Thread? first = reader.WorkerThread;

        using LoopbackPair next = LoopbackPair.Open();
        reader.SetStream(next.ClientStream);
        next.Send(FrameCodec.Encode("new"));
        WaitForReceived(2);

        // The same thread read both: an error of the old stream would have come before "new".
        Assert.Equal(["old", "new"], received);
        Assert.Equal(0, errors);
        Assert.Same(first, reader.WorkerThread);
    }

    [Fact]
    public void DisposingEndsABlockedReadSilently()
    {
        reader.SetStream(pair.ClientStream);
        Thread thread = reader.WorkerThread!;

        reader.Dispose();

        QueuePump.AfterEnd(thread);
        Assert.Equal(0, errors);
    }

    // The sweep's steps, a thousand, cut into runs that are each a case: each step starts and ends a reader's thread,
    // which on a loaded machine waits its turn for a core, so that the thousand in one case took half a minute.
    private const int SweepSteps = 1000;

    private const int StepsACase = 250;

    public static TheoryData<string, int> SweepCases
    {
        get
        {
            var cases = new TheoryData<string, int>();
            foreach (string end in new[] { "the peer's end", "an aborted read" })
            {
                for (int first = 0; first < SweepSteps; first += StepsACase)
                {
                    cases.Add(end, first);
                }
            }

            return cases;
        }
    }

    // The client's own close wakes the reader (the peer's end after a goodbye, or the socket closed under a
    // pending read) just as the handler disposes it; the disposal is swept across the reader's way out, so
    // that it lands on every step of it at least once: a case sweeps the steps from the first it is given.
    [Theory]
    [MemberData(nameof(SweepCases))]
    public void AReadEndingWhileTheClientDisposesAConnectionItIsClosingIsSilentWhereverTheTwoMeet(string end, int firstStep)
    {
        for (int step = firstStep; step < firstStep + StepsACase; step++)
        {
            using var stream = new HeldReadStream(fails: end == "an aborted read");
            var closing = new TcpPacketReader();
            int failures = 0;
            closing.PacketError += (sender, e) => failures++;
            closing.SetStream(stream);
            Thread worker = closing.WorkerThread!;
            closing.NoteClosing(TcpDisconnectReason.Quit);
            stream.WaitUntilReading();

            stream.EndRead();
            Thread.SpinWait(step * 8);
            closing.Dispose();
            QueuePump.AfterEnd(worker);

            Assert.True(failures == 0 && log.Warnings.IsEmpty, $"reported at step {step}: {string.Join(" | ", log.Warnings)}");
        }
    }

    private void WaitForBuffered(int count) =>
        QueuePump.Until(() => reader.GetBufferLength() == count, count + " buffered bytes");

    private void WaitForReceived(int count) =>
        QueuePump.Until(() => received.Count >= count, count + " frames");

    /// <summary>
    /// A socket's stream that holds the given pieces one after the other, as a peer's writes arrive: a read takes what is
    /// left of the piece it is at, as much as it asks for, and one after the last piece waits for the end.
    /// </summary>
    private sealed class HeldBytesStream(byte[][] pieces) : SocketLikeStream
    {
        private readonly ManualResetEventSlim ended = new();
        private int piece;
        private int offset;
        private int reads;

        public int Reads => Volatile.Read(ref reads);

        public int LargestAsked { get; private set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            Interlocked.Increment(ref reads);
            LargestAsked = Math.Max(LargestAsked, count);
            if (piece == pieces.Length)
            {
                OtherThread.Wait(ended, "the read to be ended");
                return 0;
            }

            int taken = Math.Min(count, pieces[piece].Length - this.offset);
            Buffer.BlockCopy(pieces[piece], this.offset, buffer, offset, taken);
            this.offset += taken;
            if (this.offset == pieces[piece].Length)
            {
                piece++;
                this.offset = 0;
            }

            return taken;
        }

        protected override void Dispose(bool disposing)
        {
            ended.Set();
            base.Dispose(disposing);
        }
    }

    /// <summary>A stream whose one read waits until it is told to end, then ends as a closed or an aborted socket's would.</summary>
    private sealed class HeldReadStream(bool fails) : SocketLikeStream
    {
        private readonly ManualResetEventSlim reading = new();
        private readonly ManualResetEventSlim ended = new();

        public void WaitUntilReading()
        {
            OtherThread.Wait(reading, "the read to start");
        }

        public void EndRead() => ended.Set();

        public override int Read(byte[] buffer, int offset, int count)
        {
            reading.Set();
            OtherThread.Wait(ended, "the read to be ended");
            return fails ? throw new IOException("Unable to read data from the transport connection: Software caused connection abort.") : 0;
        }

        protected override void Dispose(bool disposing)
        {
            ended.Set();
            base.Dispose(disposing);
        }
    }
}
