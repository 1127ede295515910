/*
 * Feeds alliance notifications to their processor and checks the changes to the alliance, its
 * members, items and territory nodes, and the events that announce them. Handle builds a raw
 * notification from key and value pairs, runs it through the parser, passes the result to the
 * processor and dispatches the queue, so events have arrived when it returns. The held alliance
 * and member list live in a container shared by alliance uid, and several tests fill it first
 * because the outcome depends on what is held. Each handled report also raises a session counter,
 * even if it changes nothing.
 */
using System.Globalization;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Events.Notifications;

public sealed class AllianceNotificationProcessorTests : IDisposable
{
    private readonly AllianceWorld world = new();
    private readonly ZorvikNotificationParser parser = new();
    private readonly AllianceNotificationProcessor processor = new();
    private readonly Player player;
    private readonly Alliance alliance;

    public AllianceNotificationProcessorTests()
    {
        // Login must come first, since the alliance under test is the one the logged-in player
        // carries.
        player = world.Login();
        alliance = player.NetworkAlliance!;
    }

    public void Dispose() => world.Dispose();

    private long Counter => world.World.Session.GetSessionCounters().Get(AllianceNotificationProcessor.NotificationCounter);

    /// <summary>
    /// Looked up by uid on each read, so the tests work on the same shared container that the
    /// processor uses.
    /// </summary>
    private AllianceContainer Container => SharedAllianceUtils.GetAllianceContainer(AllianceWorld.AllianceUid)!;

    /// <summary>
    /// "create" has no mapping and "leave" has one, so the rows cover both ways through the
    /// processor.
    /// </summary>
    [Theory]
    [InlineData("create")]
    [InlineData("invite")]
    [InlineData("leave")]
    public void EveryReportIsCountedMappedOrNot(string source)
    {
        Handle(source, ("player_uid", "9"));
        Handle(source, ("player_uid", "9"));
        Assert.Equal(2, Counter);
    }

    [Fact]
    public void AnUnmappedSourceIsLoggedAndChangesNothing()
    {
        Handle("create");
        Assert.Contains("Unmapped alliance notification source Create", world.World.Log.Warnings);
        Assert.Empty(world.AllianceEvents);
    }

    [Fact]
    public void AnEditOfTheMessageOfTheDayTakesTheSentTimeNotTheCurrentTime()
    {
        // Setting 3 is the message of the day. The sent time is passed on its own, apart from the
        // pairs, and must come back as the change time.
        Handle("edit", 1_700_000_000, ("alliance_setting", "3"), ("value", "Rally at dawn"));

        Assert.Equal(("Rally at dawn", 1_700_000_000L), (alliance.MessageOfTheDay, alliance.MessageOfTheDayChangedTime));
        var changed = Assert.IsType<AllianceStringSettingEventArgs>(Assert.Single(world.AllianceEvents));
        Assert.Equal((AllianceEventType.SettingChanged, AllianceSetting.Motd), (changed.EventType, changed.setting));
    }

    [Fact]
    public void ARenameByAnotherMemberTakesTheNewNameAndTagAndTellsTheAllianceViews()
    {
        // The alliance's current name and tag go in as the old values, so the report describes a
        // change from the state that is held.
        Handle("use_item", ("subtype", "alliance_rename"), ("old_name", alliance.Name ?? string.Empty), ("new_name", "New Dawn"),
            ("old_tag", alliance.Tag ?? string.Empty), ("new_tag", "NDW"));

        Assert.Equal(("New Dawn", "NDW"), (alliance.Name, alliance.Tag));
        var renamed = Assert.IsType<AllianceTextEventArgs>(Assert.Single(world.AllianceEvents));
        Assert.Equal((AllianceEventType.NameChanged, "New Dawn"), (renamed.EventType, renamed.text));
    }

    [Fact]
    public void AnIconEditTakesTheNumberWhileAValueThatIsNoIntegerEndsTheReportUnappliedAndUncounted()
    {
        Handle("edit", ("alliance_setting", "1"), ("value", "12"));
        Assert.Equal(12, alliance.Icon);

        // The number is parsed before the icon is set and before the report is counted, so the
        // exception leaves the icon at 12 and the counter at 1 from the first edit.
        Assert.Throws<FormatException>(() => Handle("edit", ("alliance_setting", "1"), ("value", "twelve")));
        Assert.Equal(12, alliance.Icon);
        Assert.Equal(1, Counter);
    }

