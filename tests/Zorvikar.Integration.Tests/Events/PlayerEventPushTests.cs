/*
 * Drives one loaded client against a local server and checks that what the server pushes changes
 * the client's model once, raises the matching event, and leaves the server's own record in
 * agreement. Each test calls Start first, which seeds the server's world, logs the client in and
 * loads its alliance; the other helpers read the rig that Start stores. The test then subscribes
 * to the hub or a cache, causes a change on the server by moving the clock or by calling it as a
 * second client, and steps frames until the push shows.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.World;
using Zorvikar.Integration.Tests.WorldMap;

namespace Zorvikar.Integration.Tests.Events;

/// <summary>
/// Player and alliance events the local server's rules push to the client (player 1001, a member of the data
/// set's alliance 501 here), applied once and heard by the hub's subscribers, both sides' copies agreeing.
/// </summary>
public sealed class PlayerEventPushTests : IDisposable
{
    private const long Alliance = 501;
    private const long Leader = 1002;

    // The server's clock moves only when a test moves it.
    private readonly DrivenClock clock = new();
    /// <summary>
    /// Null until Start has returned from GameRig.Start, so Player, Hub and ServerPlayer may be
    /// used only after that; Dispose accepts null for a start that failed.
    /// </summary>
    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    private Player Player => rig!.Player;

    private PlayerEvents Hub => ((GameSession)rig!.Client.Manager.GetGameSession()!).GetPlayerEvents();

    /// <summary>
    /// Reads the server's side of a player, for comparison with the client's model; the uid must
    /// already exist in the world.
    /// </summary>
    private PlayerState ServerPlayer(long uid) => rig!.Server.World.FindPlayer(uid)!;

    [Fact]
    public void HealedTroopsArePushedAtTheEndOfTheirRunAndJoinTheCityOnce()
    {
        // Five troops are healing in a hospital that delivers into the city, their run ending in an hour.
        Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
            state["cities"]![0]!["production_queues"]![1] = JsonNode.Parse($$"""
                {"subtype": "hospital", "collection": false, "start_ts": {{server.UnixNow - 60}}, "finish_ts": {{server.UnixNow + 3600}},
                 "units": [{"subtype": "infantry_t1", "quantity": 5, "owner": 1001}]}
                """)));
        var produced = new List<ProductionQueueEventArgs>();
        Hub.UnitProductionEvent += (_, e) => produced.Add(e);
        // The queue is fetched before the push and kept, so the later checks show that this same
        // object was emptied.
        ProductionQueue queue = rig!.Home.GetProductionQueue("hospital")!;
        Assert.Equal(5, queue.CalculateUnitCount("infantry_t1"));
        long before = rig.Home.GetUnitCountByUnit("infantry_t1");

        // The server's clock reaches the run's end, and the server delivers the troops and pushes them.
        clock.Advance(TimeSpan.FromHours(1));
        // Advancing by an hour brings the clock to the seeded finish of now + 3600; the delivery
        // and its push then run asynchronously and have to be waited for.
        Settle();
        rig.Client.StepUntil(() => produced.Any(e => e.eventType == ProductionEventType.UnitsProduced), "the pushed healing");

        // The client's own timer ending later finds the queue empty and delivers nothing more.
        queue.ProduceAll();
        rig.Client.StepFrames(3);
        Assert.Equal(before + 5, rig.Home.GetUnitCountByUnit("infantry_t1"));
        // Indexes the first unit entry of the first city, so it relies on infantry_t1 being listed
        // first there.
        Assert.Equal(before + 5, (long)ServerPlayer(1001).Copy()["cities"]![0]!["units"]![0]!["quantity"]!);
        Assert.Equal(0, queue.CalculateUnitCount("infantry_t1"));
        Assert.Single(produced, e => e.eventType == ProductionEventType.UnitsProduced);
        // Settling again without moving the clock gives the server a chance to push the same run
        // twice; the count of one must still hold.
        Settle();
        rig.Client.StepFrames(3);
        Assert.Single(produced, e => e.eventType == ProductionEventType.UnitsProduced);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ALeadersHelpOnTheClientsResearchIsPushedAndTakesTheSameTimeOffOnBothSides()
    {
        // Assigned inside the prepare callback, which Start runs before the login, so it is set by
        // the time it is compared below.
        long finish = 0;
        Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            // The 240 seconds leave room for one help of 180: the research then still has 60
            // seconds to run, so its timer can be compared on both sides.
            finish = server.UnixNow + 240;
            state["research"]![0]!["upgrade_ts"] = finish;
            state["research"]![0]!["help_request_allowed"] = true;
        }));
        Research research = Player.GetResearch().Single(r => r.Subtype == "agriculture");
        Assert.Equal(finish, research.GetUpgradeTimer()!.GetCompletionTime());
        List<AllianceEventArgs> seen = WatchAlliance();

        Assert.True(rig!.Run(new RequestHelpTask(research)));
        // The id is there to read only once the request task has succeeded, and the leader needs
        // it to answer this very request.
        long id = research.HelpRequestId;
        using SecondClient leader = SecondClient.LogIn(rig.Server, Leader);
        Assert.Equal("success", (string?)leader.Call("/alliance/help?alliance_help_request_id=" + id)["type"]);

        rig.Client.StepUntil(() => seen.Any(e => e.EventType == AllianceEventType.HelpResponseReceived), "the pushed help");
        // A few more frames let a repeated event show up before the single one is asserted.
        rig.Client.StepFrames(3);
        long served = (long)ServerPlayer(1001).Copy()["research"]![0]!["upgrade_ts"]!;
        Assert.Equal(finish - 180, served);
        Assert.Equal(served, research.GetUpgradeTimer()!.GetCompletionTime());
        AllianceHelpRequest request = Player.NetworkAlliance!.GetAllianceHelpById(id)!;
        Assert.Equal([Leader], request.GetHelpers().Select(h => h.Player));
        var heard = Assert.IsType<AlliancePlayerHelpRequestEventArgs>(Assert.Single(seen, e => e.EventType == AllianceEventType.HelpResponseReceived));
        // In the event playerUid is the member who helped and helpPlayerUid the one who was
        // helped.
        Assert.Equal((Leader, 1001L), (heard.playerUid, heard.helpPlayerUid));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AnotherMembersRequestForHelpReachesTheClientsHelpListAndItsSubscribers()
    {
        Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(Leader)!, state =>
            state["research"]![0]!["upgrade_ts"] = server.UnixNow + 240));
        Alliance alliance = Player.NetworkAlliance!;
        List<AllianceEventArgs> seen = WatchAlliance();
        using SecondClient leader = SecondClient.LogIn(rig!.Server, Leader);

        JsonObject reply = leader.Call("/research/request_help?research_subtype=agriculture");
        // Taken from the server's reply to the leader, so finding it in the client's list proves
        // that the pushed request is the same one.
        long id = (long)reply["data"]!["help_request_id"]!;

        rig.Client.StepUntil(() => alliance.GetAllianceHelpById(id) != null, "the pushed request");
        AllianceHelpRequest listed = alliance.GetAllianceHelpById(id)!;
        Assert.Equal((Leader, "research", "agriculture"), (listed.Player, listed.Subtype, listed.TargetSubtype));
        // The list and the event are awaited separately, so the test does not depend on both
        // changing in the same frame.
        rig.Client.StepUntil(() => seen.Any(e => e.EventType == AllianceEventType.HelpAdded), "the heard request");
        // The event must carry the very object the alliance lists, not an equal copy.
        Assert.Same(listed, Assert.IsType<AllianceHelpRequestEventArgs>(Assert.Single(seen, e => e.EventType == AllianceEventType.HelpAdded)).Request);
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void ALeadersPurchaseAndNewNodeReachTheClientAsGiftBoxExperienceAGiftCacheAndAnActivityLine()
    {
        Start();
        Alliance alliance = Player.NetworkAlliance!;
        // Experience and cache count are taken before the purchase, because the checks below are
        // on the differences: 40 more experience and one more cache.
        long xp = alliance.CacheXp;
        int caches = Player.GetCaches().Count;
        var lines = new List<ActivityLogEventArgs>();
        Hub.ActivityLogEvent += (_, e) => lines.Add(e);
        List<AllianceEventArgs> seen = WatchAlliance();
        using SecondClient leader = SecondClient.LogIn(rig!.Server, Leader);

        // The receipt is made out for the leader, who is the buyer, and is escaped because it
        // travels inside the query string.
        Assert.Equal("success", (string?)leader.Call("/player/purchase?purchase_subtype=gem_pack_small&receipt=" + Uri.EscapeDataString(Zorvikar.Integration.Tests.Tasks.StoreReceipts.Buy("gem_pack_small", "gem_pack_small", Leader)) + "&receipt_type=google_play&deferred=0")["type"]);
        rig.Client.StepUntil(() => alliance.CacheXp == xp + 40 && Player.GetCaches().Count == caches + 1, "the pushed gift box experience and gift");

        Assert.Equal(xp + 40, (long)rig.Server.World.FindAlliance(Alliance)!.Copy()["cache_xp"]!);
        // The new gift is expected at the end of the list, with the buying leader as its source.
        Assert.Equal(("alliance_gift", Leader), (Player.GetCaches()[^1].Subtype, Player.GetCaches()[^1].SourcePlayer));
        Assert.Equal(caches + 1, ServerPlayer(1001).Copy()["caches"]!.AsArray().Count);
        rig.Client.StepUntil(() => seen.Any(e => e.EventType == AllianceEventType.CacheReceived), "the heard gift");

        Assert.Equal("success", (string?)leader.Call("/alliance/build_node?territory_node_subtype=alliance_outpost&x=80&y=80")["type"]);
        rig.Client.StepUntil(() => lines.Count > 0, "the pushed activity line");
        Assert.Equal((Leader, "alliance_outpost", 0), (lines[0].GetActivityLog()!.Player, lines[0].GetActivityLog()!.TargetSubtype, lines[0].GetActivityLog()!.Level));
        Assert.Empty(rig.Client.Log.Errors);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AMemberWhoLeavesTakesItsTroopsOutOfTheRallyTheClientListsAndOutOfTheLeadersHall()
    {
        Start(prepare: server =>
        {
            // Player 1003 is put into the alliance with the leave permission, since it is the one
            // that calls leave later.
            server.World.Update(server.World.FindOrMakePlayer(1003)!, state =>
            {
                state["alliance"] = Alliance;
                state["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
            });
            // In place of the leader's idle alliance hall of the data set.
            server.World.Update(server.World.FindOrMakePlayer(Leader)!, state =>
            {
                JsonArray structures = state["cities"]![0]!["structures"]!.AsArray();
                structures.Remove(structures.Single(s => (long)s!["uid"]! == 6107));
                // The hall keeps uid 6107, by which the test finds it again at the end. The rally
                // starts 600 seconds ahead and the clock is not moved, so it is still gathering
                // when 1003 leaves; its 10 and 20 troops stay within the capacity of 500.
                structures.Add(JsonNode.Parse($$"""
                    {"subtype": "alliance_hall", "uid": 6107, "level": 1, "rally_start_ts": {{server.UnixNow + 600}}, "rally_capacity": 500,
                     "unit_groups": [{"owner": 1003, "_owner_name": "Third", "units": [{"subtype": "infantry_t1", "quantity": 10, "owner": 1003}]},
                                     {"owner": 1002, "_owner_name": "Second", "units": [{"subtype": "infantry_t1", "quantity": 20, "owner": 1002}]}]}
                    """));
            });
        });
        AllianceRallyCache cache = Player.Controller!.GetRallyCache()!;
        var changed = 0;
        // Subscribed before the request, so that the answer cannot be missed.
        cache.OnRalliesChanged += (_, _) => changed++;
        cache.RequestRallies();
        rig!.Client.StepUntil(() => changed > 0, "the rallies");
        // The room is kept across the member's departure: the wait below succeeds only if the push
        // changes this object in place, without the rallies being requested again.
        Structure room = Assert.Single(cache.GetRallies()!).GetSituationRoom()!;
        Assert.Equal([1003L, 1002L], room.UnitGroups.Select(g => g.Owner));
        using SecondClient third = SecondClient.LogIn(rig.Server, 1003);

        Assert.Equal("success", (string?)third.Call("/alliance/leave")["type"]);

        rig.Client.StepUntil(() => room.UnitGroups.Count == 1, "the pushed removal");
        Assert.Equal([1002L], room.UnitGroups.Select(g => g.Owner));
        JsonNode hall = ServerPlayer(Leader).Copy()["cities"]![0]!["structures"]!.AsArray().Single(s => (long)s!["uid"]! == 6107)!;
        Assert.Equal([1002L], hall["unit_groups"]!.AsArray().Select(g => (long)g!["owner"]!));
        Assert.Empty(rig.Client.Log.Errors);
    }

    // The client's player joins the data set's alliance as a member before it logs in, and loads the alliance.
    private void Start(Action<JsonObject>? change = null, Action<Zorvikar.LocalServer.LocalGameServer>? prepare = null)
    {
        // The callbacks run before the login, while rig is still null, so they must work on the
        // server or state they are given. The alliance fields are set first, then change edits the
        // same player, then prepare edits the world, so a later step can override an earlier one.
        rig = GameRig.Start(prepare: server =>
        {
            server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
            {
                state["alliance"] = Alliance;
                state["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
                change?.Invoke(state);
            });
            prepare?.Invoke(server);
        }, serverClock: clock);
        // The lookup has to succeed and the alliance be attached to the player before a test reads
        // NetworkAlliance or watches for its events.
        Assert.True(rig.Run(new AllianceLookupTask(Alliance)));
        rig.Client.StepUntil(() => Player.NetworkAlliance != null, "the player's alliance");
    }

    /// <summary>
    /// Returns a live list that grows as frames are stepped. Call it after Start and before the
    /// action under test, as events raised earlier are not in it.
    /// </summary>
    private List<AllianceEventArgs> WatchAlliance()
    {
        var seen = new List<AllianceEventArgs>();
        Hub.AllianceEvent += (_, e) => seen.Add(e);
        return seen;
    }

    // Waits until the server's clock has made and pushed what is due.
    private void Settle()
    {
        // The task is not blocked on: stepping frames until it completes keeps the client running
        // while the server pushes.
        var push = rig!.Server.SettleAsync();
        rig.Client.StepUntil(() => push.IsCompleted, "the production push");
    }
}
