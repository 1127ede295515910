namespace Zorvikar.Client.Data.Rules;

/// <summary>A set of transactions of one kind.</summary>
public interface ITransactionSet<T>
    where T : ITransaction
{
    void AddTransaction(T transaction);

    void RemoveTransaction(T transaction);

    bool Commit();

    bool Revert();

    void Clear();
}
