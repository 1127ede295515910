using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>A structure's drone sent and collected, and the friend polls, the client against the local server.</summary>
public sealed class DroneTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start(state => state["cities"]![0]!["structures"]![2]!["drone"] = new JsonObject());

    public void Dispose() => rig.Dispose();

    private Structure Warehouse => rig.Home.GetStructureByUid(6003)!;

    [Fact]
    public void ADroneSentAndCollectedBringsItsFindsAndRechargesOnBothSides()
    {
        var drones = new List<DroneEventArgs>();
        ((CorePlayerEvents)rig.Client.Manager.GetPlayerSession()!.GetPlayerEvents()!).DroneEvent += (_, e) => drones.Add(e);
        long stone = rig.ServerPlayer.CurrencyQuantity("currency4");

        var sent = rig.Clocks();
        Assert.True(rig.Run(new StartDroneTask(Warehouse, "scout_8h")));

        var answered = rig.Clocks();
        long now = answered.Server;
        // Each side starts the mission on its own clock between the call and its answer, however long a loaded
        // machine takes for it; both clocks read whole seconds, so an end may lie a second outside.
        Assert.InRange(Warehouse.Drone!.CompleteTime!.Value, sent.Client + 28800 - 1, answered.Client + 28800 + 1);
        long serverEnd = long.Parse(rig.ServerStructure(6003)["drone"]!["complete_ts"]!.ToJsonString(), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(serverEnd, sent.Server + 28800 - 1, answered.Server + 28800 + 1);
        Assert.False(new StartDroneTask(Warehouse, "scout_12h").Validate());

        // The mission is over on both clocks.
        rig.Server.World.Update(rig.ServerPlayer, state => state["cities"]![0]!["structures"]![2]!["drone"]!["complete_ts"] = now - 1);
        Warehouse.Drone.CompleteTime = now - 1;
        long collecting = rig.Clocks().Client;
        Assert.True(rig.Run(new CollectDroneTask(Warehouse)));
        rig.Client.StepFrames(2);

        Assert.Equal(stone + 200, rig.ServerPlayer.CurrencyQuantity("currency4"));
        Assert.Null(Warehouse.Drone.TargetMissionSubtype);
        // Recharging from the collection, on the client's clock.
        Assert.InRange(Warehouse.Drone.CompleteTime!.Value, collecting + 3600 - 1, rig.Clocks().Client + 3600 + 1);
        Assert.Equal(1, rig.Player.GetCounterQuantity("drone_missions_collected"));
        DroneCollectEventArgs collected = Assert.Single(drones.OfType<DroneCollectEventArgs>());
        Assert.Equal(200, Assert.Single(collected.Rewards!.rewards).quantity);
        Assert.Equal("scout_8h", Assert.Single(drones.OfType<DroneDispatchEventArgs>()).MissionSubtype);
    }

    [Fact]
    public void AFriendPollAnswersAnEmptyList()
    {
        var task = new FriendsPollTask(Zorvikar.Client.Data.Rules.FriendSocialType.Steam, null);
        PollFriendsArgs? received = null;
        task.FriendsReceivedEvent += (_, e) => received = e;

        Assert.True(rig.Run(task));
        rig.Client.StepFrames(2);

        Assert.Empty(received!.Friends);
        Assert.False(new FriendsPollTask(null).Validate());
    }
}
