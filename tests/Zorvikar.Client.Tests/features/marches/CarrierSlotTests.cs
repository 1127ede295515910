/*
 * Drives CarrierSlotUtils, which turns a staging march's carriers into a list of slots and back,
 * and the display models for carriers. Each test first calls LogIn, which builds the world, the
 * player and three level 1 carriers in the shared fields. Staging makes a march from the player's
 * home for the tests that copy slots to and from it. Bad input is checked through the world's
 * error log, not through exceptions. xUnit makes a new instance for each case, so no world is
 * carried over.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>A march's carrier slots against a player with three carriers, whose marches may bring three (or, without the stat, one).</summary>
public sealed class CarrierSlotTests : IDisposable
{
    private const string Carriers = """
        "carrier": {"_subtypes": {"pellan_a": {"name": "~pellan_a"}, "pellan_b": {"name": "~pellan_b"}, "zuvorav_a": {"name": "~zuvorav_a"}}}
        """;

    /// <summary>
    /// Opens with a comma because LogIn pastes it straight after Carriers inside one pair of
    /// braces; left out, the JSON is still well formed.
    /// </summary>
    private const string LimitStat = """
        , "stat": {"_subtypes": {"march_carrier_limit": {"name": "stat_march_carrier_limit", "value": 3, "modifier": 1}}}
        """;

    /// <summary>
    /// Null until LogIn runs, and Dispose uses it without a check, so a new test has to log in
    /// first.
    /// </summary>
    private PlayerWorld world = null!;
    private Player player = null!;
    private List<Carrier> carriers = null!;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void ThereIsOneFreeSlotPerCarrierTheLimitAllowsAndOneWithoutTheStat(bool stat, int slots)
    {
        LogIn(stat);

        List<CarrierSlot> made = CarrierSlotUtils.EnsureCarrierSlots(null);

        Assert.Equal(Enumerable.Range(0, slots), made.Select(slot => slot.id));
        Assert.All(made, slot => Assert.Null(slot.Carrier));
        Assert.Same(made, CarrierSlotUtils.EnsureCarrierSlots(made));
    }

    [Fact]
    public void WritingBackDropsTheFreeSlotsSoARefillClosesTheGap()
    {
        LogIn(true);
        StagingMarch staging = Staging();
        List<CarrierSlot> slots = CarrierSlotUtils.EnsureCarrierSlots(null);
        CarrierSlotUtils.AssignCarrierSlot(slots, 0, carriers[0]);
        CarrierSlotUtils.AssignCarrierSlot(slots, 2, carriers[2]);

        // Slots 0 and 2 are taken and 1 is free. The write-back stores two carriers with no mark
        // for the gap, so after the clear the refill puts them in slots 0 and 1 and leaves 2 free.
        CarrierSlotUtils.AssignMarchCarriers(slots, staging);
        CarrierSlotUtils.ClearCarrierSlots(slots);
        CarrierSlotUtils.PopulateCarrierSlotsFromStagingMarch(slots, staging);

        Assert.Equal([carriers[0].Id, carriers[2].Id], staging.GetAssignedCarriers()!.Select(assigned => assigned.Id));
        Assert.Equal([carriers[0], carriers[2], null], slots.Select(slot => slot.Carrier));
        Assert.Equal(2, CarrierSlotUtils.GetOccupiedSlotCount(slots));
        Assert.Equal(0, CarrierSlotUtils.GetOccupiedSlotCount(null));
    }

    [Fact]
    public void MoreCarriersThanSlotsFillTheSlotsInOrderAndAGoneCarrierLeavesItsSlotAsItWas()
    {
        LogIn(false);
        StagingMarch staging = Staging();
        // Id 999 has to belong to none of the player's carriers. There is one slot for two
        // entries: the lookup for slot 0 fails and is logged, and carriers[1] is not moved up into
        // its place.
        staging.SetCarriers([new AssignedCarrier(999, "pellan_b", 1), new AssignedCarrier(carriers[1])]);
        List<CarrierSlot> slots = CarrierSlotUtils.EnsureCarrierSlots(null);
        // Filled beforehand so the test can tell a slot left alone from one that was emptied.
        slots[0].Carrier = carriers[2];

        CarrierSlotUtils.PopulateCarrierSlotsFromStagingMarch(slots, staging);

        Assert.Same(carriers[2], Assert.Single(slots).Carrier);
        Assert.Contains(world.Log.Errors, error => error.Contains("[pellan_b]", StringComparison.Ordinal));
    }

    [Fact]
    public void SettingAModelPastTheEndAppendsFreeModelsUpToIt()
    {
        LogIn(true);
        var models = new CarrierDisplayContainerModel(3);
        models.AddCarrier(carriers[0]);
        models.AddCarrier(null);
        var added = new List<(ICarrierDisplayModel Model, int Index)>();
        var set = new List<int>();
        // Subscribed after the two AddCarrier calls, so the lists record what SetCarrier raises
        // and nothing from the setup.
        models.CarrierAdded += (model, index) => added.Add((model, index));
        models.CarrierSet += (_, index) => set.Add(index);

        // Two models exist here, so index 3 appends a free one at 2 and the carrier's at 3. Index
        // 1 exists and is set in place, raising CarrierSet; -1 changes nothing and logs an error.
        models.SetCarrier(carriers[1], 3);
        models.SetCarrier(carriers[2], 1);
        models.SetCarrier(carriers[2], -1);

        Assert.Equal([(false, 2), (true, 3)], added.Select(entry => (entry.Model.HasInstance, entry.Index)));
        Assert.Equal([1], set);
        Assert.Equal(4, models.Count);
        Assert.Equal(3, models.GetOccupiedSlotCount());
        // 4 is one past the last index; the lookup gives null and logs the first of the two
        // messages below.
        Assert.Null(models.GetModel(4));
        Assert.Contains("Index out of bounds [index=4, count=4]", world.Log.Errors);
        Assert.Contains("Tried to remove out of bounds carrier [index=-1, count=4].", world.Log.Errors);
    }

    [Fact]
    public void ModelsOfOneCarrierAreEqualUntilItLevelsUpAndFreeModelsAreEqual()
    {
        LogIn(true);
        var before = new CarrierDisplayModel(carriers[0]);
        var again = new CarrierDisplayModel(carriers[0]);

        Assert.True(before.Equals(again));
        Assert.True(new CarrierDisplayModel(null).Equals(new CarrierDisplayModel(null)));
        Assert.False(before.Equals(new CarrierDisplayModel(carriers[1])));
        Assert.False(before.Equals(null));
        // A level-up comes as the carrier's new state.
        Carrier levelledUp = player.AddCarrier(MoldManager.Get()!.GetMold<CarrierMold>("pellan_a")!, 2);
        Assert.False(before.Equals(new CarrierDisplayModel(levelledUp)));
    }

    private void LogIn(bool limitStat)
    {
        world = new PlayerWorld("{" + Carriers + (limitStat ? LimitStat : string.Empty) + "}");
        var snapshot = System.Text.Json.Nodes.JsonNode.Parse(PlayerWorld.Snapshot)!;
        // Staging starts its march from GetHome(), so the snapshot's first city gets the home
        // subtype before the login reads it.
        snapshot["cities"]![0]!["subtype"] = Zorvikar.Client.Data.Model.Cities.City.HomeSubtype;
        player = world.Login(snapshot.ToJsonString());
        player.CarrierLimit = 10;
        carriers = new[] { "pellan_a", "pellan_b", "zuvorav_a" }.Select(subtype => player.AddCarrier(MoldManager.Get()!.GetMold<CarrierMold>(subtype)!, 1)).ToList();
    }

    private StagingMarch Staging()
    {
        March march = March.Create(player.GetHome()!, player, 20, 20, MarchIntent.Gather);
        return new StagingMarch(march, player.GetHome()!, new RealmVectorStruct(20, 20), MarchIntent.Gather);
    }
}
