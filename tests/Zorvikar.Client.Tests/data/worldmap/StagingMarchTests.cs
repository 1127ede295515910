/*
 * Follows a StagingMarch through its two phases: before CreateMarch succeeds it only remembers
 * choices, and afterwards it passes them to the March it holds. CreateMarch needs an origin, so
 * the tests call SetOrigin first, and the Staged helper does both and adds 30 spearmen.
 * PlayerWorld and MarchGround supply the player, the stat documents, the troops and the map
 * locations.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>The march being set up: what it holds before and after its march exists, and how many units it may take.</summary>
public sealed class StagingMarchTests : IDisposable
{
    private const string Documents = "{" + MarchGround.Stats + "}";

    private readonly PlayerWorld world = new(Documents, withInstanceManager: true);
    private readonly Player player;
    private readonly City home;
    private readonly MarchGround ground;

    public StagingMarchTests()
    {
        // The order matters: the home city and the ground both need the logged-in player.
        player = world.Login();
        home = player.GetCities()[0];
        ground = new MarchGround(world, player);
    }

    /// <summary>
    /// Rally room is compared with the stat: 500 cuts 1000 to 500 and counts as limited, while 1500
    /// leaves 1000 and does not. The 30 units already staged are not deducted from the capacity.
    /// </summary>
    public void Dispose() => world.Dispose();

    // The march's capacity is the stat "march_unit_capacity", 1000.
    [Theory]
    [InlineData("none", 1000, false)]
    [InlineData("rally of 500", 500, true)]
    [InlineData("rally of 1500", 1000, false)]
    [InlineData("full station", 0, true)]
    public void TheUnitCapacityIsCutToWhatTheRallyOrStationStillHoldsRoomFor(string limit, long capacity, bool limited)
    {
        StagingMarch staging = Staged();
        switch (limit)
        {
            case "rally of 500":
            case "rally of 1500":
                var hall = new Structure("structure", "alliance_hall") { RallyCapacity = limit == "rally of 500" ? 500 : 1500 };
                staging.SetRally(new Rally("Tavik", 3, player.GetRealmUid(), hall, null));
                break;
            case "full station":
                // A city without any structures has no room for stationed units, so the capacity
                // drops to 0.
                staging.SetStationCity(new City("city", City.HomeSubtype));
                break;
        }

        Assert.Equal((capacity, limited), (staging.GetMarchUnitCapacity(), staging.IsMarchCapacityLimited()));
        // The maximum for one troop is the smaller of the capacity and the 30 available: 30 at
        // capacity 500, 0 at the full station.
        Assert.Equal(Math.Min(capacity, 30), staging.GetMaximumUnitCapacity(ground.Troops("spearman", 30)));
    }

    [Fact]
    public void BeforeItsMarchExistsAStagingMarchAnswersAsForAnEmptyMarch()
    {
        var staging = new StagingMarch(player.GetRealmUid(), new RealmVector(130, 130), MarchIntent.Gather);
        int updates = 0;
        staging.UpdateEvent += _ => updates++;

        staging.SetBoostItemSubtype("march_speed_25");
        staging.SetChainAttacks(2);
        staging.SetMarchIntent(MarchIntent.Hunt);

        Assert.Equal((0L, false, 0L, 0L, false), (staging.GetMarchUnitCapacity(), staging.IsMarchCapacityLimited(), staging.GetUnitsDeployed(), staging.GetMarchCurrency("food"), staging.HasCarrier()));
        Assert.Null(staging.GetAssignedCarriers());
        // No origin was set, so there is nothing to start a march from and the result is null.
        Assert.Null(staging.CreateMarch());
        // The whole sequence raises a single update, although three setters ran.
        Assert.Equal(1, updates);
    }

    [Fact]
    public void ABoostChosenBeforeTheMarchIsMadeIsDroppedAndOneChosenAfterIsCarried()
    {
        var staging = new StagingMarch(player.GetRealmUid(), new RealmVector(130, 130), MarchIntent.Gather);
        staging.SetOrigin(home);
        // Both choices are made before the march exists, but only the chain attacks reach it; the
        // boost reads null on the new march.
        staging.SetBoostItemSubtype("march_speed_25");
        staging.SetChainAttacks(2);

        March march = staging.CreateMarch()!;

        Assert.Equal((null, 2), (march.AppliedItemSubtype, march.ChainAttack));
        staging.SetBoostItemSubtype("march_capacity_25");
        Assert.Equal("march_capacity_25", march.AppliedItemSubtype);
        // A second call returns the existing march, so units and choices already on it are not
        // lost.
        Assert.Same(march, staging.CreateMarch());
    }

    [Fact]
    public void AnotherOriginClearsTheChosenUnitsAndTheSameOriginKeepsThem()
    {
        StagingMarch staging = Staged();
        var outpost = new City("city", City.OutpostSubtype) { X = 140, Y = 60 };

        // Setting the city that is already the origin changes nothing, so the 30 units stay.
        staging.SetOrigin(home);
        Assert.Equal(30, staging.GetUnitsDeployed());

        staging.SetOrigin(outpost);
        // The same march is kept and its start moves to the outpost at (140, 60), while the units
        // chosen from the old city are cleared.
        Assert.Equal((0L, 140, 60), (staging.GetUnitsDeployed(), staging.march!.StartX, staging.march.StartY));
    }

    [Fact]
    public void CarrierListsRaiseOneUpdateEachAndAnEmptyAddRaisesNone()
    {
        StagingMarch staging = Staged();
        int updates = 0;
        staging.UpdateEvent += _ => updates++;
        var golem = new AssignedCarrier(3300012, "stone_golem", 9);

        staging.AddCarriers(new List<AssignedCarrier>());
        Assert.Equal(0, updates);
        // One call gives one update, even with a null and a duplicate in the list.
        staging.AddCarriers([golem, null!, golem]);
        staging.RemoveCarrier(3300012);
        staging.SetCarriers(new List<AssignedCarrier>());

        // One update each for the add, the remove and the set. Unlike the empty add, setting an
        // empty list does raise one.
        Assert.Equal(3, updates);
        Assert.False(staging.HasCarrier());
    }

    [Fact]
    public void ADestinationWhoseGridIsNotCachedHasNoTarget()
    {
        var staging = new StagingMarch(player.GetRealmUid(), new RealmVector(400, 400), MarchIntent.Gather);

        Assert.Null(staging.GetTarget());
        // Puts a location on the map at (400, 400), which makes the position resolvable. A new
        // staging march is then asked, so the test says nothing about what the first one would now
        // answer.
        Assert.NotNull(ground.Location(400, 400));
        Assert.NotNull(new StagingMarch(player.GetRealmUid(), new RealmVector(400, 400), MarchIntent.Gather).GetTarget<Zorvikar.Client.Data.Model.Locations.Location>());
    }

    private StagingMarch Staged()
    {
        var staging = new StagingMarch(player.GetRealmUid(), new RealmVector(130, 130), MarchIntent.Gather);
        staging.SetOrigin(home);
        // Relies on SetOrigin above, without which CreateMarch returns null. The units go straight
        // onto the march, and the staging march counts them from there.
        staging.CreateMarch()!.AddUnits([ground.Troops("spearman", 30)]);
        return staging;
    }
}
