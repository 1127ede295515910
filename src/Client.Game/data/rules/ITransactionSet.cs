namespace Zorvikar.Client.Data.Rules;

/// <summary>The transactions of one action, stored, committed and reverted together.</summary>
public interface ITransactionSet
{
    void AddTransaction(ITransaction transaction);

    void RemoveTransaction(ITransaction transaction);

    bool Commit();

    bool Revert();

    void Clear();

    void StoreChanges();
}