    [Fact]
    public void AKickTakesTheHeldMemberOutAndNamesWhoKicked()
    {
        Player other = world.World.Parse(PlayerWorldMember(8002))!;
        Container.SetAlliance(alliance);
        // With two members held, taking out 8002 leaves a member count of 1.
        Container.SetMembers([player, other]);

        Handle("kick", ("player_uid", "7001"), ("target_uid", "8002"));

        Assert.Null(Container.GetCachedPlayer(8002));
        Assert.Equal(1, alliance.NetworkMemberCount);
        var kicked = world.AllianceEvents.OfType<AlliancePlayerSourceTargetUidEventArgs>().Single();
        Assert.Equal((8002L, 7001L), (kicked.targetPlayerUid, kicked.sourcePlayerUid));
    }

    [Fact]
    public void ALeaveBeforeTheAllianceIsHeldIsAnnouncedOnceWhenItArrives()
    {
        // With no alliance held, the leave cannot be announced yet and has to wait for
        // SetAlliance.
        Container.SetAlliance(null);
        Handle("leave", ("player_uid", "8002"));
        Assert.Empty(world.AllianceEvents);

        Container.SetAlliance(alliance);
        world.Dispatch();
        // Setting the alliance a second time shows that the waiting leave was used up by the
        // first.
        Container.SetAlliance(alliance);
        world.Dispatch();

        var left = Assert.IsType<AlliancePlayerUidEventArgs>(Assert.Single(world.AllianceEvents));
        Assert.Equal((AllianceEventType.MemberLeave, 8002L), (left.EventType, left.targetPlayerUid));
    }

    [Fact]
    public void AJoinWithoutAHeldMemberListRaisesTheCountByOne()
    {
        // The alliance is held but no member list is, so the join has no list to complete: the
        // count goes up by one and the event is raised at once, without a lookup.
        Container.SetAlliance(alliance);
        int before = alliance.NetworkMemberCount;

        Handle("join", ("player_uid", "8003"));

        Assert.Equal(before + 1, alliance.NetworkMemberCount);
        Assert.Equal(AllianceEventType.MemberJoin, Assert.Single(world.AllianceEvents).EventType);
    }

    [Fact]
    public void AJoinWhileTheMemberListIsHeldIsAnnouncedOnlyOnceTheNewMembersLookupHasAnswered()
    {
        // Commands have to be enabled for the lookup to be issued; QueuedCommands then collects it
        // so that the test can answer it.
        world.World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        var commands = new QueuedCommands(world.World.Game);
        Container.SetAlliance(alliance);
        Container.SetMembers([player]);
        // Delivers whatever filling the container has queued, so that it does not mix with the
        // effects of the join.
        world.Dispatch();

        Handle("join", ("player_uid", "8003"));

        NetCommand lookup = Assert.Single(commands.Take());
        Assert.Equal(("/player/lookup_list", "lookup_uid=8003"), (lookup.Command, lookup.Params));
        // The announcement waits for the reply, so that listeners can find the new member in the
        // container when they hear of the join.
        Assert.Empty(world.AllianceEvents);

        // The reply, the member it names and the announcement each reach their listeners at the next dispatch.
        commands.Answer(lookup, PlayerWorldMember(8003));
        world.Dispatch();
        world.Dispatch();
        world.Dispatch();

        var joined = Assert.IsType<AlliancePlayerUidEventArgs>(Assert.Single(world.AllianceEvents));
        Assert.Equal((AllianceEventType.MemberJoin, 8003L), (joined.EventType, joined.targetPlayerUid));
        Assert.NotNull(Container.GetCachedPlayer(8003));
        Assert.Equal(2, alliance.NetworkMemberCount);
    }

    [Fact]
    public void APromotionOfAMemberWhoseDataIsNotHeldChangesNothingButThePlayersOwnAlwaysApplies()
    {
        // No data is held for 8002, so there is no rank to change and no event.
        Handle("promote", ("target_uid", "8002"), ("new_rank", "coleader"));
        Assert.Empty(world.AllianceEvents);

        // 7001 is the logged-in player, whose data is at hand without a member list, so the rank
        // applies.
        Handle("demote", ("target_uid", "7001"), ("new_rank", "coleader"));
        Assert.Equal("coleader", player.AllianceRank?.Subtype);
        Assert.Equal(AllianceEventType.MemberDemote, Assert.Single(world.AllianceEvents).EventType);
    }

    [Fact]
    public void AnAddedItemJoinsTheAlliancesItems()
    {
        int before = alliance.GetAllianceItems().Count;
        Handle("add_item", ("subtype", "banner"), ("quantity", "2"), ("duration", "60"));
        Assert.Equal(before + 1, alliance.GetAllianceItems().Count);
    }

    [Fact]
    public void ABuiltNodeIsPaidByTheAllianceAndJoinsItsNodes()
    {
        // The report gives uid, subtype and position but no price; the cost is taken from the
        // alliance's own gold, which leaves 100.
        Handle("node_built", ("uid", "77"), ("subtype", "outpost"), ("target_x", "30"), ("target_y", "31"));

        TerritoryNode node = alliance.GetTerritoryNode(77)!;
        Assert.Equal((30, 31), (node.X, node.Y));
        Assert.Equal(100, alliance.GetCurrency("gold")!.Quantity);
        Assert.Equal(TerritoryNodeEventType.NodeBuilt, Assert.Single(world.NodeEvents).EventType);
    }

