namespace Zorvikar.Client.Data.Rules;

/// <summary>The transactions of one action, in the order they were added.</summary>
public class TransactionSet : ITransactionSet
{
    private readonly List<ITransaction> transactions = [];

    public IReadOnlyList<ITransaction> Transactions => transactions;

    public virtual void AddTransaction(ITransaction transaction) => transactions.Add(transaction);

    public virtual void RemoveTransaction(ITransaction transaction) => transactions.Remove(transaction);

    /// <summary>Commits in order; when one fails, those before it are reverted, the latest first, and the set fails.</summary>
    public virtual bool Commit() => TransactionSets.Commit(transactions);

    /// <summary>Reverts every transaction whatever the others answer; true only when all did.</summary>
    public virtual bool Revert() => TransactionSets.Revert(transactions);

    public virtual void Clear() => transactions.Clear();

    public virtual void StoreChanges()
    {
        foreach (var transaction in transactions)
        {
            transaction.StoreChanges();
        }
    }
}
