/*
 * Runs the read-state handler for news against a logged-in player. Each test logs in with chosen
 * news, reward and saved record, then builds the handler, whose constructor loads the record and
 * applies the age rules. The record lives under a local key, or in a player preference sent by
 * command when the world's rules define one for news. Rules and local key must therefore be set
 * before the handler is made.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Inbox;

/// <summary>Which news items count as read at the start of a game, marking one read, and where the record is kept.</summary>
public sealed class NewsReadHandlerTests : IDisposable
{
    private const long Day = 86400;

    // The snapshot's account was made on 1 January 2025.
    private const long AccountCreated = 1_735_689_600;

    private const string LocalKey = "Zorvikar.ReadNews";

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// Not readonly, because a test that needs the news preference swaps this world for one with
    /// other rules.
    /// </summary>
    private PlayerWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    private static JsonObject NewsItem(long uid, long ageDays, long rewardUid = 0, long? startTime = null)
    {
        // An age of 10 days puts creation 864,000 seconds before the server's time. The start time
        // follows it unless given, so a case can move the start alone.
        long created = PlayerWorld.ServerTime - (ageDays * Day);
        return new JsonObject
        {
            ["subtype"] = "news", ["uid"] = uid, ["header"] = "News " + uid, ["created_ts"] = created,
            ["start_ts"] = startTime ?? created, ["news_reward"] = rewardUid,
        };
    }

    /// <summary>
    /// Logs in with one open reward, uid 9, which an item refers to through its news_reward.
    /// Claiming is a separate list naming the same uid. The handler is left to the caller, who may
    /// want to watch commands first.
    /// </summary>
    private Player Login(JsonObject[] news, string? savedNews = null, bool rewardClaimed = false)
    {
        var changes = new List<(string, JsonNode?)>
        {
            ("_news", new JsonArray([.. news])),
            ("_news_rewards", JsonNode.Parse("""[{"subtype": "gift", "uid": 9, "reward": {"subtype": "gift", "currencies": [{"subtype": "gold", "quantity": 5}]}}]""")),
            ("claimed_news_rewards", rewardClaimed ? JsonNode.Parse("""[{"subtype": "claimed_news_reward", "news_reward": 9}]""") : new JsonArray()),
        };
        // With null the preference list is not overridden at all, which differs from saving a
        // record with nothing in it.
        if (savedNews != null)
        {
            changes.Add(("preferences", new JsonArray(new JsonObject { ["subtype"] = "news", ["value"] = savedNews })));
        }

        Player player = world.Login(PlayerWorld.SnapshotWith([.. changes]));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        return player;
    }

    /// <summary>
    /// Call this before logging in: it disposes the current world, so a player taken from that one
    /// would not belong to the new rules.
    /// </summary>
    private void WithNewsPreference()
    {
        world.Dispose();
        world = new PlayerWorld("""{"preference": {"_subtypes": {"news": {}}}}""");
    }

    // age in days, reward uid (9 is the player's news reward), claimed, start before the account, saved as read → read at start
    [Theory]
    [InlineData(10, 0, false, false, false, true)]
    [InlineData(3, 0, false, false, false, false)]
    [InlineData(3, 0, false, false, true, true)]
    [InlineData(10, 9, false, false, true, false)]
    [InlineData(27, 9, false, false, true, false)]
    [InlineData(29, 9, false, false, false, true)]
    [InlineData(10, 9, true, false, false, true)]
    [InlineData(10, 9, false, true, false, true)]
    public void AtTheStartOldNewsCountAsReadAndAnOpenRewardKeepsItsItemUnread(int ageDays, long rewardUid, bool claimed, bool startedBeforeAccount, bool saved, bool read)
    {
        // The rows bracket two age limits. Without an open reward an item is unread at 3 days and
        // read at 10; with one it is still unread at 27 days, even if saved as read, and read at
        // 29. Once the reward is claimed, the shorter limit applies again. A start one second
        // before the account's creation makes the item read despite its open reward.
        WithNewsPreference();
        Player player = Login([NewsItem(41, ageDays, rewardUid, startedBeforeAccount ? AccountCreated - 1 : null)], saved ? "41" : string.Empty, claimed);

        var handler = new NewsReadHandler();

        Assert.Equal(read, handler.IsRead(player.News![0]));
        Assert.Equal(read ? 0 : 1, handler.UnreadCount());
    }

    [Fact]
    public void MarkingAnItemReadTwiceStoresItOnceAndTellsOnce()
    {
        Player player = Login([NewsItem(41, 1), NewsItem(42, 2)]);
        var handler = new NewsReadHandler();
        var told = new List<NewsEventArgs>();
        // Subscribed before the marking, and checked only after the world has dispatched its
        // events.
        world.Events.NewsEvent += (_, args) => told.Add(args);

        handler.MarkAsRead(player.News![1]);
        handler.MarkAsRead(player.News[1]);
        world.Dispatch();

        Assert.True(handler.IsRead(player.News[1]));
        Assert.False(handler.IsRead(player.News[0]));
        // Index 1 is uid 42, so only 42 is stored; both items are too young to be read by age.
        Assert.Equal("""{"uniqueIdList":[42]}""", handler.GetNewsJson());
        var args = Assert.Single(told);
        Assert.Equal((NewsEventType.Read, 42L), (args.EventType, args.News!.UniqueId));
        Assert.Equal(1, handler.UnreadCount());
    }

    [Fact]
    public void TheLocalRecordIsReadAtTheNextStartAndAnUnparsableOneCountsAsNone()
    {
        // Written before the handler exists, since its constructor reads it. The entry that is no
        // number is dropped without losing 41 beside it.
        Preferences.SetString(LocalKey, """{"uniqueIdList":[41, "x"]}""");
        Player player = Login([NewsItem(41, 1), NewsItem(42, 1)]);

        var handler = new NewsReadHandler();

        Assert.True(handler.IsRead(player.News![0]));
        Assert.False(handler.IsRead(player.News[1]));

        // A second handler is needed to read the changed key. With no usable record, both
        // one-day-old items count as unread.
        Preferences.SetString(LocalKey, "not json");
        Assert.Equal(2, new NewsReadHandler().UnreadCount());
    }

    [Fact]
    public void WithTheServerPreferenceTheRecordIsSentJoinedAndTheLocalKeyGoes()
    {
        WithNewsPreference();
        Preferences.SetString(LocalKey, """{"uniqueIdList":[41]}""");
        Player player = Login([NewsItem(41, 1), NewsItem(42, 10), NewsItem(43, 1)], "41,x");
        // Set up ahead of the handler, because building the handler already sends the joined
        // record.
        var commands = new QueuedCommands(world.Game);

        var handler = new NewsReadHandler();

        // The server's record is read, the local one left aside: 41 read by the record, 42 by its age.
        Assert.Equal([true, true, false], player.News!.Select(handler.IsRead));
        Assert.False(Preferences.HasKey(LocalKey));
        var sent = Assert.Single(commands.Take());
        // The saved "41,x" loses its unreadable part and gains 42, giving "41,42", whose comma is
        // escaped as %2C.
        Assert.Equal(("/preference/set", "preference_subtype=news&preference_value=41%2C42"), (sent.Command, sent.Params));

        handler.MarkAsRead(player.News![2]);
        // Marking sends the whole record again, not just the new uid, and the earlier command is
        // no longer among those taken.
        Assert.Equal("preference_subtype=news&preference_value=41%2C42%2C43", Assert.Single(commands.Take()).Params);
    }

    [Fact]
    public void AnUnchangedServerRecordSendsNothingButStillDropsTheLocalKey()
    {
        WithNewsPreference();
        Preferences.SetString(LocalKey, """{"uniqueIdList":[41]}""");
        // The one item is a day old and already saved, so age adds nothing and the joined record
        // equals the server's.
        Login([NewsItem(41, 1)], "41");
        var commands = new QueuedCommands(world.Game);

        // Building the handler is the whole act under test; nothing is marked afterwards.
        _ = new NewsReadHandler();

        Assert.Empty(commands.Take());
        Assert.False(Preferences.HasKey(LocalKey));
    }
}
