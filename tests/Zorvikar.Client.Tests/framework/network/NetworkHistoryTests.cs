/*
 * Checks that a NetworkHistory attached to a network handler keeps the lines sent and the lines
 * received in two lists, with secrets masked in the kept copy. The constructor attaches the
 * history to the rig's network. Tests then send through the packet writer or a queued command and
 * play the server with Reply. Entries show up only as the queue is pumped, so tests wait with
 * QueuePump.Until before they assert. The last test needs no network: it calls static helpers of
 * NetworkStateReporter on hand-made entries.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Framework.Network;

public sealed class NetworkHistoryTests : IDisposable
{
    private readonly CommandRig rig = new();
    private readonly NetworkHistory history = new();

    public NetworkHistoryTests()
    {
        history.Attach(rig.Network);
    }

    public void Dispose()
    {
        // One test detaches the history itself, so this can be the second Detach in a row and must
        // be harmless on a history that is already detached.
        history.Detach();
        rig.Dispose();
    }

    [Fact]
    public void SentAndReceivedFramesAreRecordedInOrder()
    {
        rig.Network.GetTcpHandler().PacketWriter.Add(new TcpPacket("watch 5"));
        rig.NextLine();
        rig.Reply("{\"type\":\"success\"}");
        rig.Reply("state");

        // Waits on both counts, since an assertion straight after Reply could still find either
        // list short.
        QueuePump.Until(() => history.GetMessageHistory().GetReceivedPackets().Count == 2 && history.GetMessageHistory().GetSentPackets().Count == 1, "the history");

        Assert.Equal(["{\"type\":\"success\"}", "state"], history.GetMessageHistory().GetReceivedPackets().Select(e => e.Packet));
        Assert.Equal("watch 5", history.GetMessageHistory().GetSentPackets()[0].Packet);
        Assert.True(history.GetMessageHistory().GetSentPackets()[0].PacketTime > 0);
    }

    // A command's line, which its request writes straight into the writer's buffer, is kept as the server got it,
    // with a last parameter kept plain escaped into it.
    [Fact]
    public void ACommandsLineIsKeptAsTheServerGotIt()
    {
        // The request is the first of the rig, hence "call 1". The plain parameter goes first and
        // unchanged, then the form parameter with its JSON escaped: { becomes %7B, a quote %22, :
        // %3A and [ %5B.
        rig.Queue(new NetCommand(CommandInterface.Player + "log_battle", "mission_index=0", new FormParameter("battle_log", "{\"a\":[1]}")));
        string line = rig.NextLine();

        QueuePump.Until(() => history.GetMessageHistory().GetSentPackets().Count == 1, "the sent entry");

        Assert.Equal("call 1 /player/log_battle?mission_index=0&battle_log=%7B%22a%22%3A%5B1%5D%7D", line);
        Assert.Equal(line, history.GetMessageHistory().GetSentPackets()[0].Packet);
    }

    [Fact]
    public void TheLoginLineIsKeptWithItsCodeMasked()
    {
        rig.Network.GetTcpHandler().PacketWriter.Add(new TcpPacket("login login_code=5e3f9a71&new=1"));
        // The line on the wire still carries the real code, so the masking touches only the copy
        // in the history.
        Assert.Equal("login login_code=5e3f9a71&new=1", rig.NextLine());

        QueuePump.Until(() => history.GetMessageHistory().GetSentPackets().Count == 1, "the sent entry");

        string kept = history.GetMessageHistory().GetSentPackets()[0].Packet;
        Assert.DoesNotContain("5e3f9a71", kept, StringComparison.Ordinal);
        Assert.Equal("login login_code=***&new=1", kept);
    }

    // Secrets travel in commands and in the replies and pushes that come back: every line is masked.
    [Theory]
    [InlineData(true, "call 7 /player/purchase?purchase_subtype=gems&receipt=fake-receipt-1&deferred=0", "call 7 /player/purchase?purchase_subtype=gems&receipt=***&deferred=0")]
    [InlineData(true, "call 8 /player/move_by_connect_code?connect_code=QWERTYUI", "call 8 /player/move_by_connect_code?connect_code=***")]
    [InlineData(false, "{\"type\":\"success\",\"id\":9,\"data\":{\"code\":\"QWERTYUI\"}}", "{\"type\":\"success\",\"id\":9,\"data\":{\"code\":\"***\"}}")]
    [InlineData(false, "{\"type\":\"event\",\"data\":{\"thirdparty_code\":\"fake-code\",\"apple_id\":\"fake-id\"}}", "{\"type\":\"event\",\"data\":{\"thirdparty_code\":\"***\",\"apple_id\":\"***\"}}")]
    public void EveryLineIsKeptWithItsSecretsMasked(bool sent, string line, string kept)
    {
        // Fetched once before any traffic, so the test also relies on this object being the one
        // that later entries are added to.
        MessageHistory messages = history.GetMessageHistory();
        if (sent)
        {
            rig.Network.GetTcpHandler().PacketWriter.Add(new TcpPacket(line));
            rig.NextLine();
        }
        else
        {
            rig.Reply(line);
        }

        QueuePump.Until(() => (sent ? messages.GetSentPackets() : messages.GetReceivedPackets()).Count == 1, "the entry");

        Assert.Equal(kept, (sent ? messages.GetSentPackets() : messages.GetReceivedPackets())[0].Packet);
    }

    [Fact]
    public void ADisconnectIsRecordedAsAReceivedLine()
    {
        rig.Network.GetTcpHandler().Connection.Disconnect(TcpDisconnectReason.ConnectionDisabled);

        QueuePump.Until(() => history.GetMessageHistory().GetReceivedPackets().Count == 1, "the entry");

        MessageHistoryEntry entry = history.GetMessageHistory().GetReceivedPackets()[0];
        // A disconnect has no line of its own. It is stored among the received entries as a fixed
        // text with a time of 0, whereas a sent line has a time above 0.
        Assert.Equal(NetworkHistory.DisconnectText, entry.Packet);
        Assert.Equal(0, entry.PacketTime);
    }

    [Fact]
    public void ADetachedHistoryRecordsNothingAndAttachingWithoutAHandlerFails()
    {
        history.Detach();
        Assert.False(history.IsAttached());

        rig.Reply("state");
        rig.Network.GetTcpHandler().PacketWriter.Add(new TcpPacket("watch 1"));
        rig.NextLine();
        // Nothing is expected to arrive, so there is no condition to wait for: one pump gives a
        // wrongly recorded entry its chance to appear.
        QueuePump.Once();

        Assert.Empty(history.GetMessageHistory().GetReceivedPackets());
        Assert.Throws<ArgumentNullException>(() => history.Attach(null!));
    }

    [Fact]
    public void TheLastEntriesComeNewestFirstAndAtLeastOne()
    {
        var entries = new List<MessageHistoryEntry> { new(1, 0, "a"), new(2, 0, "b"), new(3, 0, "c") };

        // A count of 0 is raised to 1, so the newest entry still comes back; a count of 2 gives c
        // and then b.
        Assert.Equal(["c"], NetworkStateReporter.GetLastEntries(entries, 0).Select(e => e.Packet));
        Assert.Equal(["c", "b"], NetworkStateReporter.GetLastEntries(entries, 2).Select(e => e.Packet));
        // Entries a and x both carry the number 1, and a, from the first list, comes before x; b
        // with the number 2 comes last.
        Assert.Equal(["a", "x", "b"], NetworkStateReporter.MergePacketList([entries[0], entries[1]], [new(1, 0, "x")]).Select(e => e.Packet));
        // Both the line feed and the carriage return turn into a question mark, one for one, so
        // the text keeps its length and stays on one line.
        Assert.Equal("a?b?c", NetworkStateReporter.StripLineBreaks("a\nb\rc"));
    }
}
