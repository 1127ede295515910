using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Collecting what the production structures have stored into the player's wallet, up to the storage limit,
/// and collecting the troops a production queue holds for the player.
/// </summary>
public static class SharedResourceCollectUtils
{
    /// <summary>Whether any structure of any city has something to collect (and, when the limit counts, room for it).</summary>
    public static bool CanCollectResources(Player player, bool validateLimit) =>
        player.GetCities().Exists(city => city.GetStructures().Any(structure => CanCollectResources(player, structure, validateLimit)));

    public static bool CanCollectResources(Player player, Structure? structure, bool validateLimit)
    {
        foreach (var stored in structure?.CurrencySet.GetCurrencies() ?? [])
        {
            if (stored.Quantity > 0 && (!validateLimit || HasRoom(player, stored)))
            {
                return true;
            }
        }

        return false;
    }

    public static bool CanCollectResources(Player player, Structure? structure, string? currencySubtype, bool validateLimit)
    {
        var stored = structure?.CurrencySet.Get(currencySubtype);
        return stored != null && stored.Quantity >= 1 && (!validateLimit || HasRoom(player, stored));
    }

    public static bool CanCollectResources(Player player, City? city, Currency currency, bool validateLimit) =>
        CanCollectResources(player, city, currency.Subtype, validateLimit);

    public static bool CanCollectResources(Player player, City? city, string? currencySubtype, bool validateLimit) =>
        city?.GetStructures().Any(structure => CanCollectResources(player, structure, currencySubtype, validateLimit)) == true;

    /// <summary>Collects everything stored in every city, in city, structure and currency order.</summary>
    public static CollectChangeSet CollectAll(Player player)
    {
        var changes = Collect(player, player.GetCities());
        Raise(new CollectEventArgs(CollectEventType.CollectAll, changes));
        return changes;
    }

    public static CollectChangeSet Collect(Player player, City city)
    {
        var changes = Collect(player, [city]);
        Raise(new CollectEventArgs(CollectEventType.CollectCity, changes, city));
        return changes;
    }

    /// <summary>Collects what one structure holds; none for no structure.</summary>
    public static CollectChangeSet? Collect(Player player, Structure? structure)
    {
        if (structure == null)
        {
            return null;
        }

        var changes = Collect(player, [structure], null);
        Raise(new CollectEventArgs(CollectEventType.CollectStructure, changes, structure));
        return changes;
    }

    /// <summary>Collects one currency from every structure of the city.</summary>
    public static CollectChangeSet Collect(Player player, City city, string currencySubtype)
    {
        var changes = Collect(player, city.GetStructures(), currencySubtype);
        Raise(new CollectEventArgs(CollectEventType.CollectCurrency, changes, currencySubtype));
        return changes;
    }

    /// <summary>Whether the structure's production queue in the city holds troops waiting to be collected.</summary>
    public static bool CanCollectUnits(Player? player, City? city, Structure? structure) =>
        player != null && city != null && structure?.ProductionQueue != null
        && city.GetProductionQueue(structure.ProductionQueue) is { } queue && queue.ContainsCollectionUnits();

    public static void CollectUnits(Player? player, City? city, Structure? structure)
    {
        if (structure?.ProductionQueue != null)
        {
            city?.GetProductionQueue(structure.ProductionQueue)?.Collect();
        }
    }

    private static CollectChangeSet Collect(Player player, IReadOnlyList<City> cities)
    {
        var changes = new CollectChangeSet();
        foreach (var city in cities)
        {
            foreach (var structure in city.GetStructures())
            {
                CollectInto(changes, player, structure, null);
            }
        }

        return changes;
    }

    private static CollectChangeSet Collect(Player player, IReadOnlyList<Structure> structures, string? currencySubtype)
    {
        var changes = new CollectChangeSet();
        foreach (var structure in structures)
        {
            CollectInto(changes, player, structure, currencySubtype);
        }

        return changes;
    }

    // Every stored currency of the structure, or only the named one; the list is copied since taking a currency
    // down to nothing may drop it from the structure's set.
    private static void CollectInto(CollectChangeSet changes, Player player, Structure structure, string? onlySubtype)
    {
        foreach (var stored in structure.CurrencySet.GetCurrencies().ToList())
        {
            if (onlySubtype == null || string.Equals(stored.Subtype, onlySubtype, StringComparison.Ordinal))
            {
                CollectCurrency(changes, player, structure, stored);
            }
        }
    }

    // What fits under the storage limit goes to the player and counts for the challenges; a currency that did not
    // fit whole is marked as having reached its limit.
    private static void CollectCurrency(CollectChangeSet changes, Player player, Structure structure, Currency stored)
    {
        var subtype = stored.Subtype!;
        var held = stored.Quantity;
        var added = SharedCurrencyUtils.AddCurrency(player.CurrencySet, stored, player.GetStorageLimit(subtype));
        if (added < held)
        {
            changes.ReachedCurrencyLimit(subtype);
        }

        if (added <= 0)
        {
            return;
        }

        changes.Add(structure, subtype, added);
        structure.CurrencySet.Subtract(subtype, added);
        var point = SharedChallengeUtils.GetChallengePointFromCurrency(subtype);
        if (point < 0)
        {
            return;
        }

        player.AddChallengePoints((ChallengePoint)point, added, null, null, null, null);
        if (SharedChallengeUtils.IsGainCurrenciesChallengePoint((ChallengePoint)point))
        {
            player.AddChallengePoints(ChallengePoint.GainCurrencies, added, null, null, null, null);
        }
    }

    // A premium currency is collected whole whatever the storage, so it always has room, as the collection has it.
    private static bool HasRoom(Player player, Currency stored) =>
        stored.Premium || player.CurrencySet.Quantity(stored.Subtype) < player.GetStorageLimit(stored.Subtype);

    private static void Raise(CollectEventArgs args) => SharedPlayerUtils.GetPlayerEvents()?.InvokeCollectEvent(args);
}
