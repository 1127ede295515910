/*
 * Pushes packets through a real reader and checks how the handler for network events sorts, raises
 * and acknowledges them. PushWorld writes each packet from the server's end, pumps the message
 * queue until it has been routed and dispatches once more, so raised events can be asserted as
 * soon as a push returns. Acknowledgements leave as commands, read back from the rig line by line
 * in the order they were written. xUnit builds a new instance, and so a new world, for each test
 * case, which keeps remembered keys from leaking between tests.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Data.Events.Network;

public sealed class NetworkEventsPacketHandlerTests : IDisposable
{
    private readonly PushWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Rebuilt on each read in the order of raising, so a test sees the current state after every
    /// push; an event without a key shows up as null.
    /// </summary>
    private List<string?> RaisedKeys => [.. world.NetworkEvents.Select(e => e.key)];

    /// <summary>
    /// The rows are raw strings, so the escape in the second one reaches the JSON parser and
    /// decodes to "player_buff". An empty text still counts as a type, while a number, a null or a
    /// property name in another case does not.
    /// </summary>
    [Theory]
    [InlineData("""{"key": "a", "type": "player_buff"}""", "player_buff")]
    [InlineData("""{"type": "pl\u0061yer_buff"}""", "player_buff")]
    [InlineData("""{"type": ""}""", "")]
    [InlineData("""{"type": 5}""", null)]
    [InlineData("""{"type": null}""", null)]
    [InlineData("""{"Type": "player_buff"}""", null)]
    public void AnEventsTypeIsReadAlikeFromItsParsedValueAndFromItsTree(string element, string? expected)
    {
        using var parsed = System.Text.Json.JsonDocument.Parse(element);

        bool fromValue = NetworkEventsPacketHandler.TryReadType(new JsonData(parsed.RootElement), out string valueType);
        bool fromTree = NetworkEventsPacketHandler.TryReadType(new JsonData(JsonNode.Parse(element)), out string treeType);

        // A null expectation stands for a result of false with an empty out value, so the row with
        // an empty type expects (true, "") and the row with 5 expects (false, "").
        Assert.Equal((expected != null, expected ?? string.Empty), (fromValue, valueType));
        Assert.Equal((fromValue, valueType), (fromTree, treeType));
    }

    /// <summary>
    /// Both rows are well-formed JSON syntax, but a lone surrogate cannot be turned into a string.
    /// The first row has it in an event's key, the second in the packet's own type.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "event", "data": {"events": [{"type": "resource_update", "key": "\ud800", "acknowledge": true, "data": {}}]}}""")]
    [InlineData("""{"type": "\udfff", "data": {"events": [{"type": "resource_update", "key": "a", "acknowledge": true, "data": {}}]}}""")]
    public void APushWithATextThatDoesNotDecodeIsDroppedAndTheNextOneRaised(string push)
    {
        world.PushText(push);
        world.Push(PushWorld.Event("resource_update", "b"));

        Assert.Equal(["b"], RaisedKeys);
        Assert.Empty(world.Log.Exceptions);
        Assert.EndsWith("/event/acknowledge?event_keys[]=b", Unescape(world.Rig.NextLine()));
    }

    [Fact]
    public void ABatchWithAKeyTwiceIsAcknowledgedInFullInOneCommandAndRaisedOncePerKey()
    {
        world.Push(PushWorld.Event("resource_update", "a"), PushWorld.Event("resource_update", "b"), PushWorld.Event("resource_update", "a"));

        Assert.Equal(["a", "b"], RaisedKeys);
        // The acknowledgement repeats the keys as they came, three for three events, while raising
        // drops the second "a".
        Assert.Equal("call 1 /event/acknowledge?event_keys[]=a&event_keys[]=b&event_keys[]=a", Unescape(world.Rig.NextLine()));
        Assert.True(world.Rig.WroteNothing());
    }

    [Fact]
    public void AKeyWhoseAcknowledgementIsInFlightIsNotAcknowledgedAgainButIsOnceAnswered()
    {
        world.Push(PushWorld.Event("resource_update", "a"));
        Assert.EndsWith("/event/acknowledge?event_keys[]=a", Unescape(world.Rig.NextLine()));

        world.Push(PushWorld.Event("resource_update", "a"), PushWorld.Event("resource_update", "c"));
        // The first "a" is still waiting for its answer, so the second push adds just "c" to the
        // keys in flight.
        Assert.Equal(["a", "c"], PacketHandler().GetKeysAcknowledging());

        // One request at a time: the second acknowledgement leaves when the first is answered.
        world.Rig.ReplySuccess(1);
        Assert.EndsWith("/event/acknowledge?event_keys[]=c", Unescape(world.Rig.NextLine()));
        // The answer comes back through the queue. Pushing "a" before it has left the keys in
        // flight would not produce the acknowledgement expected below.
        QueuePump.Until(() => !PacketHandler().GetKeysAcknowledging().Contains("a"), "the first acknowledgement's answer");
        world.Rig.ReplySuccess(2);
        QueuePump.Until(() => PacketHandler().GetKeysAcknowledging().Count == 0, "the second acknowledgement's answer");
        world.Push(PushWorld.Event("resource_update", "a"));
        Assert.EndsWith("/event/acknowledge?event_keys[]=a", Unescape(world.Rig.NextLine()));
        // "a" was pushed three times and acknowledged twice, yet raised once: remembering a key
        // for raising is separate from tracking its acknowledgement.
        Assert.Equal(["a", "c"], RaisedKeys);
    }

    [Fact]
    public void TheFiftyFirstKeyEvictsTheOldestWhichIsThenRaisedAgain()
    {
        // Fifty keys are remembered, so k51 pushes out k1 and leaves k2 to k51.
        world.Push([.. Enumerable.Range(1, 51).Select(i => PushWorld.Event("resource_update", "k" + i, acknowledge: false))]);
        // The order matters: k2 is still remembered and is dropped, then k1 is raised as new. With
        // k1 first, its return would push out k2 and both would be raised. The total is 51 + 1 =
        // 52.
        world.Push(PushWorld.Event("resource_update", "k2", acknowledge: false), PushWorld.Event("resource_update", "k1", acknowledge: false));

        Assert.Equal(52, world.NetworkEvents.Count);
        Assert.Equal("k1", world.NetworkEvents[^1].key);
    }

    [Fact]
    public void AKeySeenBeforeTheConnectionDroppedIsAcknowledgedAgainButNeverRaisedTwice()
    {
        world.Push(PushWorld.Event("resource_update", "a", acknowledge: false));
        // Plays the dropped connection. The remembered keys outlive it, so the repeat below is
        // acknowledged but not raised.
        world.Handler.Reset();

        world.Push(PushWorld.Event("resource_update", "a"));

        Assert.Equal(["a"], RaisedKeys);
        Assert.EndsWith("/event/acknowledge?event_keys[]=a", Unescape(world.Rig.NextLine()));
    }

    [Fact]
    public void BeforeTheDocumentsLoadABatchIsNeitherRaisedNorAcknowledged()
    {
        // A manager with no player documents of its own, built over the same static molds, puts
        // the game in the state before loading.
        var empty = new MoldManager(world.Molds.GetStaticMoldManager());
        world.Game.SetMoldManager(empty);

        world.Push(PushWorld.Event("resource_update", "a"), PushWorld.Event("resource_update", "b"));

        Assert.Empty(world.NetworkEvents);
        Assert.Contains("Skipped 2 events as player/molds have not yet loaded.", world.Log.Warnings);
        Assert.True(world.Rig.WroteNothing());

        world.Game.SetMoldManager(world.Molds);
        // Raising "a" now shows that the skipped batch did not mark its keys as seen, so a server
        // that sends them again gets them delivered.
        world.Push(PushWorld.Event("resource_update", "a"));
        Assert.Equal(["a"], RaisedKeys);
    }

    [Fact]
    public void AKickIsHandedToTheNetworkHandlerAndStillRaisedAndAcknowledged()
    {
        int kicks = 0;
        world.Rig.Network.ServerKickEvent += (_, _) => kicks++;

        world.Push(PushWorld.Event("kick", "k"));
        // The push has dispatched once already; this further round delivers anything queued during
        // it before the kicks are counted.
        world.Dispatch();

        Assert.Equal(1, kicks);
        // IsType demands the exact class, so a kick must arrive as the plain NetworkEvent and not
        // as a derived one.
        Assert.IsType<NetworkEvent>(Assert.Single(world.NetworkEvents));
        Assert.EndsWith("/event/acknowledge?event_keys[]=k", Unescape(world.Rig.NextLine()));
    }

    [Theory]
    [InlineData("success")]
    [InlineData("error")]
    public void EventsCarriedByACommandReplyAreDeliveredAsAPush(string packetType)
    {
        world.Push(packetType, PushWorld.Event("resource_update", "r", acknowledge: false));

        Assert.Equal(["r"], RaisedKeys);
    }

    [Fact]
    public void AnEventWithoutAKeyIsLoggedAndRaisedEachTime()
    {
        // Without a key there is nothing to recognise a repeat by, so two identical events are
        // both raised.
        world.Push(PushWorld.Event("resource_update", null, acknowledge: false), PushWorld.Event("resource_update", null, acknowledge: false));

        Assert.Equal(2, world.NetworkEvents.Count);
        Assert.Contains("Network Event with no key: resource_update", world.Log.Errors);
    }

    [Fact]
    public void TimesPastTwentyThirtyEightAreReadWhole()
    {
        // This value is above int.MaxValue (2,147,483,647), so reading it as a 32-bit number
        // anywhere on the way would fail or change it.
        const long after2038 = 4_102_444_800;
        world.Push(PushWorld.Event("resource_update", "t", acknowledge: false, timestamp: after2038));

        Assert.Equal(after2038, Assert.Single(world.NetworkEvents).timestamp);
    }

    [Fact]
    public void APacketOfAnotherTypeOrWithoutATypeIsIgnored()
    {
        // The events inside both packets are well formed, so it is the packet's type alone that
        // keeps them from being raised.
        world.PushRaw(new JsonObject { ["type"] = "telemetry", ["data"] = new JsonObject { ["events"] = new JsonArray(PushWorld.Event("x", "x")) } });
        world.PushRaw(new JsonObject { ["data"] = new JsonObject { ["events"] = new JsonArray(PushWorld.Event("x", "y")) } });

        Assert.Empty(world.NetworkEvents);
    }

    private static string Unescape(string line) => Uri.UnescapeDataString(line);

    /// <summary>
    /// Single throws if the session has registered no such handler or more than one.
    /// </summary>
    private NetworkEventsPacketHandler PacketHandler() => world.Handler.PacketHandlers.OfType<NetworkEventsPacketHandler>().Single();
}
