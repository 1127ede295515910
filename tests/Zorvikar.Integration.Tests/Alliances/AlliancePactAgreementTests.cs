using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>A pact offered by the client's alliance: the server keeps what the client shows, and a refused offer leaves no pact behind.</summary>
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

    private static Alliance Other()
    {
        var other = new Alliance("alliance", "alliance") { Name = "Second Wind", Tag = "SEC", RealmUid = 1 };
        other.GetUniqueIdObject().SetUniqueId(501);
        return other;
    }

    private long[] ServerPacts() =>
        [.. (rig.Server.World.FindAlliance(rig.Player.GetAllianceUid())!.Copy()["nap_alliances"]?.AsArray() ?? []).Select(p => (long)p!["alliance"]!)];
}
