using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Per produced currency, the player's production modifier and the storage and protection limits over all
/// cities, tallied in one walk over the player's stat sources. The arrays are made once for the produced
/// currencies of the documents and reset in place on every tick.
/// </summary>
public class GenerateModifierQuery : IStatQuery
{
    private static readonly IReadOnlyList<Currency> NoCurrencies = [];

    private CurrencyInfo[] liteCurrencies = [];
    private StatStruct[] tallyingStats = [];
    private GenerateStorageQuery? generateStorageQuery;
    private IReadOnlyList<Currency>? builtFor;

    /// <summary>Resets the tallies for the player's next walk and fills in the storage limits.</summary>
    public void Init(Player player)
    {
        var currencies = GetGeneratedCurrencies();
        if (generateStorageQuery == null || !ReferenceEquals(currencies, builtFor))
        {
            Build(currencies);
        }
        else
        {
            for (var i = 0; i < tallyingStats.Length; i++)
            {
                tallyingStats[i].Reset();
            }
        }

        UpdateStorageLimits(player, liteCurrencies.Length);
    }

    /// <summary>The currency information of the last tally, in the order of the produced currencies; the same array each time.</summary>
    public CurrencyInfo[] GetLiteCurrencies()
    {
        for (var i = 0; i < liteCurrencies.Length; i++)
        {
            var info = liteCurrencies[i];
            liteCurrencies[i] = new CurrencyInfo(info.subtype, info.limit, info.protectionLimit, tallyingStats[i].CalculateValue());
        }

        return liteCurrencies;
    }

    public void HandleStats(IReadOnlyList<Stat>? stats) => StatQueryUtils.HandleStats(tallyingStats, stats);

    public void HandleBuffs(IReadOnlyList<Buff>? buffs, long time) => StatQueryUtils.HandleBuffs(tallyingStats, buffs, time);

    public void HandlePermanentBuffs(IReadOnlyList<Buff>? buffs) => StatQueryUtils.HandlePermanentBuffs(tallyingStats, buffs);

    internal static IReadOnlyList<Currency> GetGeneratedCurrencies() =>
        SharedPlayerUtils.GetInstanceManager()?.PlayerDataCache?.GetGeneratedCurrencies() ?? NoCurrencies;

    /// <summary>A tally of the stat; one without its document tallies nothing, with a warning as the arrays are made.</summary>
    internal static StatStruct CreateTally(string key)
    {
        var molds = MoldManager.Get();
        var mold = molds != null && molds.HasMold<StatMold>(key) ? molds.GetMold<StatMold>(key) : null;
        if (mold == null)
        {
            LogUtils.LogWarning("Missing stat mold for production: " + key);
        }

        return new StatStruct(mold);
    }

    private void Build(IReadOnlyList<Currency> currencies)
    {
        builtFor = currencies;
        generateStorageQuery ??= new GenerateStorageQuery();
        liteCurrencies = new CurrencyInfo[currencies.Count];
        tallyingStats = new StatStruct[currencies.Count];
        for (var i = 0; i < currencies.Count; i++)
        {
            var subtype = currencies[i].Subtype ?? string.Empty;
            liteCurrencies[i] = new CurrencyInfo(subtype, 1, 1, 0);
            tallyingStats[i] = CreateTally(subtype + Currency.GenerateModifier);
        }
    }

    private void UpdateStorageLimits(Player player, int numCurrencies)
    {
        generateStorageQuery!.Run(player);
        var storage = generateStorageQuery.GetStorageData();
        for (var i = 0; i < numCurrencies && i < storage.Length; i++)
        {
            var info = liteCurrencies[i];
            liteCurrencies[i] = new CurrencyInfo(info.subtype, storage[i].limit, storage[i].protectionLimit, info.generateModifier);
        }
    }
}
