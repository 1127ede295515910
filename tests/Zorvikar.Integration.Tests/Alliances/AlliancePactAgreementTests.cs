using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>A pact offered by the client's alliance: the server keeps what the client shows, and a refused offer leaves no pact behind, and a refused removal leaves the pact standing.</summary>
public sealed class AlliancePactAgreementTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public AlliancePactAgreementTests() => Assert.True(rig.Run(new AllianceCreateTask("PCT", "Pacts", AllianceStatus.Open, 1)));

    public void Dispose() => rig.Dispose();

    private Alliance Own => rig.Player.NetworkAlliance!;

    [Fact]
    public void AnOfferedPactStandsOnBothSides()
    {
        Assert.True(rig.Run(new AllianceNapAddTask(Other())));

        Assert.True(Own.HasNapAlliance(501));
        Assert.Equal([501L], ServerPacts());
        Assert.Contains(rig.Player.GetAllianceUid(), OtherSidePacts());
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void AnOfferTheServerRefusesForTheRankIsTakenBackOnTheClient()
    {
        // The server made the client a plain member after the client loaded its leader's rank.
        rig.Server.World.Update(rig.Server.World.FindPlayer(1001)!, json => json["alliance_rank"] = JsonNode.Parse(
            """{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}"""));

        Assert.False(rig.Run(new AllianceNapAddTask(Other())));

        Assert.False(Own.HasNapAlliance(501));
        Assert.Empty(ServerPacts());
    }

    [Fact]
    public void ARemovalTheServerRefusesForTheRankPutsThePactBackOnTheClient()
    {
        Assert.True(rig.Run(new AllianceNapAddTask(Other())));
        rig.Server.World.Update(rig.Server.World.FindPlayer(1001)!, json => json["alliance_rank"] = JsonNode.Parse(
            """{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}"""));

        Assert.False(rig.Run(new AllianceNapRemoveTask(501)));

        Assert.True(Own.HasNapAlliance(501));
        Assert.Equal("Second Wind", Own.GetNapAlliances().Single().Name);
        Assert.Empty(rig.Client.Desyncs);
        Assert.Equal([501L], ServerPacts());
    }

    [Fact]
    public void AnAcceptedRemovalEndsThePactOnBothSides()
    {
        // The offer's pact also comes pushed to the alliance's members, on its own after the answer: the removal
        // follows once the client has taken it in, so that it is the removal the test reads.
        var pushed = new List<string?>();
        ((CoreGameSession)rig.Client.Manager.GetGameSession()!).GetNetworkEventHandler().NetworkEvents += (_, e) => pushed.Add(e.type);
        Assert.True(rig.Run(new AllianceNapAddTask(Other())));
        rig.Client.StepUntil(() => pushed.Contains("alliance_nap_alliance"), "the pact's push");
        rig.Client.StepFrames(1);

        Assert.True(rig.Run(new AllianceNapRemoveTask(501)));

        Assert.False(Own.HasNapAlliance(501));
        Assert.Empty(ServerPacts());
        Assert.DoesNotContain(OtherSidePacts(), uid => uid == rig.Player.GetAllianceUid());
    }

    private static Alliance Other()
    {
        var other = new Alliance("alliance", "alliance") { Name = "Second Wind", Tag = "SEC", RealmUid = 1 };
        other.GetUniqueIdObject().SetUniqueId(501);
        return other;
    }

    private long[] OtherSidePacts() =>
        [.. (rig.Server.World.FindAlliance(501)!.Copy()["nap_alliances"]?.AsArray() ?? []).Select(p => (long)p!["alliance"]!)];

    private long[] ServerPacts() =>
        [.. (rig.Server.World.FindAlliance(rig.Player.GetAllianceUid())!.Copy()["nap_alliances"]?.AsArray() ?? []).Select(p => (long)p!["alliance"]!)];
}
