/*
 * Runs whole passes of the hero energy regenerator over a logged-in player, with a cap of 100 and
 * a gain of 15 taken from the stat documents. A pass covers the deployed hero and the heroes held
 * in primary hero structures, and which structure is primary is set on the world before login.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Rules.Controllers;

public sealed class HeroEnergyRegeneratorTests : IDisposable
{
    private const string Documents = """
        {"stat": {"_subtypes": {"hero_max_energy": {"name": "Energy", "value": 100, "modifier": 1}, "hero_energy_regen": {"name": "Energy regeneration", "value": 15, "modifier": 1}}}}
        """;

    private readonly PlayerWorld world = new(Documents);

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheHeroesOfThePrimaryHeroStructuresAndTheDeployedHeroRegainEnergy()
    {
        world.Structures.PrimaryHero = "hero_hall";
        var player = world.Login();
        var held = player.GetCities()[0].GetPrimaryHeroStructure()!.GetHero()!;
        var deployed = player.GetDeployedHero()!;

        // Both heroes start at 80, so the first pass gives 95 and the second is cut from 110 to
        // 100.
        new HeroEnergyRegenerator().GenerateResources();
        new HeroEnergyRegenerator().GenerateResources();

        // Two distinct heroes are needed, or one gain would satisfy both checks.
        Assert.NotSame(held, deployed);
        Assert.Equal((100, 100), (held.Energy, deployed.Energy));
    }

    [Fact]
    public void WithoutAPrimaryHeroStructureOnlyTheDeployedHeroRegains()
    {
        var player = world.Login();
        // Found by subtype because no primary hero structure is set here; its hero therefore stays
        // at 80 while the deployed one reaches 95.
        var held = player.GetCities()[0].GetStructures().First(structure => structure.Subtype == "hero_hall").GetHero()!;

        new HeroEnergyRegenerator().GenerateResources();

        Assert.Equal((80, 95), (held.Energy, player.GetDeployedHero()!.Energy));
    }
}
