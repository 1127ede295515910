using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Players;

// Every bonus is a named stat, added up from every source the player has; no sum is cached.
public partial class Player
{
    // The stats GetStatValue adds up into, one per subtype and thread, reset from their document on each
    // read, so that a rule checked thousands of times a frame reads its stats without allocating. A read
    // made while another is adding up on the same thread gets a stat of its own.
    [ThreadStatic]
    private static Dictionary<string, Stat>? statScratch;

    [ThreadStatic]
    private static bool summingIntoScratch;

    /// <summary>
    /// A new stat holding the sum of every source: the stat document, the VIP level that counts, the
    /// alliance, the cities, the heroes, research, the title, then the buffs running at now plus
    /// <paramref name="offset"/> seconds and a won realm war's buffs. None without a stat document.
    /// </summary>
    public Stat? CalculateStat(string subtype, long offset)
    {
        var result = GetDefaultStat(subtype);
        if (result == null)
        {
            return null;
        }

        AddStatSources(result, subtype, offset);
        return result;
    }

    /// <summary>
    /// The final value of <see cref="CalculateStat"/>; 0, with an error, for a stat without a document. The
    /// sum goes into a stat reused from one read to the next, so a read allocates nothing.
    /// </summary>
    public double GetStatValue(string subtype, long offset)
    {
        if (summingIntoScratch)
        {
            return CalculateStat(subtype, offset)?.CalculateValue() ?? 0;
        }

        if (GetStatMold(subtype) is not { } mold)
        {
            return 0;
        }

        statScratch ??= new Dictionary<string, Stat>(StringComparer.Ordinal);
        if (!statScratch.TryGetValue(subtype, out Stat? sum))
        {
            sum = new Stat(mold);
            statScratch.Add(subtype, sum);
        }
        else
        {
            sum.ResetTo(mold);
        }

        summingIntoScratch = true;
        try
        {
            AddStatSources(sum, subtype, offset);
            return sum.CalculateValue();
        }
        finally
        {
            summingIntoScratch = false;
        }
    }

    // Adds every source but the document to the stat, in the order CalculateStat gives.
    private void AddStatSources(Stat result, string subtype, long offset)
    {
        result.Add(GetVipLevelAt(vipLevel)?.GetStat(subtype));
        result.Add(GetCachedAlliance()?.GetStat(subtype));
        AddCityStats(result, subtype);
        AddHeroStats(result, subtype);

        AddResearchStats(result, subtype);
        result.Add(Title?.GetStat(subtype));
        BuffManager.ApplyRelativeBuffs(result, offset);
        if (RealmWar != null && RealmWar.IsWinner(HomeRealm))
        {
            foreach (var buff in RealmWar.GetWinnerBuffs())
            {
                if (string.Equals(buff.Subtype, subtype, StringComparison.Ordinal))
                {
                    result.Value += buff.Value;
                    result.Modifier += buff.Modifier;
                }
            }
        }
    }

    /// <summary>A new stat from the stat document alone; none, with an error, when there is no such document.</summary>
    public Stat? GetDefaultStat(string subtype) => GetStatMold(subtype) is { } mold ? new Stat(mold) : null;

    private static StatMold? GetStatMold(string subtype)
    {
        var moldManager = MoldManager.Get();
        if (moldManager == null || !moldManager.HasMold(Stat.StatType, subtype) || moldManager.GetMold(Stat.StatType, subtype) is not StatMold mold)
        {
            FrameworkLogger.Error("Stat " + subtype + " not defined for Player.");
            return null;
        }

        return mold;
    }

    /// <summary>Hands every stat source to the query, in the order <see cref="CalculateStat"/> adds them; nothing for no query.</summary>
    public void QueryStats(IStatQuery? query, long offset)
    {
        if (query == null)
        {
            return;
        }

        // The production tick runs this every minute over every source: it walks the sources in place,
        // without copies or iterators.
        GetVipLevelAt(vipLevel)?.QueryStats(query);
        GetCachedAlliance()?.QueryStats(query);
        QueryCityStats(query);
        QueryHeroStats(query);
        QueryResearchStats(query);
        Title?.QueryStats(query);
        query.HandleBuffs(BuffManager.Buffs, TimerManager.GetServerTimeSeconds() + offset);
        if (RealmWar != null && RealmWar.IsWinner(HomeRealm))
        {
            query.HandlePermanentBuffs(RealmWar.GetWinnerBuffs());
        }
    }

    /// <summary>The storage of the currency over all the cities, raised by its storage stat when the currency needs storage.</summary>
    public long GetStorageLimit(string? currencySubtype)
    {
        var modifier = 1.0;
        if (GetCurrencyMold(currencySubtype) is { req_storage: true })
        {
            modifier = GetStatValue("structure_" + currencySubtype + "_storage_modifier", 0);
        }

        return cities.Sum(city => city.GetStorageLimit(currencySubtype, modifier));
    }

    /// <summary>The amount of the currency protected over all the cities, raised by its protection stat when the currency is tradable.</summary>
    public long GetProtectedLimit(string? currencySubtype)
    {
        var modifier = 1.0;
        if (GetCurrencyMold(currencySubtype) is { tradable: true })
        {
            modifier = GetStatValue("structure_" + currencySubtype + "_protected_modifier", 0);
        }

        return cities.Sum(city => city.GetProtectionLimit(currencySubtype, modifier));
    }

    /// <summary>The storage of the currency at the storage structures' current levels, with no stat.</summary>
    public long GetCurrencyLimit(string? currencySubtype) => cities.Sum(city => city.GetCurrencyLimit(currencySubtype));

    private static Documents.Currencies.CurrencyMold? GetCurrencyMold(string? subtype)
    {
        var moldManager = MoldManager.Get();
        return moldManager != null && moldManager.HasMold("currency", subtype) ? moldManager.GetMold("currency", subtype) as Documents.Currencies.CurrencyMold : null;
    }

    // The alliance counts only once the cache holds it; a stat never waits for the lookup.
    private Alliance? GetCachedAlliance() =>
        allianceUID.HasUniqueId ? GetAllianceContainer(allianceUID.UniqueId)?.GetCachedAllianceWithoutLookup() : null;
}
