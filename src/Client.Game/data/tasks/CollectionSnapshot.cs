using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// The player's currencies and what the structures held before a collection, so a refusal can put the
/// collected amounts back where they came from.
/// </summary>
internal sealed class CollectionSnapshot
{
    private readonly TransactionSet transactions = new();
    private readonly List<(Structure Structure, string Subtype, long Quantity)> held = [];

    private CollectionSnapshot(Player player, IEnumerable<Structure> structures)
    {
        transactions.AddTransaction(new CurrencyTransaction(player.CurrencySet));
        foreach (Structure structure in structures)
        {
            foreach (var currency in structure.CurrencySet.GetCurrencies())
            {
                if (currency.Subtype != null)
                {
                    held.Add((structure, currency.Subtype, currency.Quantity));
                }
            }
        }
    }

    public static CollectionSnapshot Take(Player player, IEnumerable<Structure> structures) => new(player, structures);

    /// <summary>Records what the collection changed; called once it is made.</summary>
    public void Store() => transactions.StoreChanges();

    /// <summary>Takes the collected amounts from the player and gives each structure back what it held.</summary>
    public void Revert()
    {
        transactions.Revert();
        foreach ((Structure structure, string subtype, long quantity) in held)
        {
            long missing = quantity - structure.CurrencySet.Quantity(subtype);
            if (missing > 0)
            {
                structure.CurrencySet.Add(subtype, missing);
            }
        }
    }
}
