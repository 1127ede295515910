/*
 * Puts player 1001 in alliance 501 on the server, runs the relocation task chosen by the row's
 * item, and compares realm and membership on both sides. The alliance must be loaded on the client
 * before the move, and the results are read only once the city has stopped teleporting.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Agreement;

/// <summary>
/// A member of the data set's alliance (of realm 1) moves its city: out of the alliance's realm it leaves the
/// alliance, within the realm it stays, on the client as on the server.
/// </summary>
public sealed class RelocationAllianceAgreementTests
{
    [Theory]
    [InlineData("city_relocate_newbie", 2L, false)]
    [InlineData("city_teleport_random", 1L, true)]
    public void AMemberKeepsItsAllianceOnlyWithinTheAlliancesRealm(string item, long realm, bool stays)
    {
        using GameRig rig = GameRig.Start(prepare: server => server.World.Update(server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = JsonNode.Parse("""{"type": "alliance_rank", "subtype": "member", "position": 1, "permissions": [{"subtype": "leave"}]}""");
            json["items"]!.AsArray().Add(new JsonObject { ["subtype"] = item, ["quantity"] = 1 });
        }));
        Player player = rig.Player;
        Assert.True(rig.Run(new AllianceLookupTask(501)));
        rig.Client.StepUntil(() => player.NetworkAlliance != null, "the player's alliance");
        City home = rig.Home;
        // The random teleport ends in realm 1, the alliance's own, and keeps the membership; the
        // relocation ends in realm 2 and loses it.
        BaseTask move = item == "city_teleport_random"
            ? new UseRandomTeleportTask(home)
            : new CityRelocateTask(item, 40, 40, 2, "generic");

        Assert.True(rig.Run(move));
        // A successful Run does not mean arrival: the client's city can stay Teleporting until the
        // server's push.
        rig.Client.StepUntil(() => !home.Teleporting, "the pushed arrival");

        JsonObject served = rig.ServerPlayer.Copy();
        Assert.Equal((realm, realm), (player.GetRealmUid(), (long)served["realm"]!));
        // Leaving removes the alliance key from the server's state, so its presence tells
        // membership.
        Assert.Equal((stays, stays), (player.HasAlliance(), served.ContainsKey("alliance")));
        Assert.Empty(rig.Client.Desyncs);
    }
}
