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
}
