using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Network;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program's client (player 1001) and a second player on its own connection against the local server:
/// each alliance change made by one reaches the other through the server's pushes, and both sides' copies agree.
/// </summary>
public sealed class AllianceTwoPlayerTests : IDisposable
{
    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    private Player Player => rig!.Player;

    private PlayerState ServerPlayer(long uid) => rig!.Server.World.FindPlayer(uid)!;

    [Fact]
    public void CreateInviteJoinHelpClaimAndLeaveAreSeenByBothPlayers()
    {
        rig = GameRig.Start(prepare: server =>
        {
            long now = server.UnixNow;
            server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["caches"] = new JsonArray(
                new JsonObject { ["type"] = "cache", ["subtype"] = "alliance_gift", ["quantity"] = 2, ["created_ts"] = now - 100 },
                new JsonObject { ["type"] = "cache", ["subtype"] = "alliance_gift", ["quantity"] = 5, ["created_ts"] = now - 50 }));
            server.World.Update(server.World.FindOrMakePlayer(1003)!, json => json["research"]![0]!["upgrade_ts"] = now + 3600);
        });
        List<AllianceEventArgs> seen = Watch();

        // The client founds an invite-only alliance; the cost leaves both copies on the reply, and the founding collects
        // the alliance objective's 50 on both.
        Assert.True(rig.Run(new AllianceCreateTask("TWO", "Two Sides", AllianceStatus.InviteOnly, 1)));
        long uid = Player.GetAllianceUid();
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/player/levelup_objective"), "the alliance objective collected");
        Assert.Equal((350L, 350L), (Player.CurrencySet.Quantity("currency1"), ServerPlayer(1001).CurrencyQuantity("currency1")));
        Assert.Equal(uid, ServerPlayer(1001).AllianceUid);

        // The invitation reaches the second player, who joins; the client hears of the new member.
        SecondClient second = rig.LogInSecond(1003);
        Assert.True(rig.Run(new AllianceInviteTask(LookUp(1003), Player.NetworkAlliance)));
        JsonObject invite = second.NotificationOf("player_notification", "invite");
        Assert.Contains(invite["data"]!.AsArray(), p => (string?)p!["key"] == "alliance_uid" && (string?)p["value"] == uid.ToString());
        Assert.Equal("success", (string?)second.Call("/alliance/join?alliance_uid=" + uid)["type"]);
        rig.Client.StepUntil(() => seen.Any(e => e.EventType == AllianceEventType.MemberJoin), "the pushed join");
        Assert.Equal(1003, seen.OfType<AlliancePlayerUidEventArgs>().Single(e => e.EventType == AllianceEventType.MemberJoin).targetPlayerUid);

        // The second player asks for help; the client helps, and its reward is on both sides.
        Assert.Equal("success", (string?)second.Call("/research/request_help?research_subtype=agriculture")["type"]);
        Assert.True(rig.Run(new AllianceLookupTask(uid)));
        rig.Client.StepUntil(() => Player.NetworkAlliance!.GetHelpRequests().Count == 1, "the alliance with the request");
        Assert.True(rig.Run(new AllianceHelpSingleTask(Player.NetworkAlliance!.GetHelpRequests()[0])));
        Assert.Equal((450L, 450L), (Player.CurrencySet.Quantity("currency1"), ServerPlayer(1001).CurrencyQuantity("currency1")));
        JsonObject helped = rig.Server.World.FindAlliance(uid)!.Copy()["help_requests"]![0]!.AsObject();
        Assert.Equal(1001, (long)Assert.Single(helped["helpers"]!.AsArray())!["player"]!);

        // Claiming three caches takes them from the newer stack on both sides.
        Assert.True(rig.Run(new AllianceClaimCachesTaskZorvik(3)));
        Assert.Equal([2, 2], Player.GetCaches().Select(c => c.Quantity));
        Assert.Equal(["2", "2"], ServerPlayer(1001).Copy()["caches"]!.AsArray().Select(c => c!["quantity"]!.ToJsonString()));

