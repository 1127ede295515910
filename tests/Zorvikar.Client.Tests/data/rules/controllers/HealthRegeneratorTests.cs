/*
 * Runs the city health regenerator and the hero energy regenerator pass by pass on a model world
 * with a fixed clock. Damaged cities enter CityPollList directly or through city events, each
 * GenerateResources call heals those whose cooldown is over, and full or demolished cities leave
 * the list. Hero energy is raised from the player's stat values and held at a cap. Healed and
 * energy events are counted once world.Dispatch has delivered them.
 */
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using static Zorvikar.Client.Tests.Data.Documents.Fixtures.ServerDocumentKit;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

public sealed class HealthRegeneratorTests : IDisposable
{
    private const long Now = ModelWorld.ServerTime;

    private readonly ModelWorld world = new();
    private readonly CityHealthRegenerator cities = new();
    private int heals;

    public HealthRegeneratorTests()
    {
        world.StartSession();
        world.Events.CityEvent += (_, args) => heals += args.eventType == CityEventType.Healed ? 1 : 0;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A negative age stands for a city that was never damaged and sets the time to 0, which puts
    /// it long past the cooldown.
    /// </summary>
    private static City Damaged(int health, long damagedSecondsAgo) =>
        new("city", "home") { Health = health, MaxHealth = 1000, LastDamagedTime = damagedSecondsAgo < 0 ? 0 : Now - damagedSecondsAgo };

    /// <summary>
    /// The cooldown is 20 minutes and must be exceeded: at exactly 1200 seconds nothing happens, at
    /// 21 minutes the city gains 50.
    /// </summary>
    [Theory]
    [InlineData(19 * 60, 500)]
    [InlineData(20 * 60, 500)]
    [InlineData(21 * 60, 550)]
    [InlineData(-1, 550)]
    public void ACityHealsOnlyAfterItsCooldown(long damagedSecondsAgo, int expected)
    {
        var city = Damaged(500, damagedSecondsAgo);
        cities.AddDamagedCity(city);

        cities.GenerateResources();

        Assert.Equal(expected, city.Health);
        // At 550 of 1000 or less the city still needs healing and so stays listed.
        Assert.Single(cities.CityPollList);
    }

    [Fact]
    public void AHealingCityGainsEachTickUntilFullThenLeaves()
    {
        var city = Damaged(900, 21 * 60);
        cities.AddDamagedCity(city);

        // 900 becomes 950 and then 1000, at which point the city leaves the list. The third pass
        // finds nothing to heal, so two healed events remain.
        cities.GenerateResources();
        cities.GenerateResources();
        Assert.Equal(1000, city.Health);
        Assert.Empty(cities.CityPollList);
        cities.GenerateResources();
        world.Dispatch();

        Assert.Equal(2, heals);
    }

    [Fact]
    public void ACityNearlyFullIsCappedAndRemovedInTheSamePass()
    {
        var city = Damaged(980, 21 * 60);
        cities.AddDamagedCity(city);

        // 980 + 50 would be 1030, so health stops at the maximum of 1000 and the entry goes in the
        // same pass.
        cities.GenerateResources();

        Assert.Equal(1000, city.Health);
        Assert.Empty(cities.CityPollList);
    }

    [Fact]
    public void RemovingAnEntryDoesNotSkipTheNext()
    {
        // The first city fills up and is removed during the pass. A loop that moved on by index
        // after the removal would miss the second, which must still reach 550.
        var first = Damaged(990, 21 * 60);
        var second = Damaged(500, 21 * 60);
        cities.AddDamagedCity(first);
        cities.AddDamagedCity(second);

        cities.GenerateResources();

        Assert.Equal((1000, 550), (first.Health, second.Health));
        Assert.Equal([second], cities.CityPollList);
    }

    [Fact]
    public void ACityDamagedTwiceIsListedOnceAndHealsOnceATick()
    {
        var city = Damaged(500, 21 * 60);

        // A repeated damage event must not list the city again, since two entries would heal it to
        // 600 in one pass.
        cities.OnCityEvent(null, new CityEventArgs(city, CityEventType.Damaged));
        cities.OnCityEvent(null, new CityEventArgs(city, CityEventType.Damaged));
        cities.GenerateResources();

        Assert.Single(cities.CityPollList);
        Assert.Equal(550, city.Health);
    }

    [Fact]
    public void CityEventsAddFullOrDemolishedCitiesNot()
    {
        var outpost = Damaged(100, -1);
        var full = Damaged(1000, -1);

        // A new outpost below full health is listed, a city at 1000 of 1000 is not, and a healed
        // event changes nothing. Completed demolition takes the outpost off again.
        cities.OnCityEvent(null, new CityEventArgs(outpost, CityEventType.OutpostCreated));
        cities.OnCityEvent(null, new CityEventArgs(full, CityEventType.Damaged));
        cities.OnCityEvent(null, new CityEventArgs(outpost, CityEventType.Healed));
        Assert.Equal([outpost], cities.CityPollList);
        cities.OnCityEvent(null, new CityEventArgs(outpost, CityEventType.DemolishComplete));

        Assert.Empty(cities.CityPollList);
    }

    [Fact]
    public void WithoutAControlledPlayerInitIsLogged()
    {
        // Each Init logs its own error for a null player and returns without throwing.
        cities.Init(null);
        new TerritoryNodeHealthRegenerator().Init(null);

        Assert.Equal(
            ["Player not present when attempting to initialise city health generator", "Player not present when attempting to initialise node health generator"],
            world.Log.Errors);
    }

    /// <summary>
    /// With a gain of 10, 95 is capped at 100 and 40 becomes 50. A hero already at 100 gets no
    /// change event.
    /// </summary>
    [Theory]
    [InlineData(95, 100)]
    [InlineData(40, 50)]
    [InlineData(100, 100)]
    public void AHerosEnergyRisesToItsCap(int energy, int expected)
    {
        world.Player!.StatValues[HeroEnergyRegenerator.MaxEnergyStat] = 100;
        world.Player.StatValues["hero_energy_regen"] = 10;
        var hero = (Hero)Parse<HeroMold>("""{"subtype": "general"}""")!;
        hero.Energy = energy;
        var changes = 0;
        world.Events.HeroEnergyChangedEvent += (_, _) => changes++;

        new HeroEnergyRegenerator().Regenerate(hero, 1);
        world.Dispatch();

        Assert.Equal((expected, energy < 100 ? 1 : 0), (hero.Energy, changes));
    }

    [Fact]
    public void WithoutTheCapStatNoEnergyIsGained()
    {
        // The gain is set but the cap is not, and without a cap the energy stays at 10.
        world.Player!.StatValues["hero_energy_regen"] = 10;
        var hero = (Hero)Parse<HeroMold>("""{"subtype": "general"}""")!;
        hero.Energy = 10;

        new HeroEnergyRegenerator().Regenerate(hero, 1);

        Assert.Equal(10, hero.Energy);
    }
}
