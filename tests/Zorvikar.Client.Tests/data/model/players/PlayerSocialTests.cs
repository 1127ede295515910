/*
 * Exercises the lists a player changes during play and the rules that limit or summarise them:
 * unread counts, the cropping of conversations, who is blocked and which accounts count as linked.
 * Most tests log a player in, call one changing method, and then check both the list and the log,
 * because refused or skipped items are reported there and not thrown. The two helpers at the end
 * build notifications and conversations with just the fields these rules read.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Documents.Notifications;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Players;

/// <summary>The player's inbox, conversations, blocked players, devices, preferences and linked accounts.</summary>
public sealed class PlayerSocialTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly PlayerWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AProgressNotificationAddedDuringPlayIsReadAtOnceAndAnnounced()
    {
        var player = world.Login();
        var raised = new List<NotificationEventType>();
        // Attached after Login, so only the three notifications added below can be recorded.
        world.Events.NotificationEvent += (sender, args) => raised.Add(args.eventType);

        player.AddNotification(Notification("progress"));
        player.AddNotification(Notification("alliance"));
        player.AddNotification(Notification("social"));
        world.Dispatch();

        Assert.Equal(5, player.GetNotifications().Count);
        // The snapshot's two notifications take indexes 0 and 1, so index 2 is the progress one.
        // It is marked read as it is added although its JSON says unread, which is why its unread
        // count is 0, yet it still raises Added.
        Assert.True(player.GetNotifications()[2].Read);
        Assert.Equal((2, 1, 1, 0), (player.GetNotificationUnreadCount(), player.GetAllianceNotificationUnreadCount(), player.GetNotificationUnreadCount("social"), player.GetNotificationUnreadCount("progress")));
        Assert.Equal([NotificationEventType.Added, NotificationEventType.Added, NotificationEventType.Added], raised);
    }

    [Fact]
    public void ANullNotificationIsNotAdded()
    {
        var player = world.Login();

        // Null is refused with a logged error, and the snapshot's two notifications stay as they
        // were.
        player.AddNotification(null);

        Assert.Equal(2, player.GetNotifications().Count);
        Assert.Contains("Attempted to add null notification to the player", world.Log.Errors);
    }

    [Fact]
    public void WithoutAPlayerServiceNothingCountsAsUnread()
    {
        var player = world.Login();

        // The unread count relies on this service; without it the answer is 0 and no exception is
        // thrown.
        world.RemoveService<IPlayerService>();

        Assert.Equal(0, player.GetNotificationUnreadCount());
    }

    /// <summary>
    /// The limit is 15 for ordinary players and 50 for admins, counted with the new conversation.
    /// So 17 + 1 = 18 is cropped to 15, an admin keeps all 18, and 55 + 1 = 56 is cropped to 50.
    /// </summary>
    [Theory]
    [InlineData(false, 17, 15)]
    [InlineData(true, 17, 18)]
    [InlineData(true, 55, 50)]
    public void ANewConversationCropsTheOldestOthersBeyondTheLimit(bool admin, int held, int kept)
    {
        // Last message times rise with i, so target 1000 is the least recently used and the first
        // to go.
        var player = world.Login(PlayerWorld.SnapshotWith(("admin", admin), ("conversations", new JsonArray([.. Enumerable.Range(0, held).Select(i => Conversation(1000 + i, Now - 2000, Now - 1000 + i))]))));
        // Created before all the others and without messages, it would look like the oldest; it
        // must stay because it is the one being added.
        var newest = new Conversation(world.Read<ConversationMold>($$"""{"subtype": "conversation", "target": 5, "created_ts": {{Now - 5000}}}"""));

        player.AddConversation(newest);

        Assert.Equal(kept, player.GetConversationCount());
        Assert.Contains(newest, player.GetConversations());
        // For an ordinary player exactly three go, 18 - 15, and they are the three with the oldest
        // messages. An admin holding 17 loses none, so the check cannot apply there.
        if (!admin)
        {
            Assert.DoesNotContain(player.GetConversations(), conversation => conversation.Target is 1000 or 1001 or 1002);
        }
    }

    [Fact]
    public void TheLeastRecentlyUsedConversationGoesButNeverTheOneSpared()
    {
        // Target 2 has the oldest message, Now - 90, but is spared. Target 3 has no messages and
        // is passed over with a warning, so target 1 at Now - 50 goes before target 4 at Now - 10.
        var player = world.Login(PlayerWorld.SnapshotWith(("conversations", new JsonArray(
            Conversation(1, Now, Now - 50), Conversation(2, Now, Now - 90), Conversation(3, Now), Conversation(4, Now, Now - 10)))));
        var spared = player.GetConversations().Single(conversation => conversation.Target == 2);

        player.RemoveLRUConversation(spared);

        Assert.Equal([2L, 3L, 4L], player.GetConversations().Select(conversation => conversation.Target).Order());
        Assert.Contains("Conversation with [3] has no messages!", world.Log.Warnings);
    }

    [Fact]
    public void WhenTheFirstConversationHasNoMessagesNothingIsRemoved()
    {
        // The position of the empty conversation matters: as the first in the list it ends the
        // search with a warning, and even target 2, which has a message, is kept. Further down the
        // list it would merely be skipped.
        var player = world.Login(PlayerWorld.SnapshotWith(("conversations", new JsonArray(Conversation(1, Now), Conversation(2, Now, Now - 10)))));

        player.RemoveLRUConversation(null);

        Assert.Equal(2, player.GetConversationCount());
        Assert.Contains("RemoveLRUConversation(), Conversation has no messages!", world.Log.Warnings);
    }

    [Fact]
    public void ABlockedPlayerIsBlockedForTheCurrentPlayerOnly()
    {
        var other = world.Parse(PlayerWorld.SnapshotWith(("blocked_players", new JsonArray())))!;
        // No player is current yet, since Parse does not log in, and the answer is then false.
        Assert.False(Player.IsTargetBlocked(7666));

        world.Login();

        Assert.True(Player.IsTargetBlocked(7666));
        // With a player passed in, that player's own list counts and not the current one's; null
        // as the player gives false.
        Assert.False(Player.IsTargetBlocked(other, 7666));
        Assert.False(Player.IsTargetBlocked(null, 7666));
    }

    [Fact]
    public void APreferenceIsMadeWhenThePlayerHasNone()
    {
        var player = world.Login(PlayerWorld.SnapshotWith(("preferences", null)));
        Assert.Null(player.GetPreference("camera_zoom"));

        player.UpdatePreference("camera_zoom", "0.5");
        // The first call creates the preference and this second one changes it in place, so a
        // single entry remains with the last value.
        player.UpdatePreference("camera_zoom", "0.6");

        var preference = Assert.Single(player.GetPreferences()!);
        Assert.Equal(("preference", "camera_zoom", "0.6"), (preference.Type, preference.Subtype, preference.Value));
    }

    [Theory]
    [InlineData("epic_id", false)]
    [InlineData("steam_id", true)]
    [InlineData("apple_id", true)]
    public void AnEpicGamesAccountAloneIsNotALinkedAccount(string key, bool linked)
    {
        // Both counted accounts are cleared first and the key under test comes last, so for
        // steam_id or apple_id its value has to win over the earlier null. With epic_id nothing
        // else is left, and the answer is false.
        var player = world.Login(PlayerWorld.SnapshotWith(("steam_id", null), ("apple_id", null), (key, "")));

        Assert.Equal(linked, player.HasAccountLinked());
    }

    [Fact]
    public void TheActiveDeviceIsTheFirstMarkedActive()
    {
        var player = world.Login();
        var device = player.GetActiveDevice()!;

        player.RemoveDevice(device);

        // Once the active device is removed no other takes its place, and adding it back brings
        // the count to one.
        Assert.Null(player.GetActiveDevice());
        player.AddDevice(device);
        Assert.Equal(1, player.GetDeviceCount());
    }

    [Fact]
    public void ThePreferenceValueIsAsLongAsTheSchemaAllows()
    {
        Assert.Equal(Preference.DefaultMaxValueLength, Preference.GetMaxValue());

        // The schema's upper bound, 256, replaces the default as soon as it is set.
        world.Molds.SetSchema(Zorvikar.Client.Data.Documents.Schema.SchemaParser.ParseSchema("""{"preference": {"value": ["str", 0, 256]}}"""u8)!, 1);
        Assert.Equal(256, Preference.GetMaxValue());

        // A schema without a preference entry must bring the default back, not keep the earlier
        // 256, and it logs an error. The player's name bound is read from the same schema.
        world.Molds.SetSchema(Zorvikar.Client.Data.Documents.Schema.SchemaParser.ParseSchema("""{"player": {"name": ["str", 3, 16]}}"""u8)!, 2);
        Assert.Equal(Preference.DefaultMaxValueLength, Preference.GetMaxValue());
        Assert.Contains("preference JsonDocument in null", world.Log.Errors);
        Assert.Equal(16, Player.GetConstraint("name")!.maxLength);
    }

    /// <summary>
    /// Every notification gets id 1 and is unread, so the inbox accepts repeated ids, and a read
    /// flag seen later was set by the player.
    /// </summary>
    private Notification Notification(string subtype) =>
        new(world.Read<NotificationMold>($$"""{"subtype": "{{subtype}}", "id": 1, "sent_ts": {{Now}}, "read": false}"""));

    /// <summary>
    /// Without a last message the messages key is left out altogether, which is how the tests make
    /// a conversation that has no time of last use.
    /// </summary>
    private static JsonNode Conversation(long target, long created, long? lastMessage = null) => JsonNode.Parse(lastMessage == null
        ? $$"""{"subtype": "conversation", "target": {{target}}, "created_ts": {{created}}}"""
        : $$"""{"subtype": "conversation", "target": {{target}}, "created_ts": {{created}}, "messages": [{"subtype": "message", "sender": {{target}}, "sent_ts": {{lastMessage}}}]}""")!;
}
