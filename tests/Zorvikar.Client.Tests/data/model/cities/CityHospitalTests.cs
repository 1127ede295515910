/*
 * Follows units and heroes that fall, are removed, or are stationed by an ally, through a city's
 * hospitals, embassy and queues. The constructor loads the Home city and keeps its hospital,
 * structure 1005, as the first one to fill; AddStructure supplies further buildings where a test
 * needs them. Results are read from the structures, the player's loss counters and the log, since
 * shortages here are logged as warnings and not thrown. Events are queued, so Dispatch must run
 * before the raised ones are read.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Cities;

public sealed class CityHospitalTests : IDisposable
{
    private readonly CityWorld world = new CityWorld(CityDocuments.Definitions).Listen();
    private readonly City city;
    private readonly Structure first;

    public CityHospitalTests()
    {
        city = world.City(CityDocuments.Home);
        first = city.GetStructureByUid(1005)!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void DeadUnitsFillTheHospitalsInOrder()
    {
        var second = AddStructure("recovery_center", 2);
        // An entry with quantity 0 takes no room: the first hospital still accepts 20 footmen, and
        // the other 10 go to the second.
        first.AddUnit(Unit.Create("archer", CityPlayer.Uid, 0)!);

        city.AddDeadUnits(Unit.Create("footman", CityPlayer.Uid, 30)!);

        Assert.Equal((20L, 10L), (first.GetTotalUnitCount(), second.GetTotalUnitCount()));
        Assert.Equal(30, city.HospitalizedUnitCount());
        Assert.Equal(30, world.Player.Counters["infantry_t1_lost"]);
        Assert.True(city.HasInjuredUnits());
    }

    [Fact]
    public void AHigherTierDisplacesLowerTiersLatestFirstAndTheLossIsLogged()
    {
        first.AddUnit(Unit.Create("footman", CityPlayer.Uid, 12)!);
        first.AddUnit(Unit.Create("archer", CityPlayer.Uid, 8)!);

        // The hospital is full with 12 + 8 = 20 patients. Fifteen knights need fifteen places, so
        // all 12 footmen of tier 1 leave first and then 3 archers of tier 2, which leaves 5
        // archers beside the knights.
        city.AddDeadUnits(Unit.Create("knight", CityPlayer.Uid, 15)!);

        Assert.Equal([("archer", 5L), ("knight", 15L)], first.Units.Select(unit => (unit.Subtype!, unit.Quantity)));
        Assert.Contains(world.Log.Warnings, line => line.StartsWith("Hospital recovery_center sent away 12 patients of footman (tier 1)", StringComparison.Ordinal));
        Assert.Contains(world.Log.Warnings, line => line.StartsWith("Hospital recovery_center sent away 3 patients of archer (tier 2)", StringComparison.Ordinal));
    }

    [Fact]
    public void ADeadUnitOfTheLowestTierWithoutRoomIsDroppedWithALine()
    {
        // Twenty patients fill the hospital. The newcomers are of the same tier, and only a higher
        // tier displaces, so all 5 are lost.
        first.AddUnit(Unit.Create("footman", CityPlayer.Uid, 20)!);

        city.AddDeadUnits(Unit.Create("footman", CityPlayer.Uid, 5)!);

        Assert.Equal(20, first.GetTotalUnitCount());
        Assert.Contains("No hospital room for 5 dead units of footman (tier 1)", world.Log.Warnings);
    }

    [Fact]
    public void DeadDefenceUnitsComeBackHomeAndStillCountAsLost()
    {
        city.AddDeadUnits(Unit.Create("tower", CityPlayer.Uid, 4)!);

        // Defence units skip the hospital and rejoin the city's own units, but the loss counter
        // still rises by 4.
        Assert.Equal(4, city.GetUnitCountByUnit("tower"));
        Assert.Equal(0, first.GetTotalUnitCount());
        Assert.Equal(4, world.Player.Counters["siege_t1_lost"]);
    }

    [Fact]
    public void RemovingMoreUnitsThanHeldTakesWhatIsThereAndWarns()
    {
        // The city holds 40 footmen. Asking for 50 removes them all, and the unit's entry goes
        // with them, so the lookup gives null and not a count of 0.
        city.RemoveUnits("footman", 50);

        Assert.Null(city.GetUnit("footman"));
        Assert.Contains("Insufficient units to remove. Unit: footman Quantity: 50", world.Log.Warnings);
        // The cast picks the overload for a single unit, and a null unit ends in a warning instead
        // of an exception.
        city.AddUnits((Unit?)null);
        Assert.Contains("Attempted to add zero units.", world.Log.Warnings);
    }

    [Fact]
    public void AlliedTroopsFillTheStationsFreeSpaceAndTheRestIsReported()
    {
        var embassy = AddStructure("embassy", 1);

        city.StationAssistUnits([Unit.Create("footman", 8, 500)!], "Ally", 3);

        // The embassy has room for 300, so 200 of the 500 footmen stay out and the warning gives
        // both figures.
        Assert.Equal(300, city.GetAssistTotalUnitCount());
        Assert.Equal(("Ally", 3), (embassy.Units[0].NetworkOwnerName, embassy.Units[0].NetworkOwnerIcon));
        Assert.Contains("Could not add all the units: footman Amount: 500 Added: 300", world.Log.Warnings);
        city.ReturnAllAssistUnits();
        Assert.Equal(0, city.GetAssistTotalUnitCount());
    }

    [Fact]
    public void AFallenHeroGoesToAHospitalWithoutAHeroUntilRevived()
    {
        var hero = new Hero(new HeroMold { uid = 5 });

        city.AddDeadHero(hero);
        // The only hospital already has a hero, so the second one finds no place. It gets a
        // warning and raises no event, which is why exactly one event is expected below.
        city.AddDeadHero(new Hero(new HeroMold { uid = 6 }));
        world.Dispatch();

        Assert.Same(hero, city.GetHospitalisedHero());
        Assert.Equal(1005, hero.StructureUid);
        Assert.Equal(HeroEventType.Died, Assert.IsType<HeroStructureEventArgs>(Assert.Single(world.Raised)).eventType);
        Assert.Contains("Player does not have a medical bay?", world.Log.Warnings);
    }

    [Fact]
    public void RenownUnitsAreLeftOutOfTheQueueCountWhenAsked()
    {
        city.AddUnits(Unit.Create("archer", CityPlayer.Uid, 7)!);
        // A structure requirement marks the archers as the units to leave out. The queue then
        // counts 40 footmen instead of 40 + 7 = 47.
        city.GetUnit("archer")!.GetRequirements().Add(new Zorvikar.Client.Data.Model.Costs.Requirement(new RequirementMold { subtype = "structure", level = 999 }));

        // Barracks train both, and the first of their numbered queues stands for them.
        Assert.Equal(47, city.GetUnitCountByQueue("training1", false));
        Assert.Equal(40, city.GetUnitCountByQueue("training1", true));
        Assert.Equal(0, city.GetUnitCountByQueue("hospital", false));
    }

    private Structure AddStructure(string subtype, int level)
    {
        // The caller must name a subtype found in the definitions, as a missing mold is not
        // handled here. The level is set before the city takes the structure, and the returned
        // object is the one the city now holds.
        var structure = new Structure(world.Molds.GetMold<StructureMold>("structure", subtype)!);
        structure.SetLevel(level);
        city.AddStructure(structure);
        return structure;
    }
}
