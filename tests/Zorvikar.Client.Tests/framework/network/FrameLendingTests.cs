/*
 * Checks how long a JSON frame's parsed value can be read. Some tests feed a JsonTcpPacketFilter
 * directly, pump the queue once to run the dispatch, and then look at what the listener saved;
 * others go through a CommandRig, where a reply or a failure carries the value on to a request.
 * One builds a JsonEventArgs by hand to choose the order of keeping, handing over and releasing. A
 * read of a released frame is expected to throw ObjectDisposedException, while copies, trees and
 * handed-over values must still answer.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

/// <summary>
/// A JSON frame's parsed value is lent to its one dispatch and given back after it; what a listener keeps
/// past the dispatch (a reply, a posted failure, the tree) reads a copy of its own.
/// </summary>
public sealed class FrameLendingTests : IDisposable
{
    private const string Frame = """{"type":"event","data":{"events":[{"n":3}]}}""";

    private readonly LogCapture log;

    public FrameLendingTests()
    {
        // Work still waiting on the queue runs before the capture starts, so that what it logs is
        // not counted by the tests that expect no warnings.
        QueuePump.Once();
        log = LogCapture.Start();
    }

    public void Dispose()
    {
        // What the test left on the queue runs here, while the capture is still in place, and does
        // not spill into the next test.
        QueuePump.Once();
        log.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLentValueIsReadDuringTheDispatchAndTheKeptCopyAndTreeAfterIt(bool asBytes)
    {
        var filter = new JsonTcpPacketFilter();
        JsonEventArgs? frame = null;
        string? readDuring = null;
        JsonElement kept = default;
        JsonNode? tree = null;
        // The listener takes one of each kind: a read during the dispatch, a kept element and a
        // tree. The frame itself is saved as well, to be read too late on purpose.
        filter.PacketReceived += (_, e) =>
        {
            frame = (JsonEventArgs)e;
            readDuring = frame.Element.GetProperty("type").GetString();
            kept = frame.KeepElement();
            tree = frame.Json;
        };

        // The filter takes a frame as bytes or as a string, and both must behave alike. The 7 is
        // the received time, which comes back as ReceivedTime; the listener's values are looked at
        // after the pump.
        filter.ReceivePacket(null!, asBytes ? Encoding.UTF8.GetBytes(Frame) : Frame, 7);
        QueuePump.Once();

        Assert.Equal("event", readDuring);
        Assert.Equal(7, frame!.ReceivedTime);
        // After the dispatch the lent document is disposed, so the frame's own element throws,
        // while the kept copy and the tree below still give n = 3.
        Assert.Throws<ObjectDisposedException>(() => frame.Element.GetProperty("type"));
        Assert.Equal(3, kept.GetProperty("data").GetProperty("events")[0].GetProperty("n").GetInt32());
        Assert.Equal(3, (int)tree!["data"]!["events"]![0]!["n"]!);
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFrameWithANameThatDoesNotDecodeReachesItsListenersMarkedAsBytesAndAsText(bool asBytes)
    {
        // In a raw string the backslash stays, so the parser meets the JSON escape of a high
        // surrogate with no low one after it. That is valid JSON syntax, but the name cannot be
        // turned into a string.
        const string Undecodable = """{"\ud800":1,"data":{"request_id":4}}""";
        var filter = new JsonTcpPacketFilter();
        bool? decodes = null;
        filter.PacketReceived += (_, e) => decodes = ((JsonEventArgs)e).TextsDecode;

        filter.ReceivePacket(null!, asBytes ? Encoding.UTF8.GetBytes(Undecodable) : Undecodable, 0);
        QueuePump.Once();

        // The variable starts as null and Assert.False fails on null, so this also proves that the
        // listener was reached.
        Assert.False(decodes);
        Assert.Single(log.Warnings, line => line.StartsWith("Invalid Json Packet, a text in it does not decode: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AFrameIsGivenBackEvenWhenItsListenerThrows()
    {
        var filter = new JsonTcpPacketFilter();
        JsonEventArgs? frame = null;
        filter.PacketReceived += (_, e) =>
        {
            frame = (JsonEventArgs)e;
            throw new InvalidOperationException("listener fault");
        };

        // The listener's exception must not come out of the pump, or the test would end there. The
        // release is then shown by the element throwing afterwards.
        filter.ReceivePacket(null!, Encoding.UTF8.GetBytes(Frame), 0);
        QueuePump.Once();

        Assert.NotNull(frame);
        Assert.Throws<ObjectDisposedException>(() => frame.Element.GetProperty("type"));
    }

    [Fact]
    public void AReplyIsReadByItsTaskAfterItsFramesDispatch()
    {
        using var rig = new CommandRig();
        NetCommandRequest answered = AnsweredWithFive(rig);

        Assert.Equal(5, answered.ReplyElement!.Value.GetProperty("data").GetProperty("result").GetProperty("x").GetInt32());
        Assert.Equal(5, (int)answered.JsonData!["data"]!["result"]!["x"]!);
    }

    [Fact]
    public void AReplyFrameIsHandedOverWholeAndItsTreeIsMadeOnceWhereverItIsFirstAskedFor()
    {
        using var rig = new CommandRig();
        JsonEventArgs? frame = null;
        // The listener saves the frame and takes no copy, so what is read later depends on the
        // reply having taken the frame's value over.
        rig.Network.GetTcpHandler().PacketHandler.GetPacketFilter(TcpPacketType.Json)!.PacketReceived += (_, e) => frame = (JsonEventArgs)e;
        NetCommandRequest answered = AnsweredWithFive(rig);

        // The reply's frame is its own now: read after its dispatch, it is the reply's value and not given back.
        Assert.Equal(5, frame!.Element.GetProperty("data").GetProperty("result").GetProperty("x").GetInt32());
        Assert.True(JsonElement.DeepEquals(frame.Element, answered.ReplyElement!.Value));
        JsonNode? tree = null;
        // The tree is first asked for on another thread. The request and the frame must then both
        // return that same instance, which shows that it is made once and shared between them.
        var worker = new Thread(() => tree = answered.JsonData);
        worker.Start();
        OtherThread.Join(worker, "the reading worker");
        Assert.Equal(5, (int)tree!["data"]!["result"]!["x"]!);
        Assert.Same(tree, answered.JsonData);
        Assert.Same(tree, frame.Json);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void AFailedReplysTreeIsTheOnePostedWithTheFailure()
    {
        using var rig = new CommandRig();
        var command = new NetCommand("/city/a");
        NetCommandRequest? failed = null;
        Assert.True(rig.Commands.QueueCommand(command));
        // Attaching after queuing is in time, because the failure cannot come before ReplyError is
        // called below.
        command.ResponseFailed += (source, _) => failed = (NetCommandRequest)source!;
        JsonNode? posted = null;
        rig.Network.GetJsonResponseHandler().ErrorReceived += (source, _) => posted = (JsonNode)source!;
        rig.NextLine();

        rig.ReplyError(1, 10005, "not now");
        // The request's failure and the handler's posted error are two separate events, so both
        // are awaited before their trees are compared.
        QueuePump.Until(() => failed != null && posted != null, "the failure");

        Assert.Equal((Error)10005, failed!.Error);
        Assert.False(failed.IsDesynced);
        Assert.Same(posted, failed.JsonData);
        Assert.Equal("not now", failed.ReplyElement!.Value.GetProperty("debug").GetProperty("message").GetString());
        Assert.Empty(rig.Desyncs);
    }

    // One command queued, sent and answered with a result of x = 5; the answered request.
    private static NetCommandRequest AnsweredWithFive(CommandRig rig)
    {
        var command = new NetCommand("/city/a");
        NetCommandRequest? answered = null;
        Assert.True(rig.Commands.QueueCommand(command));
        command.ResponseReceived += (source, _) => answered = (NetCommandRequest)source!;
        rig.NextLine();

        rig.Reply("""{"type":"success","data":{"request_id":1,"result":{"x":5}}}""");
        QueuePump.Until(() => answered != null, "the reply");
        return answered!;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHandedOverFrameKeepsItsMemoryUnlessACopyWasKeptBefore(bool copiedFirst)
    {
        // The frame is made without a filter, so no dispatch releases it and the test decides when
        // Release is called.
        var frame = new JsonEventArgs(JsonUtils.ParseDocumentQuietly(Encoding.UTF8.GetBytes(Frame), out _)!, 0);
        JsonElement copy = copiedFirst ? frame.KeepElement() : default;

        // With no copy kept, the handed value is the frame's own document and Release leaves it
        // alive. With a copy kept first, that copy is what is handed over, and Release disposes
        // the document as usual.
        JsonElement handed = frame.HandOver();
        frame.Release();

        Assert.Equal(3, handed.GetProperty("data").GetProperty("events")[0].GetProperty("n").GetInt32());
        Assert.Equal(3, frame.KeepElement().GetProperty("data").GetProperty("events")[0].GetProperty("n").GetInt32());
        Assert.Equal(3, (int)frame.Json!["data"]!["events"]![0]!["n"]!);
        if (copiedFirst)
        {
            // The copy stays the kept value, and the lent document went back as any frame's does.
            Assert.True(JsonElement.DeepEquals(copy, handed));
            Assert.Throws<ObjectDisposedException>(() => frame.Element.GetProperty("type"));
        }
        else
        {
            Assert.Equal("event", frame.Element.GetProperty("type").GetString());
        }
    }

    /// <summary>
    /// Each value comes close to the id 1 of the first request without being it: a string, a number
    /// with a fraction part, and 4294967297, which is 2^32 + 1 and would become 1 if cut to 32
    /// bits. The null stands for no id at all.
    /// </summary>
    [Theory]
    [InlineData("\"1\"")]
    [InlineData("1.0")]
    [InlineData("4294967297")]
    [InlineData("null")]
    public void OnlyAnIntegerRequestIdOfTheFramesDataMakesItAReply(string requestId)
    {
        using var rig = new CommandRig();
        // Both requests have to be in flight at once, so that the first is there to be matched
        // wrongly.
        rig.Commands.GetRequestQueue().SetMaxRequests(2);
        CommandWatch first = rig.Queue(new NetCommand("/city/a"));
        CommandWatch second = rig.Queue(new NetCommand("/city/b"));
        rig.NextLine();
        rig.NextLine();

        rig.Reply("{\"type\":\"success\",\"data\":{\"request_id\":" + requestId + ",\"result\":{}}}");
        // This good reply follows the odd one on the same connection, so once it has been received
        // the odd one has been dealt with, and the first request can be checked for having stayed
        // untouched.
        rig.ReplySuccess(2);
        QueuePump.Until(() => second.Received == 1, "the later reply");

        Assert.Equal(0, first.Received);
        Assert.Empty(first.Failures);
    }

    [Fact]
    public void AFailureOfNoRequestIsPostedWithATreeThatOutlivesTheFrame()
    {
        using var rig = new CommandRig();
        JsonNode? posted = null;
        rig.Network.GetJsonResponseHandler().ErrorReceived += (source, _) => posted = (JsonNode)source!;

        // The data holds no request_id, so there is no request to fail; the error is posted by the
        // response handler and still desynchronises. The tree is read after the wait, when the
        // dispatch is over.
        rig.Reply("{\"type\":\"error\",\"error\":" + (int)Error.FatalSyncError + ",\"data\":{}}");
        QueuePump.Until(() => posted != null, "the posted failure");

        Assert.Equal((int)Error.FatalSyncError, (int)posted!["error"]!);
        Assert.Equal(Error.FatalSyncError, Assert.Single(rig.Desyncs).Error);
    }
}