    [Fact]
    public void AnUpgradedNodeRaisesTheLevelCounterAndADemolishedOneLeavesTheAlliance()
    {
        Handle("node_upgrade", ("uid", "41"), ("subtype", "outpost"));
        Assert.Equal(1, alliance.GetTerritoryNode(41)!.Level);
        // The counter's name contains the node's subtype, here "outpost", and follows the level
        // the node has reached.
        Assert.Equal(1, alliance.GetCounterQuantity("node_outpost_level"));

        Handle("node_demolish_start", 1_700_000_000, ("uid", "41"));
        TerritoryNode node = alliance.GetTerritoryNode(41)!;
        // Demolition ends at the time the report was sent plus the node's own duration, not
        // counted from the time it is handled.
        Assert.Equal(1_700_000_000 + node.DemolitionDuration, node.DemolitionCompleteTime);

        Handle("node_demolished", ("uid", "41"), ("target_x", "10"), ("target_y", "12"));
        Assert.Null(alliance.GetTerritoryNode(41));
        Assert.Equal(
            [TerritoryNodeEventType.NodeUpgraded, TerritoryNodeEventType.NodeDemolishStarted, TerritoryNodeEventType.NodeDemolishComplete],
            world.NodeEvents.Select(e => e.EventType));

        // Node 41 is gone by now, so a report that names it logs an error instead of failing.
        Handle("node_teleport", ("uid", "41"));
        Assert.Contains("Could not find territory node in the player's alliance", world.World.Log.Errors);
    }

    [Fact]
    public void ARallyCallOffFailureOrReturnThatNoHeldRallyMatchesRaisesNothingButIsCounted()
    {
        var rallies = new List<RallyEventArgs>();
        world.World.Events.RallyEvent += (_, args) => rallies.Add(args);

        // No rally was set up, so all three reports find no match; they still add up to 3 on the
        // counter.
        Handle("rally_cancel", ("player_uid", "8002"), ("target_x", "5"), ("target_y", "6"));
        Handle("rally_failed", ("player_uid", "8002"), ("target_x", "5"), ("target_y", "6"), ("error", "10051"));
        Handle("rally_complete", ("player_uid", "8002"));

        Assert.Empty(rallies);
        Assert.Equal(3, Counter);
    }

    [Fact]
    public void AMutinyStampsTheHeldLeaderAndIsAnnouncedUnlessThePlayerStartedIt()
    {
        Player leader = world.World.Parse(PlayerWorldMember(8002))!;
        Container.SetMembers([player, leader]);

        // The player is the one who started this mutiny: the leader's time is stamped, but no
        // event is raised.
        Handle("mutiny_start", ("player_uid", "7001"), ("leader_uid", "8002"));
        Assert.Equal(AllianceWorld.Now, leader.AllianceMutinyTime);
        Assert.DoesNotContain(world.AllianceEvents, e => e.EventType == AllianceEventType.MutinyStart);

        Handle("mutiny_start", ("player_uid", "8003"), ("leader_uid", "8002"));
        var started = Assert.IsType<AllianceMemberEventArgs>(world.AllianceEvents.Single(e => e.EventType == AllianceEventType.MutinyStart));
        // The event carries the player and not the leader, though the report names the leader by
        // uid.
        Assert.Same(player, started.member);
    }

    /// <summary>
    /// A player snapshot with its uid replaced and its alliance and rank set to null, so that the
    /// member brings no alliance data of its own.
    /// </summary>
    private static string PlayerWorldMember(long uid) =>
        Zorvikar.Client.Tests.Data.Model.Players.Fixtures.PlayerWorld.SnapshotWith(
            ("uid", System.Text.Json.Nodes.JsonValue.Create(uid)), ("_alliance", null), ("alliance_rank", null));

    /// <summary>
    /// For tests in which the sent time plays no part; it is passed as 0.
    /// </summary>
    private void Handle(string source, params (string Key, string Value)[] pairs) => Handle(source, 0, pairs);

    private void Handle(string source, long sentTime, params (string Key, string Value)[] pairs)
    {
        // The source goes in as an ordinary pair ahead of the others, because the parser reads it
        // from the notification's data.
        Notification raw = Raw("alliance", [("source", source), .. pairs]);
        raw.SentTime = sentTime;
        // Calls the processor directly, without the session's routing. An exception from it
        // reaches the test before the dispatch below, which the icon test relies on.
        processor.HandleAlliance(player, (AllianceNotification)parser.Create(raw));
        world.Dispatch();
    }
}
