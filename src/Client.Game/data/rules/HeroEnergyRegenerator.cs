using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Gives the player's heroes the energy of each production tick, up to their cap.</summary>
public class HeroEnergyRegenerator : IResourceGenerator
{
    public const string MaxEnergyStat = "hero_max_energy";

    public void GenerateResources() => Regenerate(1);

    /// <summary>The heroes held in each city's primary hero structure, in city order, then the deployed hero.</summary>
    public void Regenerate(int minutes)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return;
        }

        foreach (var city in player.GetCities())
        {
            if (city.GetPrimaryHeroStructure() is not { } structure)
            {
                continue;
            }

            foreach (var hero in structure.GetHeroes())
            {
                if (hero != null)
                {
                    Regenerate(hero, minutes);
                }
            }
        }

        if (player.GetDeployedHero() is { } deployed)
        {
            Regenerate(deployed, minutes);
        }
    }

    /// <summary>A hero below the player's energy cap gains the minutes' energy; without the cap stat nothing happens.</summary>
    public void Regenerate(Hero hero, int minutes)
    {
        ArgumentNullException.ThrowIfNull(hero);
        if (SharedPlayerUtils.GetCurrentPlayer() is { } player && player.CalculateStat(MaxEnergyStat, 0) is { } cap && hero.Energy < (int)cap.CalculateValue())
        {
            hero.RegenerateEnergy(minutes);
        }
    }
}
