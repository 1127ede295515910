/*
 * Starts a city's scene and checks that work in progress is picked up from its document: an
 * upgrade, a training queue and a drone. RecordingSlots stands in for the slot controller and is
 * handed over in the constructor, before SceneInit runs, so that it receives the placements the
 * scene announces.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Drones;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Cities;

public sealed class CitySceneTests : IDisposable
{
    private readonly CityWorld world = new(CityDocuments.Definitions);
    private readonly RecordingSlots slots = new();

    public CitySceneTests() => world.Controller.SetSlotController(slots);

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheCitySceneResumesUpgradesQueuesAndDronesAndShowsEveryPlacement()
    {
        // Replace leaves the text unchanged when it finds no match, so these patterns must equal
        // the text of Home to the letter. The finish times are the server time plus 90, 20 and 500
        // seconds, which are the remaining times expected below.
        var record = CityDocuments.Home
            .Replace("\"uid\": 1003, \"level\": 2", "\"uid\": 1003, \"level\": 1, \"upgrade_ts\": 1700000090", StringComparison.Ordinal)
            .Replace("{\"subtype\": \"training1\"}", "{\"subtype\": \"training1\", \"start_ts\": 1699999990, \"finish_ts\": 1700000020, \"units\": [{\"subtype\": \"footman\", \"quantity\": 3}]}", StringComparison.Ordinal)
            .Replace("\"uid\": 1004, \"level\": 1,", "\"uid\": 1004, \"level\": 1, \"drone\": {\"subtype\": \"d\", \"complete_ts\": 1700000500},", StringComparison.Ordinal);
        var city = world.City(record);

        city.SceneInit();

        Assert.Equal(90, city.GetStructureByUid(1003)!.GetUpgradeTimeRemaining());
        Assert.Equal(20, city.GetProductionQueue("training1")!.GetTimer()!.GetTimeRemaining());
        Assert.Equal(DroneState.OnCooldown, city.GetStructureByUid(1004)!.Drone!.GetState());
        Assert.Equal(500, city.GetStructureByUid(1004)!.Drone!.GetTimerTimeRemaining());
        // The statue has two placements, and each is announced on its own.
        Assert.Equal(["0:4", "1:4"], slots.Vanity);
        Assert.Equal(5, slots.Structures.Count(entry => entry.Init));

        // Twenty seconds bring the queue to its finish, and its 3 footmen join the 40 at home.
        world.Tick(20);
        Assert.Equal(43, city.GetUnitCountByUnit("footman"));
    }

    [Fact]
    public void StructuresOfOneKindShareTheirLevels()
    {
        var city = world.City(CityDocuments.Home);

        // Levels are compared by reference, so changing a level object through one barracks would
        // show in the other.
        Assert.Same(city.GetStructureByUid(1002)!.GetLevelAt(1), city.GetStructureByUid(1003)!.GetLevelAt(1));
    }

    /// <summary>
    /// Records calls in order and draws nothing. Structures keep the init flag so that initial
    /// calls can be counted; vanities keep only their position as "x:y".
    /// </summary>
    private sealed class RecordingSlots : ISlotController
    {
        public List<(Structure Structure, bool Init)> Structures { get; } = [];

        public List<string> Vanity { get; } = [];

        public void HandleStructureState(Structure structure, bool init) => Structures.Add((structure, init));

        public void HandleStructureState(VanityStructureInstance vanityStructureInstance, bool init) =>
            Vanity.Add(vanityStructureInstance.GetX() + ":" + vanityStructureInstance.GetY());
    }
}
