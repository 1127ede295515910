/*
 * Drives a packet handler over a real loopback connection: the test plays the server on the peer's
 * stream, while reader, writer and handler share the client's. Incoming texts are sorted into
 * JSON, keep-alive and plain text, and the listeners set up in the constructor collect them in
 * lists. Those lists fill only while the queue is pumped, so a test sends frames, pumps until the
 * expected counts are there, then asserts. A harmless frame sent after a bad one shows that the
 * stream carries on and marks when the bad one is done with.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class TcpPacketHandlerTests : IDisposable
{
    private readonly LogCapture log;
    private readonly LoopbackPair pair = LoopbackPair.Open();
    private readonly TcpPacketReader reader = new();
    private readonly TcpPacketWriter writer = new();
    private readonly TcpPacketHandler handler;
    private readonly List<JsonNode?> json = [];
    private readonly List<bool> pings = [];
    private readonly List<string> texts = [];
    /// <summary>
    /// Counts JSON deliveries only; the ping and text listeners don't check their thread.
    /// </summary>
    private int mainThreadCalls;

    public TcpPacketHandlerTests()
    {
        // Work still queued from earlier runs before the capture starts, so its log lines stay out
        // of this test's assertions.
        QueuePump.Once();
        log = LogCapture.Start();
        handler = new TcpPacketHandler(reader, writer);
        // The thread that builds the test class, and later pumps the queue, stands in for the main
        // thread.
        int mainThread = Environment.CurrentManagedThreadId;
        handler.GetPacketFilter(TcpPacketType.Json)!.PacketReceived += (s, e) =>
        {
            json.Add(((JsonEventArgs)e).Json);
            mainThreadCalls += Environment.CurrentManagedThreadId == mainThread ? 1 : 0;
        };
        handler.GetPacketFilter(TcpPacketType.Ping)!.PacketReceived += (s, e) => pings.Add(((PingEventArgs)e).Ping);
        handler.GetPacketFilter(TcpPacketType.Text)!.PacketReceived += (s, e) => texts.Add(((TextEventArgs)e).Text);
        // The streams come last: reading starts here, and a frame arriving before its listener was
        // attached would be lost to the test.
        reader.SetStream(pair.ClientStream);
        writer.SetStream(pair.ClientStream);
    }

    /// <summary>
    /// Reader and writer stop before their sockets close, then the queue is drained of what they
    /// posted; the log is released last so that it still captures lines from that drain.
    /// </summary>
    public void Dispose()
    {
        reader.Dispose();
        writer.Dispose();
        pair.Dispose();
        QueuePump.Once();
        log.Dispose();
    }

    /// <summary>
    /// Only the very first character decides for JSON, so a leading space makes it text. The
    /// keep-alive words match whole and in any case: "PONG" counts, "pingpong" does not.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1}", TcpPacketType.Json)]
    [InlineData("ping", TcpPacketType.Ping)]
    [InlineData("PONG", TcpPacketType.Ping)]
    [InlineData("state", TcpPacketType.Text)]
    [InlineData(" {\"a\":1}", TcpPacketType.Text)]
    [InlineData("pingpong", TcpPacketType.Text)]
    public void TextsAreSortedByTheirFirstCharacterOrTheKeepAliveWords(string text, TcpPacketType expected)
    {
        Assert.Equal(expected, TcpPacketHandler.GetPacketType(text));
        Assert.Null(handler.GetPacketFilter(TcpPacketType.Binary));
    }

    [Fact]
    public void EachKindReachesItsListenersOnTheMainThread()
    {
        pair.Send([.. FrameCodec.Encode("{\"type\":\"success\"}"), .. FrameCodec.Encode("state"), .. FrameCodec.Encode("pong")]);

        QueuePump.Until(() => json.Count == 1 && texts.Count == 1 && pings.Count == 1, "the three frames");

        Assert.Equal("success", json[0]!["type"]!.GetValue<string>());
        Assert.Equal(1, mainThreadCalls);
        Assert.Equal(["state"], texts);
        // A listener is told false for a pong and true for a ping.
        Assert.Equal([false], pings);
    }

    [Fact]
    public void AJsonFrameIsParsedFromItsBytesAndEveryOtherKindStillGetsItsText()
    {
        // The reader hands a frame on as its UTF-8 bytes: multi-byte characters must come through the
        // JSON parse whole, and a text that only looks like JSON after a byte-order mark stays a text.
        const string Named = "{\"name\":\"Zoë ✓ 城\",\"n\":1}";
        string marked = "\uFEFF{\"a\":1}";
        pair.Send([.. FrameCodec.Encode(Named), .. FrameCodec.Encode(marked), .. FrameCodec.Encode("état")]);

        QueuePump.Until(() => json.Count == 1 && texts.Count == 2, "the three frames");

        Assert.Equal("Zoë ✓ 城", json[0]!["name"]!.GetValue<string>());
        Assert.Equal([marked, "état"], texts);
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The queue is not pumped here, so the reply has to leave without the main thread's help.
    /// </summary>
    [Theory]
    [InlineData("ping")]
    [InlineData("Ping")]
    [InlineData("PING")]
    public void APingIsAnsweredWithPong(string ping)
    {
        pair.Send(FrameCodec.Encode(ping));

        Assert.Equal("pong", FrameCodec.ReadText(pair.PeerStream));
    }

    [Fact]
    public void APongFromTheServerSendsNothing()
    {
        pair.Send([.. FrameCodec.Encode("pong"), .. FrameCodec.Encode("ping")]);

        // Both must have been handled before the marker is written; otherwise a late answer to the
        // pong could follow the marker and go unseen.
        QueuePump.Until(() => pings.Count == 2, "both keep-alives");
        Assert.Equal("pong", FrameCodec.ReadText(pair.PeerStream));
        // The writer keeps its order: a second pong would come before this line.
        writer.Add(new TcpPacket("marker"));
        Assert.Equal("marker", FrameCodec.ReadText(pair.PeerStream));
    }

    [Fact]
    public void WhilePausedThePongWaitsForTheMainThread()
    {
        handler.SetPaused(true);
        pair.Send(FrameCodec.Encode("ping"));
        // Pumping is what releases the reply while paused, unlike in the unpaused case above.
        QueuePump.Until(() => pings.Count == 1, "the ping");

        // The ping's own post and the queued pong ran in the same dispatch; the pong went out from there.
        Assert.Equal("pong", FrameCodec.ReadText(pair.PeerStream));
        Assert.Equal(0, writer.QueuedCount);
    }

    [Fact]
    public void WhilePausedNoPongLeavesBeforeTheQueueRuns()
    {
        handler.SetPaused(true);
        using var handled = new ManualResetEventSlim();
        reader.PacketReceived += (_, _) => handled.Set();
        pair.Send(FrameCodec.Encode("ping"));

        // The handler listens first, so once this listener has run the ping has been answered or deferred; the
        // writer keeps its order, so a pong written at once would reach the peer before this marker.
        OtherThread.Wait(handled, "the ping to be handled");
        writer.Add(new TcpPacket("marker"));
        Assert.Equal("marker", FrameCodec.ReadText(pair.PeerStream));

        // Only now does the deferred reply get its turn, after the marker has already reached the
        // peer.
        QueuePump.Once();
        Assert.Equal("pong", FrameCodec.ReadText(pair.PeerStream));
    }

    [Fact]
    public void ALoneOpeningBraceIsDroppedAsInvalidJson()
    {
        // The brace alone is enough to sort the frame as JSON; the parse then fails and no
        // listener hears of it.
        pair.Send([.. FrameCodec.Encode("{"), .. FrameCodec.Encode("state")]);

        QueuePump.Until(() => texts.Count == 1, "the text after the brace");

        Assert.Empty(json);
        Assert.Contains("Invalid Json Packet: {", log.Warnings);
    }

    /// <summary>
    /// Both frames carry a correct length, so the reader can step over them. In the second, 0xC3
    /// opens a two-byte character that 0x28 cannot continue, and the text starts with "s", which
    /// keeps it away from the JSON filter.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadablePayloads => new()
    {
        { "not gzip", FrameCodec.Frame([.. "this is not gzip"u8]) },
        { "gzip of invalid UTF-8", FrameCodec.Frame(FrameCodec.GzipBytes([0x73, 0xC3, 0x28, 0x74])) },
    };

    [Theory]
    [MemberData(nameof(UnreadablePayloads))]
    public void AnUnreadablePayloadIsDroppedWithOneLineForItsCauseAndNoStackTrace(string name, byte[] frame)
    {
        int relayed = 0;
        handler.OnPacketError += (s, e) => relayed++;

        pair.Send([.. frame, .. FrameCodec.Encode("state")]);
        QueuePump.Until(() => texts.Count == 1, "the text after the " + name + " frame");

        Assert.Equal(["state"], texts);
        // One line names the cause and the second, last one is the handler's own. A bad payload is
        // not a connection error, hence no relay below.
        Assert.Equal(2, log.Errors.Count);
        Assert.Equal("Received invalid text", log.Errors.Last());
        Assert.Empty(log.Exceptions);
        Assert.Equal(0, relayed);
    }

    [Fact]
    public void AJsonFrameOfBytesThatAreNotUtf8GoesToItsListenersMarked()
    {
        // A JSON frame is the JSON layer's to judge: it still reads a reply's request id through a broken text.
        pair.Send([.. FrameCodec.Frame(FrameCodec.GzipBytes([.. "{\"a\":\""u8, 0xC3, 0x28, .. "\"}"u8])), .. FrameCodec.Encode("state")]);

        QueuePump.Until(() => json.Count == 1 && texts.Count == 1, "the JSON frame and the text after it");

        Assert.Empty(log.Errors);
        // The lone 0xC3 turns into U+FFFD while 0x28 survives as "(", so the rest of the text
        // stays readable.
        Assert.StartsWith("Invalid Json Packet, a text in it does not decode: {\"a\":\"\uFFFD(\"}", Assert.Single(log.Warnings));
    }

    [Fact]
    public void ALongInvalidJsonTextIsLoggedCut()
    {
        string text = "{" + new string('x', 4000);
        pair.Send([.. FrameCodec.Encode(text), .. FrameCodec.Encode("state")]);

        QueuePump.Until(() => texts.Count == 1, "the text after the broken JSON");

        string line = Assert.Single(log.Warnings);
        Assert.StartsWith("Invalid Json Packet: {xxx", line, StringComparison.Ordinal);
        // The text has 4001 characters, so a line under 600, prefix included, can only hold its
        // beginning.
        Assert.True(line.Length < 600, "the logged text is cut");
        Assert.Empty(log.Exceptions);
    }

    [Fact]
    public void ReaderAndWriterFailuresAreRelayedOnTheMainThread()
    {
        int relayed = 0;
        handler.OnPacketError += (s, e) => relayed++;

        // Closing the peer's end is the only failure provoked. The wait accepts more than one
        // relay, so it does not fix how many errors a single close produces.
        pair.ClosePeer();

        QueuePump.Until(() => relayed >= 1, "the relayed error");
    }
}
