using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Model.Utils.Formulas;

namespace Zorvikar.Client.Data.WorldMap;

// Where a carrier is busy, what a gather brings home of its currency, the power of a march's parts, and the
// orders of unit lists.
public static partial class SharedMarchUtils
{
    public static March? GetMarchFromCarrier(Player? player, long carrierId) => player?.GetMarches().Find(march => march.HasCarrier(carrierId));

    /// <summary>The current player's mission that holds the carrier; none when it is on no mission.</summary>
    public static Mission? GetMissionFromCarrier(Carrier carrier) => GetMissionFromCarrier(Player.GetCurrentPlayer(), carrier.Id);

    public static Mission? GetMissionFromCarrier(Player? player, long carrierId) => player?.GetMissions().Find(mission => mission.HasCarrier(carrierId));

    /// <summary>The power of the units, the unit group and the hero's current level, and of the carriers when given.</summary>
    public static long GetMarchPower(List<Unit> units, UnitGroup? unitGroup, Hero? hero, List<AssignedCarrier>? carriers)
    {
        long power = units.GetCurrentPower() + (unitGroup?.GetCurrentPower() ?? 0) + (hero?.GetCurrentPower() ?? 0);
        return carriers == null ? power : power + carriers.GetCurrentPower();
    }

    /// <summary>What the staged march brings home, against its target when that is a location.</summary>
    public static long GetMarchLoadValue(StagingMarch stagingMarch) =>
        stagingMarch.march is { } march ? GetMarchLoadValue(march, stagingMarch.target as Location) : 0;

    /// <summary>
    /// What the march brings home: its load, and for a gather the load divided by the load multiplier of the
    /// gathered currency (the march's own location, else the given one, else the one at its destination).
    /// </summary>
    public static long GetMarchLoadValue(March march, Location? targetLocation)
    {
        if (march.Intent == MarchIntent.Gather
            && (march.Location ?? targetLocation ?? SharedDestinationUtils.GetDestinationLocation(march)) is { } location
            && location.GetGeneratingCurrency() is { } currency && currency.GetLoadMultiplier() != 1)
        {
            return march.CalculateModifiedLoad(currency.GetLoadMultiplier());
        }

        return march.CalculateLoad();
    }

    /// <summary>
    /// The names of the restricted stats among those selected, in the order they are restricted, when all of
    /// them are selected; none otherwise.
    /// </summary>
    public static List<string?>? GetInvalidCarrierActiveStatsCombinationNames(List<Stat>? selectedStats)
    {
        if (selectedStats == null)
        {
            return null;
        }

        var names = new List<string?>(RestrictedStat.Length);
        foreach (var restricted in RestrictedStat)
        {
            var stat = selectedStats.Find(selected => string.Equals(selected.Subtype, restricted, StringComparison.Ordinal));
            if (stat == null)
            {
                return null;
            }

            names.Add(stat.Name);
        }

        return names;
    }

    /// <summary>Higher tier first, then the higher load.</summary>
    public static int UnitLoadSortComparison(Unit a, Unit b) => a.Tier != b.Tier ? b.Tier.CompareTo(a.Tier) : b.GetLoad().CompareTo(a.GetLoad());

    /// <summary>Higher tier first, then the higher power.</summary>
    public static int UnitPowerSortComparison(Unit a, Unit b) => a.Tier != b.Tier ? b.Tier.CompareTo(a.Tier) : b.Power.CompareTo(a.Power);
}
