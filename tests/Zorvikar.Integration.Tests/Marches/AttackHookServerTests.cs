/*
 * Has the server push a raid on player 1001 and checks that units, power and the victory counter
 * agree with the 30 infantry lost. Both powers are read before the push, so each side's loss is
 * measured against its own start.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Integration.Tests.Tasks;

namespace Zorvikar.Integration.Tests.Marches;

/// <summary>Another player's raid pushed by the local server's hook: the client's city loses what the server's copy lost.</summary>
public sealed class AttackHookServerTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheDefendersLostLeaveTheCityAndThePlayersPowerOnBothSides()
    {
        long clientPower = rig.Player.Power;
        long serverPower = Number(rig.ServerPlayer.Copy()["power"]);

        var push = rig.Server.PushAttackAsync(1001, 1002, new Dictionary<string, long> { ["infantry_t1"] = 80 }, new Dictionary<string, long> { ["infantry_t1"] = 30 });
        // The server finishing its push does not mean the client has applied it, so the wait also
        // needs the city's 200 infantry to change.
        rig.Client.StepUntil(() => push.IsCompleted && rig.Home.GetUnit("infantry_t1")!.Quantity != 200, "the raid's report");

        Assert.Equal(170, rig.Home.GetUnit("infantry_t1")!.Quantity);
        Assert.Equal(170, Number(rig.ServerPlayer.Copy()["cities"]![0]!["units"]![0]!["quantity"]));
        // 30 infantry lost at 2 power each gives 60 on either side.
        Assert.Equal((60L, 60L), (clientPower - rig.Player.Power, serverPower - Number(rig.ServerPlayer.Copy()["power"])));
        Assert.Equal(1, rig.Player.GetCounterQuantity("player_combat_victories"));
    }

    /// <summary>
    /// Parsing the JSON text works whichever numeric type backs the node; a missing node or a
    /// fraction throws.
    /// </summary>
    private static long Number(JsonNode? node) => long.Parse(node!.ToJsonString(), CultureInfo.InvariantCulture);
}
