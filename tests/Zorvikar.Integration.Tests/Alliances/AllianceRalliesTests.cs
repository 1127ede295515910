using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Integration.Tests.Loading;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;
using Zorvikar.LocalServer.World;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>The alliance's rallies fetched by the loaded client from the local server, whose rule lists them from its own copies.</summary>
public sealed class AllianceRalliesTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "zorvikar-rallies-" + Guid.NewGuid().ToString("N"));
    private readonly LocalGameServer server = new(new LocalGameServerOptions { HttpPort = 0, GamePort = 0 });
    private LoadingRig? client;

    public AllianceRalliesTests() => server.Start();

    private PlayerState Organiser => server.World.FindOrMakePlayer(1002)!;

    private Player Player => (Player)client!.Manager.GetPlayerSession()!.GetPlayer()!;

    [Fact]
    public void TheCacheListsTheGatheringRallyOfAMemberTheServerHolds()
    {
        long start = InAlliance(1001, 1002);
        // The organiser's own alliance hall, from the data set, gathers the rally.
        server.World.Update(Organiser, state =>
        {
            JsonObject hall = state["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (long)s["uid"]! == 6107);
            (hall["rally_start_ts"], hall["rally_capacity"]) = (start, 500);
        });
        Load();
        AllianceRallyCache cache = Player.Controller!.GetRallyCache()!;
        var changed = 0;
        cache.OnRalliesChanged += (_, _) => changed++;

        cache.RequestRallies();
        client!.StepUntil(() => changed > 0, "the rallies");

        Rally rally = Assert.Single(cache.GetRallies()!);
        Assert.Equal(("Second", RallyState.Briefing, 1002L), (rally.GetPlayerName(), rally.GetState(), rally.GetOwnerUid()));
        Assert.Equal(start, rally.GetSituationRoom()!.RallyStartTime);
        Assert.Equal(AnsweredBy.Rule, server.Answers.Single(a => a.Call.Path == "/alliance/rallies").By);
        Assert.Empty(client.Log.Errors);
    }

    [Fact]
    public void APlayerTheServerHoldsInNoAllianceIsRefusedAndTheCacheKeepsItsList()
    {
        InAlliance(1001);
        Load();
        AllianceRallyCache cache = Player.Controller!.GetRallyCache()!;
        // The server's copy leaves the alliance behind the client's back.
        server.World.Update(server.World.FindPlayer(1001)!, state => state.Remove("alliance"));

        cache.RequestRallies();
        client!.StepUntil(() => !cache.IsRequestingRallies(), "the refusal");

        Assert.Equal(10051, server.Answers.Single(a => a.Call.Path == "/alliance/rallies").ErrorCode);
        Assert.False(cache.HasRallies());
        // An ordinary refusal of this command: the game is not reloaded.
        Assert.Empty(client.Desyncs);
    }

    public void Dispose()
    {
        client?.Dispose();
        server.Dispose();
        try
        {
            Directory.Delete(dataFolder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Alliance 77 with these players in it, before the client loads; answers a rally start a little ahead.</summary>
    private long InAlliance(params long[] members)
    {
        server.World.AddAlliance(new JsonObject { ["uid"] = 77, ["name"] = "Allies" });
        foreach (long uid in members)
        {
            server.World.Update(server.World.FindOrMakePlayer(uid)!, state => state["alliance"] = 77);
        }

        return server.UnixNow + 600;
    }

    private void Load()
    {
        // Loading a player in an alliance looks the alliance up; that command is not the one under test.
        server.Script("/alliance/lookup", ScriptedReply.Success(new JsonObject { ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = 77, ["name"] = "Allies" }), times: 5);
        client = LoadingRig.Start(dataFolder, server.HttpBaseAddress);
        client.StepUntil(() => client.GameSceneReached, "the game scene");
    }
}
