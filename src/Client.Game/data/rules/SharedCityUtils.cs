using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Rules;

/// <summary>City questions the rules share.</summary>
public static class SharedCityUtils
{
    /// <summary>What the city's structures produce of the currency each minute, before modifiers.</summary>
    public static long GetResourceProductionRate(City? city, string? currencySubtype)
    {
        long rate = 0;
        foreach (var structure in city?.Structures ?? [])
        {
            if (structure.GetResourceProduction() is { } produced && string.Equals(produced.Subtype, currencySubtype, StringComparison.Ordinal))
            {
                rate += produced.Quantity;
            }
        }

        return rate;
    }

    /// <summary>
    /// What a stat of the structures adds to an income: in each city, each structure whose current level holds
    /// the stat adds the stat's modifier of the base income, rounded down. A city without structures ends the sum.
    /// </summary>
    public static long GetAllCitiesStructureResourceBonus(long baseIncome, IEnumerable<City>? cities, string? statSubtype)
    {
        long bonus = 0;
        foreach (var city in cities ?? [])
        {
            if (city.GetStructures() is not { Count: > 0 } structures)
            {
                break;
            }

            foreach (var structure in structures)
            {
                if (structure.GetCurrentLevel()?.GetStats().Find(stat => string.Equals(stat.Subtype, statSubtype, StringComparison.Ordinal)) is { } stat)
                {
                    bonus += (long)Math.Floor(stat.Modifier * baseIncome);
                }
            }
        }

        return bonus;
    }

    /// <summary>Seconds after a cancelled shield before another may be raised against enemies.</summary>
    public static long GetHostileShieldCooldown() => City.GetHostileShieldCooldown();
}
