using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.Rules;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The capital's titles between the program's client and other players on their own connections: the data
/// set's alliance 501 holds the capital, and only its leader's grant or revocation stands.
/// </summary>
public sealed class AllianceTitleTests : IDisposable
{
    private const string Champion = "realm_champion";

    private GameRig? rig;

    public void Dispose() => rig?.Dispose();

    private Player Player => rig!.Player;

    private PlayerState ServerPlayer(long uid) => rig!.Server.World.FindOrMakePlayer(uid)!;

    [Fact]
    public void ATitleGrantedByTheLeaderReachesTheClientThroughItsPushAndTheRealmsSystemLine()
    {
        rig = GameRig.Start(prepare: server => Rank(server, 1001, "member"));
        List<TitleEventArgs> titles = WatchTitlesInTheRealm();
        using SecondClient leader = SecondClient.LogIn(rig.Server, 1002);

        JsonObject reply = leader.Call(TitleRules.GrantCommand + "?location_uid=" + ScriptedRealm.CapitalUid + "&target_uid=1001&title_subtype=" + Champion);

        Assert.Equal("success", (string?)reply["type"]);
        rig.Client.StepUntil(() => titles.Any(t => t.eventType == TitleEventType.Granted) && titles.OfType<TitleGrantedChatEventArgs>().Any(), "the pushed title and the System line");
        Assert.Equal((Champion, 501L), (Player.Title!.Subtype, Player.Title.GrantedByAlliance));
        Assert.Equal(Champion, (string?)ServerPlayer(1001).Copy()["title"]!["subtype"]);
        var line = titles.OfType<TitleGrantedChatEventArgs>().Single();
        Assert.Equal((1001L, Champion, 501L, 1002L), (line.targetUid, line.titleSubtype, line.grantingAllianceUid, line.gratingPlayerUid));
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void AGrantByACoLeaderPassesTheClientsCheckButTheServerRefusesItAndNothingChanges()
    {
        rig = GameRig.Start(prepare: server => Rank(server, 1001, "coleader"));
        Location capital = Capital();
        Player target = LookUp(1003);
        var task = new AllianceGrantTitleTask(capital, target, Champion);
        Assert.True(task.Validate());

        Assert.False(rig.Run(task));

        Assert.Equal(10051, rig.Server.Answers.Last(a => a.Call.Path == TitleRules.GrantCommand).ErrorCode);
        Assert.Null(target.Title);
        Assert.Null(ServerPlayer(1003).Copy()["title"]);

        // The grant is not a command the client recovers from: the refusal resynchronises it, and that is all it logs.
        Assert.Single(rig.Client.Desyncs);
        Assert.All(rig.Client.Log.Errors, error => Assert.StartsWith("User Desynced: Sync", error.ToString(), StringComparison.Ordinal));
    }

    [Fact]
    public void ALeaderRevokesALockedOutTitleOnBothSidesAndTheHolderIsTold()
    {
        rig = GameRig.Start(prepare: server =>
        {
            long longAgo = server.UnixNow - 7200;
            Rank(server, 1001, "leader");
            Rank(server, 1002, "coleader");
            server.World.Update(server.World.FindOrMakePlayer(1001)!, json => json["title"] = Title("realm_leader", longAgo));
            server.World.Update(server.World.FindOrMakePlayer(1003)!, json => json["title"] = Title(Champion, longAgo));
        });
        using SecondClient holder = SecondClient.LogIn(rig.Server, 1003);
        Player target = TitleHolder(1003);

        Assert.True(rig.Run(new AllianceRevokeTitleTask(Capital(), target, Champion)));

        Assert.Null(target.Title);
        Assert.Null(ServerPlayer(1003).Copy()["title"]);
        JsonObject told = holder.NotificationOf("player_notification", "title_revoked");
        Assert.Contains(told["data"]!.AsArray(), p => (string?)p!["key"] == "title_subtype" && (string?)p["value"] == Champion);
    }

    [Theory]
    [InlineData("realm_leader", Champion, ScriptedRealm.CapitalUid, 10051)]
    [InlineData(Champion, Champion, ScriptedRealm.CapitalUid, 10051)]
    [InlineData(null, "no_such_title", ScriptedRealm.CapitalUid, 10003)]
    [InlineData(null, Champion, ScriptedRealm.SiloUid, 10030)]
    public void TheServerRefusesAGrantOfTheLeaderThatTheRulesForbid(string? held, string subtype, long location, int code)
    {
        rig = GameRig.Start(prepare: server =>
        {
            if (held != null)
            {
                server.World.Update(server.World.FindOrMakePlayer(1003)!, json => json["title"] = Title(held, server.UnixNow));
            }
        });
        using SecondClient leader = SecondClient.LogIn(rig.Server, 1002);

        JsonObject reply = leader.Call(TitleRules.GrantCommand + "?location_uid=" + location + "&target_uid=1003&title_subtype=" + subtype);

        Assert.Equal(code, (int?)reply["error"]);
        Assert.Equal(held, (string?)ServerPlayer(1003).Copy()["title"]?["subtype"]);
    }

    private static void Rank(LocalGameServer server, long uid, string rank) =>
        server.World.Update(server.World.FindOrMakePlayer(uid)!, json =>
        {
            json["alliance"] = 501;
            var permissions = new JsonArray(new JsonObject { ["subtype"] = "leave" });
            if (rank != "member")
            {
                permissions.Add(new JsonObject { ["subtype"] = "activate_location_target" });
            }

            json["alliance_rank"] = new JsonObject { ["type"] = "alliance_rank", ["subtype"] = rank, ["permissions"] = permissions };
        });

    private static JsonObject Title(string subtype, long grantedTs) => new()
    {
        ["type"] = "title", ["subtype"] = subtype, ["granted_by_alliance"] = 501, ["granted_by_player"] = -1, ["granted_ts"] = grantedTs,
    };

    private List<TitleEventArgs> WatchTitlesInTheRealm()
    {
        var session = (GameSession)rig!.Client.Manager.GetGameSession()!;
        var titles = new List<TitleEventArgs>();
        session.GetPlayerEvents().TitleEvent += (_, e) => titles.Add(e);
        session.GetWatcherManager().ChannelWatcher.Subscribe(ScriptedRealm.ChannelUid);
        rig.Client.StepUntil(() => rig.Server.OpenConnections.Any(c => c.SubscribedChannels.Contains(ScriptedRealm.ChannelUid)), "the subscription");
        return titles;
    }

    /// <summary>The capital as the client reads it from the realm's controllable locations.</summary>
    private Location Capital()
    {
        var task = new RealmRetrieveControllablesTask(ScriptedRealm.RealmUid);
        List<Location>? found = null;
        task.OnLocationsReceived += (sender, _) => found = sender as List<Location>;
        Assert.True(rig!.Run(task));
        rig.Client.StepUntil(() => found != null, "the controllable locations");
        return found!.Single(l => l.UniqueId == ScriptedRealm.CapitalUid);
    }

    /// <summary>A player with its title, as the client reads it from the realm's list of title holders.</summary>
    private Player TitleHolder(long uid)
    {
        var task = new RealmRetrieveTitlesTask(ScriptedRealm.RealmUid);
        List<Player>? found = null;
        task.TitlesReceivedEvent += (_, e) => found = e.players;
        Assert.True(rig!.Run(task));
        rig.Client.StepUntil(() => found != null, "the realm's title holders");
        return found!.Single(p => p.GetUniqueId() == uid);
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
}
