/*
 * Keeps an ordered list of transactions of one type and hands it to TransactionSets for the commit
 * and revert walks, while StoreChanges visits the list itself. Committing or reverting leaves the
 * list as it is; entries go only through RemoveTransaction or Clear.
 */
namespace Zorvikar.Client.Data.Rules;

/// <summary>A set of transactions of one kind, with the same rules as <see cref="TransactionSet"/>.</summary>
public class TransactionSet<T> : ITransactionSet<T>
    where T : ITransaction
{
    private readonly List<T> transactions = [];

    public IReadOnlyList<T> Transactions => transactions;

    public virtual void AddTransaction(T transaction) => transactions.Add(transaction);

    public virtual void RemoveTransaction(T transaction) => transactions.Remove(transaction);

    public virtual bool Commit() => TransactionSets.Commit(transactions);

    public virtual bool Revert() => TransactionSets.Revert(transactions);

    public virtual void Clear() => transactions.Clear();

    public void StoreChanges()
    {
        foreach (var transaction in transactions)
        {
            transaction.StoreChanges();
        }
    }
}
