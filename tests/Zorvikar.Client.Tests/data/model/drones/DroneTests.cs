/*
 * Checks how a drone record moves between states as the fake clock advances, and how its missions,
 * rewards and category names are read. The lifecycle test sets the target mission and completion
 * time by hand, starts a timer of the matching kind, then ticks the world and reads the state
 * back. Completion times are built from the world's server time, so they and the ticks share one
 * clock.
 */
using Zorvikar.Client.Data.Documents.Drones;
using Zorvikar.Client.Data.Model.Drones;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Drones;

public sealed class DroneTests : IDisposable
{
    private const long Now = CityWorld.ServerTime;

    private const string Record = """
        {"subtype": "scout_drone", "complete_ts": 0, "missions": [
          {"subtype": "collect_8h", "seconds": 28800, "category": {"subtype": "collect", "name": "Collect"},
           "tier1_rewards": [{"subtype": "r1", "chance": 0.5, "min_quantity": 1, "max_quantity": 2}]},
          {"subtype": "rescue_16h", "seconds": 57600, "category": {"subtype": "rescue", "name": "Rescue"}}
        ]}
        """;

    private readonly CityWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ADroneGoesThroughItsMissionItsRewardItsCooldownAndBackToIdle()
    {
        // The record carries a completion time of 0, for which GetState gives Idle while IsIdle is
        // false; only the drone built without a completion time below answers true to both.
        var drone = (Drone)ServerDocumentKit.Parse<DroneMold>(Record)!;
        // The fraction shows that the recharge stat is cut, not rounded: 3600.7 gives a cooldown
        // of 3600 seconds, not 3601.
        world.Player.StatValues[Drone.RechargeStat] = 3600.7;
        Assert.Equal(DroneState.Idle, drone.GetState());
        Assert.False(drone.IsIdle());

        drone.TargetMissionSubtype = "collect_8h";
        drone.CompleteTime = Now + 28800;
        drone.Start(DroneTimerType.Mission);
        Assert.Equal((DroneState.OnMission, 28800L), (drone.GetState(), drone.GetTimerDuration()));
        Assert.True(drone.IsOnMission());

        // This lands exactly on the completion time, which already counts as completed.
        world.Tick(28800);
        Assert.Equal(DroneState.Waiting, drone.GetState());
        Assert.True(drone.IsWaitingWithReward());
        Assert.True(drone.GetTimer()!.IsCompleted());

        drone.TargetMissionSubtype = null;
        // The clock now stands at Now + 28800, so the cooldown ends 3600 seconds from here,
        // matching the recharge duration.
        drone.CompleteTime = Now + 28800 + 3600;
        drone.Start(DroneTimerType.Cooldown);
        Assert.Equal((DroneState.OnCooldown, 3600L), (drone.GetState(), drone.GetTimerDuration()));
        Assert.True(drone.IsOnCooldown());

        world.Tick(3600);
        Assert.Equal(DroneState.Idle, drone.GetState());
        Assert.Equal(0, drone.GetTimerTimeRemaining());
    }

    [Fact]
    public void ADroneWithoutCompletionTimeIsIdleAndHasNoTimer()
    {
        var drone = new Drone("drone", "scout_drone");

        Assert.True(drone.IsIdle());
        Assert.Equal((DroneState.Idle, 0L, 0L), (drone.GetState(), drone.GetTimeRemaining(), drone.GetTimerDuration()));
        // Starting a timer has no effect while there is no completion time to run towards.
        drone.Start(DroneTimerType.Cooldown);
        Assert.Null(drone.GetTimer());
    }

    [Fact]
    public void ItsMissionsKeepTheirCategoriesAndTierRewards()
    {
        var drone = (Drone)ServerDocumentKit.Parse<DroneMold>(Record)!;
        drone.TargetMissionSubtype = "rescue_16h";

        Assert.Equal("Rescue", drone.GetCurrentMission()!.Category!.GetName());
        Assert.Equal(0.5, Assert.Single(drone.Missions[0].GetTierRewards(1)!).Chance);
        // Tiers run up to 10: a tier in range without rewards gives an empty list, while 11 gives
        // null.
        Assert.Empty(drone.Missions[0].GetTierRewards(10)!);
        Assert.Null(drone.Missions[0].GetTierRewards(11));
    }

    [Theory]
    [InlineData("collect", DroneMissionCategoryType.Collect)]
    [InlineData("rescue", DroneMissionCategoryType.Rescue)]
    [InlineData("salvage", DroneMissionCategoryType.Salvage)]
    public void CategorySubtypesMapBothWays(string subtype, DroneMissionCategoryType type)
    {
        Assert.Equal(type, DroneMissionCategoryTypeConverter.Get(subtype));
        Assert.Equal(subtype, DroneMissionCategoryTypeConverter.Get(type));
    }

    [Fact]
    public void AnUnknownCategoryIsAnArgumentError()
    {
        var error = Assert.Throws<ArgumentException>(() => DroneMissionCategoryTypeConverter.Get("survey"));

        Assert.StartsWith("DroneMissionCategoryType subtype not mapped: survey", error.Message, StringComparison.Ordinal);
        // The cast makes an enum value with no mapping, so the reverse direction must throw too.
        Assert.Throws<ArgumentException>(() => DroneMissionCategoryTypeConverter.Get((DroneMissionCategoryType)7));
    }
}
