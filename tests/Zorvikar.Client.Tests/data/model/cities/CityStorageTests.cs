/*
 * Checks the amounts a city can store, protect, lose to theft and hold as defences, and how its
 * production queues are looked up. xUnit builds a new instance for each test, so the constructor
 * gives every test its own world and home city, which it may level up, drain or extend before
 * asserting. Log messages are read back through the world, which Dispose closes afterwards.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Tests.Data.Model.Fixtures;

namespace Zorvikar.Client.Tests.Data.Model.Cities;

public sealed class CityStorageTests : IDisposable
{
    private readonly CityWorld world = new(CityDocuments.Definitions);
    private readonly City city;

    public CityStorageTests() => city = world.City(CityDocuments.Home);

    public void Dispose() => world.Dispose();

    [Fact]
    public void StorageAndProtectionComeFromTheStorageStructuresScaledByTheModifier()
    {
        // At a modifier of 1.5, storage of 1500 means a base of 1000, which is also what
        // GetCurrencyLimit returns without any modifier.
        Assert.Equal(1500, city.GetStorageLimit("gold", 1.5));
        Assert.Equal(300, city.GetProtectionLimit("gold", 1.5));
        Assert.Equal(1000, city.GetCurrencyLimit("gold"));
        Assert.Equal(0, city.GetStorageLimit("food", 2));
        Assert.Equal(0, new City("city", "home").GetStorageLimit("gold", 1));
    }

    [Fact]
    public void ALevelThatStartsStoringMakesTheStructureAStorageStructure()
    {
        var headquarters = city.GetStructureByUid(1001)!;

        headquarters.LevelUp(false);

        Assert.Equal([headquarters], city.GetStorageStructures());
        Assert.Equal(3000, city.GetStorageLimit("gold", 1));
        // Level two protects 500, and 500 × 0.999 = 499.5 must come out as 499, so the scaled
        // limit is cut down and not rounded.
        Assert.Equal(499, city.GetProtectionLimit("gold", 0.999));
    }

    [Fact]
    public void StolenResourcesLeaveTheProducingStructuresInTurn()
    {
        var second = AddFarm(40);

        city.StealResources(Currency.Create("food", 100)!);

        Assert.Equal((400L, 40L), (city.GetStructureByUid(1004)!.CurrencySet.Quantity("food"), second.CurrencySet.Quantity("food")));
    }

    [Fact]
    public void WhatAStructureCannotGiveIsTakenFromTheNext()
    {
        var first = city.GetStructureByUid(1004)!;
        // Leaves the first farm 30 of its 500 food, so a theft of 100 empties it and takes the
        // other 70 from the second farm: 500 - 70 = 430.
        first.CurrencySet.Subtract("food", 470);
        var second = AddFarm(500);

        city.StealResources(Currency.Create("food", 100)!);

        Assert.Equal((0L, 430L), (first.CurrencySet.Quantity("food"), second.CurrencySet.Quantity("food")));
    }

    [Fact]
    public void StealingACurrencyNoStructureProducesIsLogged()
    {
        city.StealResources(Currency.Create("gold", 10)!);

        Assert.Contains("No structure produces the currency that is supposed to be stolen: gold", world.Log.Errors);
    }

    [Fact]
    public void DefenceCapacityAddsThePlayersBonus()
    {
        var walls = new Structure(world.Molds.GetMold<Zorvikar.Client.Data.Documents.Cities.StructureMold>("structure", "walls")!);
        walls.SetLevel(1);
        city.AddStructure(walls);
        // The expected 50 includes this bonus of 10, so the structures account for 40.
        world.Player.StatValues[City.StaticUnitCapacityStat] = 10;

        Assert.Equal(50, city.CalculateDefencesCapacity());
    }

    [Fact]
    public void QueuesAreFoundByStructureUnitAndBeginningOfTheirName()
    {
        Assert.Equal("training1", city.GetDynamicProductionQueue("training")!.Subtype);
        Assert.Equal("hospital", city.GetProductionQueue(city.GetStructureByUid(1005))!.Subtype);
        // The cast picks the string overload; a null name gives null and a warning instead of an
        // exception.
        Assert.Null(city.GetProductionQueue((string?)null));
        Assert.Contains("Subtype is null in GetProductionQueue()!", world.Log.Warnings);
    }

    [Fact]
    public void TheIdleTrainingStructureIsNeverTheHospital()
    {
        // Putting a unit straight into the list makes the queue busy without starting a timer.
        city.GetProductionQueue("training1")!.GetUnitList().Add(Zorvikar.Client.Data.Model.Units.Unit.Create("footman", 1, 1)!);

        Assert.Equal(1003, city.GetInactiveTrainingStructure()!.GetUniqueId());
        city.GetProductionQueue("training2")!.GetUnitList().Add(Zorvikar.Client.Data.Model.Units.Unit.Create("footman", 1, 1)!);
        // The hospital queue is still empty here, yet its structure must not be offered for
        // training.
        Assert.Null(city.GetInactiveTrainingStructure());
    }

    private Structure AddFarm(long food)
    {
        var farm = new Structure(world.Molds.GetMold<Zorvikar.Client.Data.Documents.Cities.StructureMold>("structure", "farm")!);
        farm.SetLevel(1);
        farm.CurrencySet.Add(Currency.Create("food", food)!);
        city.AddStructure(farm);
        return farm;
    }
}
