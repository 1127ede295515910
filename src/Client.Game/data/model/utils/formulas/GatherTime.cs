using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Utils.Formulas;

/// <summary>
/// How long a gathering march stays on a resource tile: its load is spent on the resources lying there in the
/// tile's order, each gathered at the tile's hourly rate sped up by the owner's gather modifier.
/// </summary>
public static class GatherTime
{
    private const double SecondsPerHour = 3600;

    /// <summary>
    /// The seconds to gather <paramref name="load"/> from the location with the owner's gather modifier
    /// (1 for a march of another player); 0 for no load. A resource without a positive rate is skipped with an error.
    /// </summary>
    public static long Calculate(Location location, long load, double gatherModifier)
    {
        if (load <= 0)
        {
            return 0;
        }

        long total = 0;
        foreach (var currency in location.GetCurrencySet().GetCurrencies())
        {
            var rate = location.GetCurrenciesPerHour().Get(currency.Subtype);
            var perSecond = (rate?.Quantity ?? 0) / SecondsPerHour;
            var speed = perSecond + (gatherModifier * perSecond);

            // A rate of 0 (or a modifier that cancels it) would never finish; the server sends no such tile to gather.
            if (rate == null || speed <= 0)
            {
                FrameworkLogger.Error("Currency per seconds in missing: " + currency.Subtype);
                continue;
            }

            var gathered = Math.Min(load, currency.Quantity);
            total += (long)Math.Ceiling(gathered / speed);
            load -= gathered;
        }

        return total;
    }
}
