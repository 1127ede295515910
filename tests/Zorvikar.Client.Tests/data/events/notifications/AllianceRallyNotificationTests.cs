/*
 * Feeds alliance notifications straight to the processor and checks the rally cache, alliance
 * members, territory nodes and raised events. The constructor logs in player 7001 with an
 * alliance, a headquarters node and a home city that has an alliance hall. Each test prepares
 * members, marches or nodes, then calls Handle, which builds a raw notification, parses it,
 * processes it for the player and dispatches the queued events. Since results are read after that
 * dispatch, any state a report depends on must be in place before Handle is called.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using static Zorvikar.Client.Tests.Data.Model.Notifications.NotificationKeysTests;

namespace Zorvikar.Client.Tests.Data.Events.Notifications;

/// <summary>The alliance reports of rallies opened, set off and fought, mutinies claimed, reinforcements and node attacks.</summary>
public sealed class AllianceRallyNotificationTests : IDisposable
{
    /// <summary>
    /// The uid of the other alliance member. The reports spell it out as the text "8002", so the
    /// two must be kept equal.
    /// </summary>
    private const long Member = 8002;

    private readonly AllianceWorld world = new(Documents());
    private readonly ZorvikNotificationParser parser = new();
    private readonly AllianceNotificationProcessor processor = new();
    private readonly List<RallyEventArgs> rallies = [];
    private readonly Player player;
    private readonly Alliance alliance;

    public AllianceRallyNotificationTests()
    {
        // The alliance hall in the home city is what the player's own rally is expected to gather
        // in, and the empty march list keeps snapshot marches out of the way.
        player = world.World.Login(PlayerWorld.SnapshotWith(
            ("_alliance", WithHeadquarters()),
            ("marches", new JsonArray()),
            ("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "structures": [{"subtype": "alliance_hall", "uid": 3, "level": 1, "x": 0, "y": 0}]}]"""))));
        alliance = player.NetworkAlliance!;
        // A known starting power lets the loss of four riders be checked as an exact figure.
        player.SetPower(1000, PowerChangeSource.Default);
        // Subscribing after the login keeps anything raised while the snapshot loads out of the
        // list.
        world.World.Events.RallyEvent += (_, args) => rallies.Add(args);
    }

    public void Dispose() => world.Dispose();

    private AllianceContainer Container => SharedAllianceUtils.GetAllianceContainer(AllianceWorld.AllianceUid)!;

    private AllianceRallyCache Cache => player.Controller!.GetRallyCache()!;

    [Fact]
    public void AMembersRallyIsListedOnceTheMembersArriveSetsOffAsTheirMarchAndTurnsForHomeAfterItsFight()
    {
        // The start time is the sent time plus the seconds: 1,767,300,000 + 300 = 1,767,300,300,
        // asserted below. The owner is not yet among the alliance's members, so the rally is not
        // listed at this point.
        Handle("rally", 1_767_300_000, ("player_uid", "8002"), ("player_name", "Oska"), ("target_type", "player"), ("target_x", "30"), ("target_y", "31"),
            ("target_name", "Vask"), ("target_icon", "4"), ("seconds", "300"), ("capacity", "500"), ("realm_uid", "3021"),
            ("carrier_id", "9"), ("carrier_subtype", "ember_sprite"), ("carrier_level", "2"));
        Assert.False(Cache.HasRallies());

        // Once the members include 8002, the next dispatch turns the report already received into
        // a listed rally, without a second report.
        Container.SetMembers([player, MemberPlayer(Member)]);
        world.Dispatch();

        Rally rally = Assert.Single(Cache.GetRallies()!);
        var room = rally.GetSituationRoom()!;
        Assert.Equal((RallyState.Briefing, Member, "Oska"), (rally.GetState(), rally.GetOwnerUid(), rally.GetPlayerName()));
        Assert.Equal(("player", 30, 31, "Vask", 500, 1_767_300_300L), (room.RallyTargetType, room.RallyTargetX, room.RallyTargetY, room.RallyTargetName, room.RallyCapacity, room.RallyStartTime));
        Assert.Equal((9L, "ember_sprite", 2), (room.RallyAssignedCarriers![0].Id, room.RallyAssignedCarriers[0].CarrierSubtype, room.RallyAssignedCarriers[0].CarrierLevel));

        // This report carries no target name or icon, so the march's "Vask" and 4 must be carried
        // over from the report that opened the rally.
        Handle("rally_start", ("player_uid", "8002"), ("march_id", "17"), ("target_x", "30"), ("target_y", "31"));
        March march = rally.GetMarch()!;
        Assert.Equal((RallyState.Deployed, 17L, MarchStage.Marching, MarchIntent.Rally), (rally.GetState(), march.Id, march.Stage, march.Intent));
        Assert.Equal(("Vask", 4), (march.DestinationName, march.DestinationPlayerIcon));

        // The player fought in the member's rally and lost four riders.
        Handle("interact_rally", ("owner_uid", "8002"), ("outcome", "4"), ("attacker_unit_rider_7001", "10"), ("dead_attacker_unit_rider_7001", "4"));
        Assert.Equal(MarchStage.Returning, march.Stage);
        // Four dead riders at 2 power each take 8 off the 1000 set in the constructor.
        Assert.Equal(992, player.GetPower());
        // Outcome 4 is not a wipe-out, so the rally stays in the cache as deployed while its march
        // returns.
        Assert.Same(rally, Cache.GetDeployedRally(Member));

        Assert.Equal([RallyEventType.Created, RallyEventType.Started, RallyEventType.InteractCombat], rallies.Select(e => e.eventType));
    }

    [Fact]
    public void ThePlayersOwnRallyGathersInItsOwnHallAndSetsOffWithItsOwnRallyMarch()
    {
        Handle("rally", ("player_uid", "7001"), ("target_type", "location"), ("target_name", "relic_site"), ("target_x", "30"), ("target_y", "31"), ("seconds", "60"));
        Container.SetMembers([player]);
        world.Dispatch();

        Rally rally = Assert.Single(Cache.GetRallies()!);
        Assert.Same(player.GetHomeCity()!.GetStructures().Single(structure => structure.Subtype == "alliance_hall"), rally.GetSituationRoom());

        // The march has to be among the player's marches before the start report arrives, because
        // the rally is expected to take up this instance rather than create a new one.
        var own = March.Create(player, 100, 100, 30, 31, MarchIntent.Rally);
        player.GetMarches().Add(own);
        Handle("rally_start", ("player_uid", "7001"), ("march_id", "5"), ("target_x", "30"), ("target_y", "31"));

        Assert.Same(own, rally.GetMarch());
        Assert.Equal(RallyState.Deployed, rally.GetState());
    }

    /// <summary>
    /// Outcomes 2 and 0 both end the rally here, in contrast to outcome 4 in the first test, which
    /// leaves it deployed.
    /// </summary>
    [Theory]
    [InlineData("interact_rally", "2")]
    [InlineData("interact_rally_npc", "0")]
    [InlineData("interact_rally_territory_node", "2")]
    public void ARallyWipedOutAtItsTargetIsCompleted(string source, string outcome)
    {
        var rally = new Rally("Oska", 0, 3021, null, MemberMarch());
        Cache.AddCreatedRally(rally);

        Handle(source, ("owner_uid", "8002"), ("outcome", outcome));

        Assert.Empty(Cache.GetRallies()!);
        // The list is not cleared after the rally is added to the cache, so the last event is read
        // instead of a single one.
        Assert.Equal(RallyEventType.Completed, rallies[^1].eventType);
    }

    [Fact]
    public void AFightOfARallyTheCacheDoesNotHoldAsksForTheRalliesAgain()
    {
        // Command handling is switched on first because the expected reaction is a request for the
        // rallies, seen through the cache's requesting flag.
        world.World.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);

        // The cache is empty, so there is no rally to update: the processor marks a request as
        // under way and raises no rally event.
        Handle("interact_rally_march", ("owner_uid", "8002"), ("outcome", "4"));

        Assert.True(Cache.IsRequestingRallies());
        Assert.Empty(rallies);
    }

    [Fact]
    public void AClaimedMutinySwapsTheRanksAndPassesTheRealmLeadersTitleToTheNewLeader()
    {
        // The title that changes hands is named by the server config, so the config must be set
        // before the claim is handled, and "realm_champion" must exist in the title documents
        // built below.
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"mothership_leader_title": "realm_champion"}}"""));
        world.World.Session.SetServerConfig(config);
        Player leader = MemberPlayer(8001);
        // The claimant starts without a title, so the one asserted later can only have come from
        // the claim.
        Player claimant = MemberPlayer(Member, ("title", null));
        Container.SetMembers([player, leader, claimant]);

        Handle("mutiny_claimed", ("player_uid", "8002"), ("leader_uid", "8001"));

        Assert.Equal(("leader", "coleader"), (claimant.AllianceRank?.Subtype, leader.AllianceRank?.Subtype));
        Assert.Null(leader.Title);
        Assert.Equal(("realm_champion", AllianceWorld.AllianceUid), (claimant.Title?.Subtype, claimant.Title!.GrantedByAlliance));
        // Filtering by type before Single lets the claim raise other alliance events beside this
        // one.
        var claimed = Assert.IsType<AllianceMemberEventArgs>(world.AllianceEvents.Single(e => e.EventType == AllianceEventType.MutinyClaim));
        Assert.Same(claimant, claimed.member);
    }

    [Fact]
    public void AMutinyClaimedByAMemberNotHeldChangesNothing()
    {
        Player leader = MemberPlayer(8001);
        Container.SetMembers([player, leader]);
        // The rank object is kept so that Assert.Same also catches a rank that was swapped for an
        // equal one.
        AllianceRank? rank = leader.AllianceRank;

        // Player 8002 is not in the member list, so the claim has nobody to promote and the leader
        // must not be demoted halfway.
        Handle("mutiny_claimed", ("player_uid", "8002"), ("leader_uid", "8001"));

        Assert.Same(rank, leader.AllianceRank);
        Assert.Empty(world.AllianceEvents);
    }

    /// <summary>
    /// The first row names the player's own alliance and adds the 25 riders; the second names
    /// alliance 99 and must add nothing.
    /// </summary>
    [Theory]
    [InlineData(AllianceWorld.AllianceUid, 25L)]
    [InlineData(99L, 0L)]
    public void ReinforcementsOfTheAllianceJoinTheHeadquartersDefenders(long targetAlliance, long added)
    {
        Handle("received_reinforce", ("owner_uid", "8002"), ("owner_name", "Oska"), ("unit_rider", "25"),
            ("target_alliance_uid", targetAlliance.ToString(CultureInfo.InvariantCulture)));

        TerritoryNode headquarters = SharedAllianceUtils.GetHQNode(alliance)!;
        // With no reinforcement there may be no group for the member at all, and a missing group
        // counts as 0.
        Assert.Equal(added, headquarters.GetUnitGroup(Member)?.GetUnitCount() ?? 0);
        Assert.Equal(added > 0, world.NodeEvents.Any(e => e.EventType == TerritoryNodeEventType.NodeReinforced));
    }

    /// <summary>
    /// The node survives in the first row alone: 0 life removes it even with a headquarters, and a
    /// missing headquarters removes it even with 300 life left.
    /// </summary>
    [Theory]
    [InlineData(true, "300", true)]
    [InlineData(true, "0", false)]
    [InlineData(false, "300", false)]
    public void AnAttackedNodeLeavesTheAllianceUnlessTheHeadquartersStandsAndItHasLifeLeft(bool headquarters, string life, bool stays)
    {
        if (!headquarters)
        {
            // 42 is the uid WithHeadquarters gives the headquarters; node 41, the one attacked,
            // stays in the alliance.
            alliance.RemoveTerritoryNode(42);
        }

        Handle("territory_node_attacked", ("territory_node_uid", "41"), ("territory_node_life_remaining", life),
            ("target_alliance_uid", AllianceWorld.AllianceUid.ToString(CultureInfo.InvariantCulture)), ("destination_x", "10"), ("destination_y", "12"));

        Assert.Equal(stays, alliance.GetTerritoryNode(41) != null);
        Assert.Equal(stays ? 0 : 1, world.NodeEvents.Count(e => e.EventType == TerritoryNodeEventType.NodeDestroyed));
    }

    /// <summary>
    /// Extends the shared alliance documents with the hall, unit, title and headquarters these
    /// tests name. The text is parsed afresh on each call, so the additions do not reach other
    /// users of the shared documents.
    /// </summary>
    private static string Documents()
    {
        var documents = JsonNode.Parse(AllianceWorld.Documents)!.AsObject();
        documents["structure"] = JsonNode.Parse("""{"_subtypes": {"alliance_hall": {"levels": [{"subtype": "a0"}, {"subtype": "a1"}]}}}""");
        // The power of 2 is what the 992 in the first test is worked out from; changing it changes
        // that sum.
        documents["unit"] = JsonNode.Parse("""{"_subtypes": {"rider": {"power": 2}}}""");
        documents["title"] = JsonNode.Parse("""{"_subtypes": {"realm_champion": {"name": "Champion"}}}""");
        documents["territory_node"]!["_subtypes"]!["headquarters"] = JsonNode.Parse("""{"name": "Headquarters", "limit": 1}""");
        return documents.ToJsonString();
    }

    /// <summary>
    /// Adds node 42 to the fixture's alliance record. The subtype must match the "headquarters"
    /// entry put in the documents, since the tests look the node up as the headquarters.
    /// </summary>
    private static JsonObject WithHeadquarters()
    {
        var record = AllianceWorld.AllianceRecord();
        record["nodes"]!.AsArray().Add(JsonNode.Parse("""{"subtype": "headquarters", "uid": 42, "x": 20, "y": 20, "level": 1}"""));
        return record;
    }

    /// <summary>
    /// Builds a further player without logging it in. The snapshot's own alliance is blanked, so
    /// membership comes from passing the player to SetMembers, and callers can append changes such
    /// as a null title.
    /// </summary>
    private Player MemberPlayer(long uid, params (string Key, JsonNode? Value)[] changes) =>
        world.World.Parse(PlayerWorld.SnapshotWith([("uid", JsonValue.Create(uid)), ("_alliance", null), .. changes]))!;

    /// <summary>
    /// A march of the member's already under way, for tests that start with the rally in the field
    /// and skip the opening reports.
    /// </summary>
    private March MemberMarch()
    {
        var march = March.Create(MemberPlayer(Member), 100, 100, 30, 31, MarchIntent.Rally);
        march.Stage = MarchStage.Marching;
        return march;
    }

    /// <summary>
    /// A sent time of 0 serves the reports whose timing no test checks.
    /// </summary>
    private void Handle(string source, params (string Key, string Value)[] pairs) => Handle(source, 0, pairs);

    /// <summary>
    /// Runs one report through parser and processor. The cast holds because the type is "alliance",
    /// and the closing dispatch delivers queued events so that callers can assert at once.
    /// </summary>
    private void Handle(string source, long sentTime, params (string Key, string Value)[] pairs)
    {
        Notification raw = Raw("alliance", [("source", source), .. pairs]);
        raw.SentTime = sentTime;
        processor.HandleAlliance(player, (AllianceNotification)parser.Create(raw));
        world.Dispatch();
    }
}