        // The second player leaves; the client hears of it.
        Assert.Equal("success", (string?)second.Call("/alliance/leave")["type"]);
        rig.Client.StepUntil(() => seen.Any(e => e.EventType == AllianceEventType.MemberLeave), "the pushed leave");
        Assert.Null(ServerPlayer(1003).AllianceUid);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AJoinOfAnAllianceThatFilledMeanwhileIsRefusedWithAllianceFull()
    {
        rig = GameRig.Start();
        Alliance listed = LookUpAlliance(501);
        Assert.True(AllianceJoinTask.Validate(listed));
        rig.Server.World.Update(rig.Server.World.FindAlliance(501)!, json => json["max_members"] = 1);

        Assert.False(rig.Run(new AllianceJoinTask(listed)));

        Assert.Equal(10014, rig.Server.Answers.Last(a => a.Call.Path == "/alliance/join").ErrorCode);
        Assert.False(Player.HasAlliance());
        Assert.Null(ServerPlayer(1001).AllianceUid);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AMemberCannotPromoteAndTheLeadersPromotionReachesTheClient()
    {
        rig = GameRig.Start(prepare: server =>
        {
            foreach (long uid in new long[] { 1001, 1003 })
            {
                server.World.Update(server.World.FindOrMakePlayer(uid)!, json =>
                {
                    json["alliance"] = 501;
                    json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}, {"subtype": "mutiny"}]}""");
                });
            }
        });
        List<AllianceEventArgs> seen = Watch();
        SecondClient member = rig.LogInSecond(1003);

        // Neither the client's rule nor the server's lets a member promote.
        Assert.False(new AllianceEditMemberTask(AllianceMemberActionType.Promote, LookUp(1003)).Validate());
        Assert.Equal(10051, (int?)member.Call("/alliance/promote?target_uid=1001")["error"]);
        Assert.Equal("member", (string?)ServerPlayer(1001).Copy()["alliance_rank"]!["subtype"]);

        // The leader's promotion is pushed to the client, whose rank follows.
        using SecondClient leader = SecondClient.LogIn(rig.Server, 1002);
        Assert.Equal("success", (string?)leader.Call("/alliance/promote?target_uid=1001")["type"]);
        rig.Client.StepUntil(() => seen.Any(e => e.EventType == AllianceEventType.MemberPromote), "the pushed promotion");
        Assert.Equal(("officer", "officer"), (Player.AllianceRank!.Subtype, (string?)ServerPlayer(1001).Copy()["alliance_rank"]!["subtype"]));
    }

    [Fact]
    public void AnItemAskedForByTheClientIsGivenByTheLeaderWithinWhatItHolds()
    {
        rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
        }));
        Assert.True(rig.Run(new AllianceLookupTask(501)));
        rig.Client.StepUntil(() => Player.NetworkAlliance != null, "the player's alliance");

        Assert.True(rig.Run(new RequestItemHelpTaskZorvik("speedup_1h")));
        long id = Player.ItemHelpID;
        AllianceHelpRequest asked = Player.NetworkAlliance!.GetHelpRequests().Single(r => r.Id == id);
        Assert.Equal(("speedup_1h", 3), (asked.TargetSubtype, asked.Limit));

        using SecondClient leader = SecondClient.LogIn(rig.Server, 1002);
        Assert.Equal(10051, (int?)leader.Call("/alliance/help?alliance_help_request_id=" + id + "&quantity=4")["error"]);
        Assert.Equal("success", (string?)leader.Call("/alliance/help?alliance_help_request_id=" + id + "&quantity=2")["type"]);

        JsonObject request = rig.Server.World.FindAlliance(501)!.Copy()["help_requests"]!.AsArray().OfType<JsonObject>().Single(r => (long)r["id"]! == id);
        Assert.Equal("2", Assert.Single(request["helpers"]!.AsArray())!["quantity"]!.ToJsonString());
        Assert.Equal("1", ServerPlayer(1002).Copy()["items"]!.AsArray().OfType<JsonObject>().Single(i => (string?)i["subtype"] == "speedup_1h")["quantity"]!.ToJsonString());
    }

    [Fact]
    public void TheLeadersGiftOnTheClientsRequestReachesTheClientAsTrialProgressAndTheRequestsEnd()
    {
        rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
        }));
        var pushed = new List<AbstractNetworkEvent>();
        ((CoreGameSession)rig.Client.Manager.GetGameSession()!).GetNetworkEventHandler().NetworkEvents += (_, e) => pushed.Add(e);
        Assert.True(rig.Run(new AllianceLookupTask(501)));
        rig.Client.StepUntil(() => Player.NetworkAlliance != null, "the player's alliance");
        Assert.True(rig.Run(new RequestItemHelpTaskZorvik("speedup_1h")));
        long id = Player.ItemHelpID;

        using SecondClient leader = SecondClient.LogIn(rig.Server, 1002);
        Assert.Equal("success", (string?)leader.Call("/alliance/help?alliance_help_request_id=" + id + "&quantity=3")["type"]);

        rig.Client.StepUntil(() => pushed.OfType<NetworkAllianceHelpRemoveEvent>().Any(), "the pushed end of the request");
        var progress = Assert.Single(pushed.OfType<NetworkAllianceTrialProgressEvent>());
        Assert.Equal((TrialSource.AllianceHelp, 3), (progress.source, progress.progress));
        Assert.Equal(id, Assert.Single(pushed.OfType<NetworkAllianceHelpRemoveEvent>()).HelpRequestID);
    }

    [Fact]
    public void TheLeadersGiftOnTheClientsRequestMovesTheClientsTrialEndsTheRequestAndIsHeardAtTheNextDispatch()
    {
        rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
        }));
        Assert.True(rig.Run(new AllianceLookupTask(501)));
        rig.Client.StepUntil(() => Player.NetworkAlliance != null, "the player's alliance");
        Assert.True(rig.Run(new RequestItemHelpTaskZorvik("speedup_1h")));
        long id = Player.ItemHelpID;
        Alliance alliance = Player.NetworkAlliance!;
        int TrialProgress() => alliance.GetTrials().Where(t => t.Source == TrialSource.AllianceHelp).Sum(t => t.Progress);
        Assert.NotNull(alliance.GetAllianceHelpById(id));
        int before = TrialProgress();
        List<AllianceEventArgs> seen = Watch();

        using SecondClient leader = SecondClient.LogIn(rig.Server, 1002);
        Assert.Equal("success", (string?)leader.Call("/alliance/help?alliance_help_request_id=" + id + "&quantity=3")["type"]);

        rig.Client.StepUntil(() => seen.OfType<AllianceNumberEventArgs>().Any(e => e.EventType == AllianceEventType.HelpRemove), "the heard end of the request");
        Assert.Equal(id, seen.OfType<AllianceNumberEventArgs>().Single(e => e.EventType == AllianceEventType.HelpRemove).number);
        Assert.Null(alliance.GetAllianceHelpById(id));
        Assert.Equal(before + 3, TrialProgress());
    }

    [Fact]
    public void AnAllysFarmRaisedAtOnceByTheClientIsPaidByTheClientAndToldToTheAlly()
    {
        rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
            json["currencies"]![0]!["quantity"] = 100000;
        }));
        using SecondClient ally = SecondClient.LogIn(rig.Server, 1002);
        // The ally's city as the client would hold it from a lookup of its cities.
        var allyPlayer = (Player)Zorvikar.Client.Data.Documents.MoldManager.Get()!.ParsePlayer<Zorvikar.Client.Data.Documents.Players.PlayerMold>(ServerPlayer(1002).Copy())!;
        var farm = allyPlayer.GetHome()!.Structures.Single(s => s.GetUidObject().UniqueId == 6102);
        long before = ServerPlayer(1001).CurrencyQuantity("currency1");

        Assert.True(rig.Run(new UpgradeAllyStructureTask(farm, 1002, Zorvikar.Client.Data.Model.Items.ActionLocation.Default)));

        JsonObject raised = ServerPlayer(1002).Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == 6102);
        Assert.Equal("3", raised["level"]!.ToJsonString());
        Assert.True(ServerPlayer(1001).CurrencyQuantity("currency1") < before);
        JsonObject told = ally.NotificationOf("player_notification", "ally_upgrade");
        Assert.Contains(told["data"]!.AsArray(), p => (string?)p!["key"] == "structure_uid" && (string?)p["value"] == "6102");
    }

    private List<AllianceEventArgs> Watch()
    {
        var seen = new List<AllianceEventArgs>();
        ((GameSession)rig!.Client.Manager.GetGameSession()!).GetPlayerEvents().AllianceEvent += (_, e) => seen.Add(e);
        return seen;
    }

    private Player LookUp(long uid)
    {
        var task = new PlayerLookupTask(uid);
        Player? found = null;
        task.PlayerReceived += (_, e) => found = e.Player;
        Assert.True(rig!.Run(task));
        rig.Client.StepUntil(() => found != null, "the looked-up player");
        return found!;
    }

    private Alliance LookUpAlliance(long uid)
    {
        var task = new AllianceLookupTask(uid);
        Alliance? found = null;
        task.AllianceReceived += (sender, _) => found = sender as Alliance;
        Assert.True(rig!.Run(task));
        rig.Client.StepUntil(() => found != null, "the looked-up alliance");
        return found!;
    }
}
