using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;

namespace Zorvikar.Client.Data.Events;

/// <summary>
/// What one collection took from the structures: the amounts per currency, the structures emptied (once per
/// currency each yielded) and the currencies that reached their storage limit (once per time).
/// </summary>
public class CollectChangeSet
{
    private static readonly CollectChangeSet EmptySet = new();

    private readonly CurrencySet currencyCollected = new(1);
    private readonly List<Structure> collectedStructures = [];
    private readonly List<string> currencyLimitsReached = [];

    /// <summary>The one change set of a collection that took nothing; nothing is ever added to it.</summary>
    public static CollectChangeSet Empty() => EmptySet;

    public void Add(Structure structure, string currencySubtype, long added)
    {
        currencyCollected.Add(currencySubtype, added);
        collectedStructures.Add(structure);
    }

    public void Add(Structure structure, Currency currency) => Add(structure, currency.Subtype!, currency.Quantity);

    public void ReachedCurrencyLimit(string currencySubtype) => currencyLimitsReached.Add(currencySubtype);

    public void ReachedCurrencyLimit(Currency currency) => ReachedCurrencyLimit(currency.Subtype!);

    public CurrencySet GetCurrencyCollected() => currencyCollected;

    public IReadOnlyList<Structure> GetStructuresCollectedFrom() => collectedStructures;

    public IReadOnlyList<string> GetCurrencyLimitsReached() => currencyLimitsReached;

    public bool HasCollectedCurrency() => currencyCollected.ContainsCurrency();
}
