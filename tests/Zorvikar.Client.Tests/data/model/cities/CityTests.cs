/*
 * Covers how a city is built from its document and then answers questions about its structures,
 * units, queues, allowances, equipment and power. Each test asks a CityWorld to build one or more
 * cities, from the home document, an altered copy of it or a bare record, and compares the
 * answers. The expected uids, levels and counts come from those shared definitions, so a change
 * there can break many assertions at once. Several tests then alter the city to check which lists
 * stay live and which values are replaced.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Cities;

public sealed class CityTests : IDisposable
{
    private readonly CityWorld world = new(CityDocuments.Definitions);

    public void Dispose() => world.Dispose();

    [Fact]
    public void ACityFromItsDocumentHoldsItsStructuresUnitsQueuesAndDecorations()
    {
        var city = world.City(CityDocuments.Home);

        Assert.True(city.IsHome());
        Assert.Equal(77, city.GetUniqueId());
        Assert.Equal(["headquarters", "barracks", "barracks", "farm", "recovery_center"], city.GetStructures().Select(structure => structure.Subtype));
        // Every structure must point back to the very city instance that holds it; an equal city
        // would not do.
        Assert.All(city.GetStructures(), structure => Assert.Same(city, structure.City));
        Assert.Equal(40, city.GetUnitCountByUnit("footman"));
        Assert.Equal(["training1", "training2", "hospital"], city.GetProductionQueues().Select(queue => queue.Subtype));
        Assert.Equal("0:4,1:4", Assert.Single(city.GetVanityStructures()).Coordinates);
        Assert.Equal("Military", city.GetSlot("military")!.GetName());
        Assert.Null(city.GetSlot("civil"));
    }

    [Fact]
    public void StructuresAreFoundByTypeSlotUidAndPosition()
    {
        var city = world.City(CityDocuments.Home);

        Assert.Equal(1003, city.GetStructureByType("barracks", 2)!.GetUniqueId());
        Assert.Equal(1002, city.GetStructureByType("barracks", 3, 0)!.GetUniqueId());
        // No barracks satisfies level 4, and the lookup answers null instead of falling back to a
        // lower one.
        Assert.Null(city.GetStructureByType("barracks", 4));
        Assert.Equal(1003, city.GetStructureBySlot("military", 2)!.GetUniqueId());
        Assert.Null(city.GetStructureBySlot("military", 3));
        Assert.Equal("farm", city.GetStructureByUid(1004)!.Subtype);
        Assert.Null(city.GetStructureByUid(9999));
        Assert.Equal(1002, city.GetStructureAtPosition(4, 1)!.GetUniqueId());
        Assert.Null(city.GetStructureAtPosition(5, 1));
        Assert.Equal(1003, city.GetHighestLevelStructureByBuildingType("barracks")!.GetUniqueId());
        Assert.Equal(1, city.GetStructureCount("barracks", 2));
        // A null type is the exception among these lookups: it throws, while an unknown uid, slot
        // or position returns null.
        Assert.Throws<NullReferenceException>(() => city.GetStructureByType(null, 0));
    }

    [Fact]
    public void DynamicProductionStructuresGetNumberedQueuesOnce()
    {
        var city = world.City(CityDocuments.Home);
        var renamed = city.GetStructureByUid(1002)!;

        Assert.Equal(["training1", "training2"], city.GetStructureListByBuildingSubtype("barracks").Select(structure => structure.ProductionQueue));
        // Removing and adding the same barracks checks that it keeps the queue name it already
        // has. A fresh number on the second add would detach it from the units waiting under
        // training1.
        city.RemoveStructure(renamed);
        city.AddStructure(renamed);
        Assert.Equal("training1", renamed.ProductionQueue);
        // The second barracks must still lead to the second queue, so adding the first one again
        // has not shifted or duplicated the entries.
        Assert.Same(city.GetProductionQueues()[1], city.GetProductionQueue(city.GetStructureByUid(1003)));
    }

    [Fact]
    public void ATemplateCityWithoutUidKeepsNoServerRecords()
    {
        // Only the uid differs from the home document. The replaced text has to match the document
        // exactly, spacing included, or the city would keep uid 77 and these checks would fail.
        var city = world.City(CityDocuments.Home.Replace("\"uid\": 77", "\"uid\": 0", StringComparison.Ordinal));

        Assert.Empty(city.GetSlots());
        Assert.Empty(city.GetProductionQueues());
        Assert.DoesNotContain(city.GetStructureAllowances(), allowance => allowance.TargetSubtype == "recovery_center");
        // Two cities with uid 0 built from identical text are not equal, because without a uid
        // only the same instance counts as equal.
        Assert.False(city.Equals(world.City(CityDocuments.Home.Replace("\"uid\": 77", "\"uid\": 0", StringComparison.Ordinal))));
        Assert.True(city.Equals(city));
    }

    [Fact]
    public void ACityWhoseRecordCarriesNoListsHasEmptyOnesThatKeepWhatIsAddedToThem()
    {
        var home = world.City(CityDocuments.Home);
        // The record names no lists at all, so what the getters return below has to be created by
        // the city itself.
        var city = world.City("""{"subtype": "home", "uid": 78, "x": 4, "y": 5}""", home: false);
        city.Init();
        // Holding the getters as functions lets each be called twice on the same city, first for
        // emptiness and then for identity.
        Func<City, System.Collections.IList>[] lists =
            [c => c.GetProductionQueues(), c => c.GetResourceRewards(), c => c.GetStorageStructures(), c => c.GetStructureAllowances(), c => c.GetSlots()];

        Assert.All(lists, list => Assert.Empty(list(city)));
        // Getting the same instance on both calls matters because callers add to these lists; a
        // new empty list per call would lose what they add.
        Assert.All(lists, list => Assert.Same(list(city), list(city)));
        Assert.Empty(city.GetStructures());
        Assert.Empty(city.Structures);
        Assert.Empty(city.GetUnits());
        Assert.Empty(city.GetVanityStructures());
        Assert.Empty(city.GetEquippedItems());
        Assert.Equal((0L, 0L, (Structure?)null), (city.GetCurrentPower(), city.GetTotalUnitCount(), city.GetCoreStructure()));

        // Taken before anything is added, so the later check on it proves that GetStructures gives
        // a live view and not a snapshot.
        var readOnly = city.GetStructures();
        city.AddStructure(home.GetStructureByUid(1004)!);
        city.AddUnits(home.GetUnits());
        city.AddStructureAllowance(new StructureAllowance("structure_allowance", "x", "farm", 3));

        Assert.Equal(["farm"], readOnly.Select(structure => structure.Subtype));
        // The farm came from the home city, so adding it here must also redirect its City
        // reference.
        Assert.Same(city, city.Structures[0].City);
        Assert.Equal(40, city.GetUnitCountByUnit("footman"));
        Assert.Equal(3, city.GetStructureAllowance("farm")!.Quantity);
    }

    [Fact]
    public void InitCountsStorageAndTheAllowancesOfEveryLevelReached()
    {
        var city = world.City(CityDocuments.Home);

        Assert.Equal(["headquarters"], city.GetStorageStructures().Select(structure => structure.Subtype));
        Assert.Equal(1, city.GetStructureAllowance("barracks")!.Quantity);
        // Two barracks stand against an allowance of 1, so the limit is reached. The farm has no
        // allowance at this headquarters level and counts as not unlocked, although one already
        // stands.
        Assert.Equal(StructureValidationResult.StructureLimitReached, city.IsStructureAllowed("barracks"));
        Assert.Equal(StructureValidationResult.StructureNotUnlocked, city.IsStructureAllowed("farm"));
        Assert.Equal(StructureValidationResult.StructureLimitReached, city.IsStructureUnlocked("recovery_center"));
        Assert.Equal(StructureValidationResult.StructureNotUnlocked, city.IsStructureUnlocked("castle"));
    }

    [Fact]
    public void ALaterAllowanceReplacesTheQuantityAndTheCityKeepsItsOwnCopy()
    {
        var city = world.City(CityDocuments.Home);
        var allowance = new StructureAllowance("structure_allowance", "x", "farm", 3);

        city.AddStructureAllowance(allowance);
        allowance.Quantity = 9;
        city.AddStructureAllowance(new StructureAllowance("structure_allowance", "y", "farm", 5));
        Assert.Equal(5, city.GetStructureAllowance("farm")!.Quantity);
        // The quantities go 3, 5, 2 and the last one wins even though it is lower: allowances for
        // one subtype are neither added up nor kept at their highest.
        city.AddStructureAllowance(new StructureAllowance("structure_allowance", "z", "farm", 2));

        Assert.Equal(2, Assert.Single(city.GetStructureAllowances(), a => a.TargetSubtype == "farm").Quantity);
        // One farm stands against the allowance of 2, which leaves room for another.
        Assert.Equal(StructureValidationResult.Success, city.IsStructureAllowed("farm"));
    }

    /// <summary>
    /// A required quantity of 0 still demands one matching structure: the farm passes with 0, but
    /// the castle, of which there is none, fails. The farm fails at level 2 because it stands at
    /// level 1.
    /// </summary>
    [Theory]
    [InlineData("farm", 1, 0, true)]
    [InlineData("farm", 2, 1, false)]
    [InlineData("barracks", 1, 2, true)]
    [InlineData("castle", 1, 0, false)]
    public void HasStructureCountNeedsAtLeastOneStructure(string subtype, int level, int quantity, bool expected)
    {
        var city = world.City(CityDocuments.Home);

        Assert.Equal(expected, city.HasStructureCount(subtype, level, quantity));
    }

    [Fact]
    public void OneLevelOneStructureMeansExactlyOneAtLevelOne()
    {
        var city = world.City(CityDocuments.Home);

        Assert.True(city.HasOneLevelOneStructure("farm"));
        // Fails for the barracks because the city has two of them.
        Assert.False(city.HasOneLevelOneStructure("barracks"));
    }

    [Fact]
    public void ItsPowerIsItsStructuresAndUnitsAtHome()
    {
        var city = world.City(CityDocuments.Home);

        // 100 + 20 + 45 + 5 + 0 from the levels, 40 footmen of power 2.
        Assert.Equal(170 + 80, city.GetCurrentPower());
        Assert.Equal("City [UniqueId: 77, X: 12, Y: -3]", city.ToString());
    }

    [Fact]
    public void UnequippingWithTwoItemsLogsAndKeepsBoth()
    {
        var city = world.City(CityDocuments.Home);
        city.EquipItem(Item.Create("skin_a", 1));
        // UnequipItem takes no argument, so with two items it cannot tell which one is meant; it
        // logs an error and removes neither.
        city.EquipItem(Item.Create("skin_b", 1));

        city.UnequipItem();

        Assert.Equal(2, city.GetEquippedItems().Count);
        Assert.Contains("More than 1 item in list of equipped city items", world.Log.Errors);
    }
}
