namespace Zorvikar.Client.Data.Rules;

/// <summary>Records changes of named quantities, each with the amount before it, so that they can be reverted.</summary>
public class QuantityTransaction
{
    private readonly List<(string? Key, long InitialQuantity, long Change)> entries = [];

    public IReadOnlyList<(string? Key, long InitialQuantity, long Change)> Entries => entries;

    public void AddTransaction(string? key, long initialQuantity, long change) => entries.Add((key, initialQuantity, change));
}
