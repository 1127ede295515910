/*
 * Works out how much of each produced currency the player's cities can store and protect together.
 * Run prepares the tallies, hands this object to the player's stat query, which feeds the Handle
 * methods, and then turns the tallies into modifiers and summed city limits. The three arrays
 * share one index, the order of the produced currencies, so they must be built together. Results
 * are read through GetStorageData after Run.
 */
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Per produced currency, the storage and protection modifiers and the limits they give over all the player's cities.</summary>
public class GenerateStorageQuery : IStatQuery
{
    private StatStorageStruct[] storageData = [];
    private StatStruct[] storageStats = [];
    private StatStruct[] protectionStats = [];
    private IReadOnlyList<Currency>? builtFor;

    /// <summary>Tallies the player's storage stats and sums the limits of its cities.</summary>
    public void Run(Player player)
    {
        var currencies = GenerateModifierQuery.GetGeneratedCurrencies();
        // Compares the list instance, not its contents: the first run builds, and later ones reuse
        // the arrays while the same list comes back.
        if (!ReferenceEquals(currencies, builtFor))
        {
            Build(currencies);
        }
        else
        {
            for (var i = 0; i < storageStats.Length; i++)
            {
                // The tallies outlive a run, so without a reset the previous run's stats would
                // count again.
                storageStats[i].Reset();
                protectionStats[i].Reset();
            }
        }

        CalculateStorageLimits(player, storageData.Length);
    }

    /// <summary>
    /// Hands out the working array itself, whose limits the next Run overwrites.
    /// </summary>
    internal StatStorageStruct[] GetStorageData() => storageData;

    public void HandleStats(IReadOnlyList<Stat>? stats)
    {
        StatQueryUtils.HandleStats(storageStats, stats);
        StatQueryUtils.HandleStats(protectionStats, stats);
    }

    public void HandleBuffs(IReadOnlyList<Buff>? buffs, long time)
    {
        StatQueryUtils.HandleBuffs(storageStats, buffs, time);
        StatQueryUtils.HandleBuffs(protectionStats, buffs, time);
    }

    public void HandlePermanentBuffs(IReadOnlyList<Buff>? buffs)
    {
        StatQueryUtils.HandlePermanentBuffs(storageStats, buffs);
        StatQueryUtils.HandlePermanentBuffs(protectionStats, buffs);
    }

    // The arrays follow the produced currencies of the documents: new documents, new arrays.
    private void Build(IReadOnlyList<Currency> currencies)
    {
        builtFor = currencies;
        storageData = new StatStorageStruct[currencies.Count];
        storageStats = new StatStruct[currencies.Count];
        protectionStats = new StatStruct[currencies.Count];
        for (var i = 0; i < currencies.Count; i++)
        {
            var subtype = currencies[i].Subtype ?? string.Empty;
            // A currency without its document counts as needing storage.
            storageData[i] = new StatStorageStruct(subtype, currencies[i].GetMold<Documents.Currencies.CurrencyMold>()?.req_storage ?? true);
            storageStats[i] = GenerateModifierQuery.CreateTally("structure_" + subtype + "_storage_modifier");
            protectionStats[i] = GenerateModifierQuery.CreateTally("structure_" + subtype + "_protected_modifier");
        }
    }

    private void CalculateStorageLimits(Player player, int numCurrencies)
    {
        // Has to come before the loop, which reads the tallies this call fills.
        player.QueryStats(this, 0);
        var cities = player.GetCities();
        for (var i = 0; i < numCurrencies; i++)
        {
            // By reference, so that the writes below reach the array element and not a copy.
            ref var data = ref storageData[i];
            // A currency that needs no storage keeps the modifiers it was built with, yet its
            // limits are still summed below.
            if (data.reqStorage)
            {
                // A tally without its stat document keeps the modifier it had, 1 unless set before.
                if (storageStats[i].IsKnown)
                {
                    data.storageModifier = storageStats[i].CalculateValue();
                }

                if (protectionStats[i].IsKnown)
                {
                    data.protectionModifier = protectionStats[i].CalculateValue();
                }
            }

            long limit = 0;
            long protectionLimit = 0;
            for (var c = 0; c < cities.Count; c++)
            {
                // Each city applies the modifier to its own limit: cities giving 1000 and 500 make
                // 1500, and no cities make 0.
                limit += cities[c].GetStorageLimit(data.currencySubtype, data.storageModifier);
                protectionLimit += cities[c].GetProtectionLimit(data.currencySubtype, data.protectionModifier);
            }

            data.limit = limit;
            data.protectionLimit = protectionLimit;
        }
    }
}
