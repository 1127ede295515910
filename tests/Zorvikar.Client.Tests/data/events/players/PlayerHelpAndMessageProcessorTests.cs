/*
 * Covers two pushes that come from other players: an alliance member's answer to a help request,
 * and private messages. Help tests put a request into the alliance's list, push an answer from the
 * helper and then compare the inventory, the request's helpers, the alliance events and the
 * warnings. Message tests push a message and follow it into the conversation with the other party,
 * watching conversationEvents for what is announced. Both dispatch the world after the push,
 * because events are read only after that.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Events.Players;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Events.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Events.Players;

/// <summary>Help answered by another member, and private messages joining their conversations.</summary>
public sealed class PlayerHelpAndMessageProcessorTests : IDisposable
{
    private const long Helper = 9001;

    private readonly ProcessorWorld world = new();
    private readonly List<ConversationEventArgs> conversationEvents = [];

    public PlayerHelpAndMessageProcessorTests() => world.World.Events.ConversationEvent += (_, e) => conversationEvents.Add(e);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The target is the item whose count the tests compare, and the limit of 5 leaves room for the
    /// one helper that joins.
    /// </summary>
    private static AllianceHelpRequest Request(long id, string subtype, long owner) =>
        new("alliance_help_request", subtype) { Id = id, Player = owner, TargetSubtype = "speedup_1h", Limit = 5 };

    /// <summary>
    /// The helper answers player 7001, the one logged in. The request id alone decides which
    /// request is meant, so an id missing from the alliance's list yields a push that finds
    /// nothing.
    /// </summary>
    private static NetworkPlayerHelpEvent Help(long requestId, int quantity = 2) => new()
    {
        helpRequestID = requestId, playerUID = Helper, playerName = "Ana", playerIcon = 4, helpPlayerUid = 7001, quantity = quantity,
    };

    [Fact]
    public void AnItemHelpOnTheOwnRequestGivesTheItemsAndTheAllianceHearsOfTheHelper()
    {
        // The player's own item_help_id matches the request's id; without that match the items
        // would not be given, as the row with 610099 below shows.
        var player = world.Login(("item_help_id", JsonValue.Create(610042L)));
        var request = Request(610042, "item", player.UniqueId);
        player.NetworkAlliance!.GetHelpRequests().Add(request);
        // Read before the push, since the login may already have put such items in the inventory.
        long held = player.Inventory.Quantity("speedup_1h");

        new PlayerHelpEventProcessor().HandleEvent(null, Help(610042, quantity: 2));
        world.Dispatch();

        Assert.Equal(held + 2, player.Inventory.Quantity("speedup_1h"));
        var helper = Assert.Single(request.GetHelpers());
        Assert.Equal((Helper, "Ana", 2), (helper.Player, helper.PlayerName, helper.Quantity));
        var raised = Assert.IsType<AlliancePlayerHelpRequestEventArgs>(Assert.Single(world.Alliance.AllianceEvents));
        Assert.Equal(AllianceEventType.HelpResponseReceived, raised.EventType);
        // Listeners get the request object from the alliance's list, which by then contains the
        // new helper.
        Assert.Same(request, raised.Request);
    }

    /// <summary>
    /// All rows answer request 77, and the last column lists the warnings expected. Owner 7002 is
    /// not the player, so nothing is applied and nothing warned about. A production request of the
    /// player's own fails in two lookups, with one warning each. The item request fails because
    /// item_help_id is 610099 and not 77.
    /// </summary>
    public static TheoryData<string, long, long, string[]> HelpsApplied => new()
    {
        // Another member's request only gains the helper.
        { "production_queue", 7002, 610042, [] },
        { "production_queue", 7001, 610042, ["Unable to find timer help request id: 77", "Unable to find help request id: 77"] },
        { "item", 7001, 610099, ["Unable to find item help request id: 77"] },
    };

    [Theory]
    [MemberData(nameof(HelpsApplied))]
    public void AHelpThatFindsNothingToApplyIsLoggedAndTheHelperStillJoins(string subtype, long owner, long itemHelpId, string[] warnings)
    {
        var player = world.Login(("item_help_id", JsonValue.Create(itemHelpId)));
        var request = Request(77, subtype, owner);
        player.NetworkAlliance!.GetHelpRequests().Add(request);
        long held = player.Inventory.Quantity("speedup_1h");

        new PlayerHelpEventProcessor().HandleEvent(null, Help(77));
        world.Dispatch();

        // The helper joins and the alliance is told even when applying the help failed, so the
        // failure costs the player the benefit but not the record.
        Assert.Single(request.GetHelpers());
        Assert.Single(world.Alliance.AllianceEvents);
        Assert.Equal(held, player.Inventory.Quantity("speedup_1h"));
        // Compares the whole log in order, so an additional warning fails the row as well.
        Assert.Equal(warnings, world.World.Log.Warnings);
    }

    [Fact]
    public void AHelpForARequestTheAllianceDoesNotListIsIgnored()
    {
        var player = world.Login();
        int requests = player.NetworkAlliance!.GetHelpRequests().Count;

        // The request is unknown, so the push creates none, raises nothing and does not warn.
        new PlayerHelpEventProcessor().HandleEvent(null, Help(123456));
        world.Dispatch();

        Assert.Equal(requests, player.NetworkAlliance.GetHelpRequests().Count);
        Assert.Empty(world.Alliance.AllianceEvents);
        Assert.Empty(world.World.Log.Warnings);
    }

    [Fact]
    public void AMessageInAKnownConversationIsAppendedAndRaisedAsAMessage()
    {
        var player = world.Login();
        // A conversation is found by the other party: the message comes from 7010 to the player,
        // so its Target is 7010.
        var conversation = player.GetConversations().Find(c => c.Target == 7010)!;
        int messages = conversation.GetMessages().Count;

        new PlayerMessageEventProcessor().HandleEvent(null, new NetworkMessageEvent { messageMold = Message(sender: 7010, target: 7001) });
        world.Dispatch();

        Assert.Equal(messages + 1, conversation.GetMessages().Count);
        // The argument type tells a message in an existing conversation from the announcement of a
        // new one.
        var raised = Assert.IsType<ConversationMessageEventArgs>(Assert.Single(conversationEvents));
        Assert.Same(conversation, raised.Conversation);
    }

    [Fact]
    public void AMessageFromABlockedSenderIsDroppedEvenWhenTheServerPushesIt()
    {
        var player = world.Login();
        int conversations = player.GetConversations().Count;

        new PlayerMessageEventProcessor().HandleEvent(null, new NetworkMessageEvent { messageMold = Message(sender: 7666, target: 7001) });
        world.Dispatch();

        Assert.Equal(conversations, player.GetConversations().Count);
        // The count alone could hide a conversation swapped for another, so the blocked partner is
        // also looked for by uid.
        Assert.DoesNotContain(player.GetConversations(), c => c.Target == 7666);
        Assert.Empty(conversationEvents);
    }

    [Theory]
    [InlineData(PlayerWorld.ServerTime + 3600, 1)]
    [InlineData(PlayerWorld.ServerTime - 3600, -1)]
    public void AMessageToANewPartnerIsAnnouncedOnlyOnceThePartnersDetailsArrive(long vipExpiry, int vipSign)
    {
        var player = world.Login();

        // This time the player is the sender, so the conversation is filed under the recipient,
        // 9100.
        new PlayerMessageEventProcessor().HandleEvent(null, new NetworkMessageEvent { messageMold = Message(sender: 7001, target: 9100) });
        world.Dispatch();

        var conversation = player.GetConversations().Find(c => c.Target == 9100)!;
        Assert.Single(conversation.GetMessages());
        // The message is stored at once, but the partner's name is not known yet, and the
        // conversation stays unannounced until it is.
        Assert.Null(conversation.TargetName);
        Assert.Empty(conversationEvents);

        var partner = world.Other(9100, ("name", JsonValue.Create("Corin")), ("vip_expire_ts", JsonValue.Create(vipExpiry)));
        // Delivers the awaited details through the partner's container. After two rounds of
        // dispatch there must be exactly one announcement, so the second round may not repeat it.
        Player.GetContainer(9100)!.SetPlayer(partner);
        world.Dispatch();
        world.Dispatch();

        // Guards the next assert: with a level of 0 the sign would make no difference and both
        // rows would pass.
        Assert.True(partner.GetDisplayVipLevel() > 0);
        // The conversation stores the VIP level with a sign: positive while the partner's VIP
        // still runs, here for another 3600 seconds, and negative once it ended, here 3600 seconds
        // ago.
        Assert.Equal(("Corin", vipSign * partner.GetDisplayVipLevel()), (conversation.TargetName, conversation.TargetVipLevel));
        var raised = Assert.Single(conversationEvents);
        Assert.Equal((ConversationEventType.New, conversation), (raised.EventType, raised.Conversation));
    }

    /// <summary>
    /// The tests vary only the two parties, since these decide which conversation a message joins.
    /// </summary>
    private static MessageMold Message(long sender, long target) => new() { sender = sender, target = target, content = "hello", sent_ts = PlayerWorld.ServerTime };
}
