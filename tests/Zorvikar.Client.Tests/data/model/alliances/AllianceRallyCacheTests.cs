/*
 * Drives an AllianceRallyCache through request and reply without a server. RequestRallies queues a
 * command, Reply answers the newest one with player records, and DispatchAll runs the main-thread
 * queue until the cache and its listeners have seen the outcome. The constructor logs in a player
 * with an alliance hall and gathers the rally events in a list the tests share. Member, RallyMarch
 * and JoinMarch write the JSON records, so a test states just who gathers, marches or joins.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Alliances;

/// <summary>The alliance's rallies as a refresh from the server lists them, one refresh at a time.</summary>
public sealed class AllianceRallyCacheTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;
    private const long AllianceUid = 88120034;

    private readonly PlayerWorld world = new("""{"unit": {"_subtypes": {"rider": {}}}, "trial": {"_subtypes": {"gather_trial": {}}}}""");
    private readonly Player player;
    private readonly List<RallyEventArgs> events = [];

    /// <summary>
    /// The snapshot has no marches and one city, whose structure 3 is the alliance hall that the
    /// scene start test looks up by uid.
    /// </summary>
    public AllianceRallyCacheTests()
    {
        player = world.Login(PlayerWorld.SnapshotWith(
            ("marches", JsonNode.Parse("[]")),
            ("cities", JsonNode.Parse("""[{"subtype": "home", "uid": 20011, "x": 100, "y": 100, "structures": [{"subtype": "alliance_hall", "uid": 3, "level": 1, "x": 0, "y": 0}]}]"""))));
        // Switched on before any test runs, because the tests read the queued commands back and
        // answer them.
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        world.Events.RallyEvent += (_, args) => events.Add(args);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A fresh copy on each read, so a list taken before a request does not show the command that
    /// request adds.
    /// </summary>
    private List<NetCommand> Commands => world.Game.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands().ToList();

    [Fact]
    public void TwoRefreshesInFlightSendOneCommand()
    {
        var cache = new AllianceRallyCache(AllianceUid);

        cache.RequestRallies();
        cache.RequestRallies();

        Assert.Equal("/alliance/rallies", Assert.Single(Commands).Command);
        Assert.True(Assert.Single(Commands).RecoverableSyncError);
        Assert.True(cache.IsRequestingRallies());
    }

    /// <summary>
    /// Member 8001 has both a gathering hall and a rally march, and the gathering one wins, so its
    /// state is Briefing. Member 8003 has the march alone and is Deployed, and 8002 belongs to
    /// alliance 99.
    /// </summary>
    [Fact]
    public void AMemberWithARallyGatheringAndARallyMarchIsListedOnceAndOtherAlliancesAreLeftOut()
    {
        var cache = Refresh(
            Member(8001, AllianceUid, briefing: true, marches: [RallyMarch(1, 5, 5)]),
            Member(8002, 99, briefing: true),
            Member(8003, AllianceUid, marches: [RallyMarch(4, 6, 6)]));

        Assert.Equal(2, cache.Count());
        Assert.Equal([(8001L, RallyState.Briefing), (8003L, RallyState.Deployed)], cache.GetRallies()!.Select(rally => (rally.GetOwnerUid(), rally.GetState())));
        Assert.Equal(Now, cache.LastUpdated);
        Assert.False(cache.IsRequestingRallies());
        Assert.Equal(RallyEventType.CacheUpdated, Assert.Single(events).eventType);
    }

    /// <summary>
    /// The joiner comes first in the reply, so its march cannot be matched while the records are
    /// still being read in order. It heads for cell 300, 300, the owner's city. Of the capacity of
    /// 255, the owner's 10 riders and the 40 joining leave 205.
    /// </summary>
    [Fact]
    public void AJoinMarchListedBeforeItsRallysOwnerIsRecorded()
    {
        var cache = Refresh(
            Member(8005, AllianceUid, marches: [JoinMarch(1, 300, 300, 40)]),
            Member(8001, AllianceUid, briefing: true, cityX: 300, cityY: 300));

        var rally = Assert.Single(cache.GetRallies()!);
        Assert.Equal(40, rally.GetJoinUnitCount());
        Assert.Equal(255 - 40 - 10, rally.GetRemainingRallyCapacity());
        Assert.Same(rally, cache.GetBriefingRally(300, 300));
        Assert.Same(rally, cache.GetBriefingRally(8001));
    }

    /// <summary>
    /// An empty first reply still counts as a refresh: listeners are told and the update time is
    /// set, yet HasRallies stays false. Once a list has existed, an empty reply clears it but
    /// HasRallies stays true.
    /// </summary>
    [Fact]
    public void AFirstRefreshWithoutRalliesLeavesNoListAndALaterOneLeavesItEmpty()
    {
        var changed = 0;
        var cache = new AllianceRallyCache(AllianceUid);
        cache.OnRalliesChanged += (_, _) => changed++;

        Reply(cache, Member(8003, AllianceUid));
        Assert.Equal((false, 0, 1, Now), (cache.HasRallies(), cache.Count(), changed, cache.LastUpdated));

        Reply(cache, Member(8003, AllianceUid, marches: [RallyMarch(4, 6, 6)]));
        Reply(cache, Member(8003, AllianceUid));
        Assert.Equal((true, 0), (cache.HasRallies(), cache.Count()));
    }

    [Fact]
    public void AFailedOrInvalidRefreshKeepsTheListAndRaisesNothing()
    {
        var cache = Refresh(Member(8003, AllianceUid, marches: [RallyMarch(4, 6, 6)]));
        // The first refresh raised its own CacheUpdated event, which would hide whether the bad
        // reply raises one.
        events.Clear();

        cache.RequestRallies();
        var command = Commands[^1];
        // The results are a number where an object with players is expected. The cache must also
        // drop its requesting flag, or it would go on waiting for a reply that has already come.
        command.OnResponse(new NetCommandRequest(2, 0, command) { JsonData = JsonNode.Parse("""{"data": {"results": 3}}""") });
        DispatchAll();

        Assert.Equal(1, cache.Count());
        Assert.Empty(events);
        Assert.Contains("Invalid rallies results received.", world.Log.Errors);
        Assert.False(cache.IsRequestingRallies());
    }

    /// <summary>
    /// A lookup by uid logs an error for 0 and for -1, but a lookup by cell just answers null when
    /// no refresh has come yet.
    /// </summary>
    [Fact]
    public void OwnerUidsBelowOneAreLoggedAndACellLookupWithoutAListIsQuiet()
    {
        var cache = new AllianceRallyCache(AllianceUid);

        Assert.Null(cache.GetBriefingRally(0));
        Assert.Null(cache.GetBriefingRally(1, 1));
        Assert.False(cache.HasExistingRally(-1));
        Assert.Equal(["GetBriefingRally() owner uid is invalid: 0", "HasExistingRally() owner uid is invalid: -1"], world.Log.Errors);
    }

    /// <summary>
    /// The cache belongs to one alliance uid: joining alliance 42 brings a cache for 42, and
    /// leaving it makes the controller answer null.
    /// </summary>
    [Fact]
    public void TheControllersCacheIsMadeOnceAndAgainForAnotherAlliance()
    {
        var controller = SharedPlayerUtils.GetPlayerController()!;
        var cache = controller.GetRallyCache();

        Assert.Same(cache, controller.GetRallyCache());
        player.JoinAlliance(new Alliance(world.Read<AllianceMold>("""{"subtype": "alliance", "uid": 42}""")));
        Assert.Equal(42, controller.GetRallyCache()!.GetAllianceUid());
        player.ExitAlliance();
        Assert.Null(controller.GetRallyCache());
    }

    [Fact]
    public void TheRallyStructuresSceneStartAsksForTheRalliesOnce()
    {
        player.GetHome()!.GetStructureByUid(3)!.SceneInit();

        Assert.Equal("/alliance/rallies", Assert.Single(Commands).Command);
    }

    private AllianceRallyCache Refresh(params string[] members)
    {
        var cache = new AllianceRallyCache(AllianceUid);
        Reply(cache, members);
        return cache;
    }

    /// <summary>
    /// The newest command is taken to be the request just made. The cache must therefore not be
    /// waiting for a reply already, since a second request queues nothing and an older command
    /// would be answered instead.
    /// </summary>
    private void Reply(AllianceRallyCache cache, params string[] members)
    {
        cache.RequestRallies();
        var command = Commands[^1];
        command.OnResponse(new NetCommandRequest(1, 0, command) { JsonData = JsonNode.Parse("{\"data\": {\"results\": {\"players\": [" + string.Join(", ", members) + "]}}}") });

        DispatchAll();
    }

    // The reply reaches the task and the cache through the main-thread queue, and the hub's event its listeners after.
    private void DispatchAll()
    {
        // One pass can queue work for the next, so a single dispatch would stop before the
        // listeners are reached.
        for (var i = 0; i < 4; i++)
        {
            world.Dispatch();
        }
    }

    /// <summary>
    /// A briefing member gets a hall whose rally starts in 600 seconds, with room for 255 and the
    /// owner's own 10 riders in it. The hall text opens with a comma because it is spliced in
    /// straight after the city's y value.
    /// </summary>
    private static string Member(long uid, long alliance, bool briefing = false, int cityX = 10, int cityY = 10, string[]? marches = null)
    {
        var group = $$"""{"subtype": "unit_group", "owner": {{uid}}, "units": [{"subtype": "rider", "quantity": 10}]}""";
        var hall = briefing
            ? $$""", "structures": [{"subtype": "alliance_hall", "uid": {{uid}}, "level": 1, "x": 0, "y": 0, "rally_start_ts": {{Now + 600}}, "rally_capacity": 255, "unit_groups": [{{group}}]}]"""
            : string.Empty;
        return $$"""
            {"type": "player", "subtype": "player", "uid": {{uid}}, "alliance": {{alliance}}, "name": "m{{uid}}", "player_icon": 2,
             "cities": [{"subtype": "home", "uid": {{uid + 100}}, "x": {{cityX}}, "y": {{cityY}}{{hall}}}],
             "marches": [{{string.Join(", ", marches ?? [])}}]}
            """;
    }

    private static string RallyMarch(long id, int x, int y) =>
        $$"""{"subtype": "march", "id": {{id}}, "intent": 15, "stage": 1, "destination_x": {{x}}, "destination_y": {{y}}, "stage_start_ts": {{Now}}, "stage_complete_ts": {{Now + 60}}}""";

    /// <summary>
    /// The destination has to be the cell of the rally owner's city for the units to count towards
    /// that rally.
    /// </summary>
    private static string JoinMarch(long id, int x, int y, int units) =>
        $$"""{"subtype": "march", "id": {{id}}, "intent": 14, "stage": 1, "destination_x": {{x}}, "destination_y": {{y}}, "units": [{"subtype": "rider", "quantity": {{units}}}]}""";
}
