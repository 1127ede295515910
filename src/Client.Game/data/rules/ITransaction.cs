namespace Zorvikar.Client.Data.Rules;

/// <summary>A revertible local change: committed while its changes stand, reverted when the server refuses them.</summary>
public interface ITransaction
{
    bool IsCommitted();

    bool Commit();

    bool Revert();

    /// <summary>Records what changed since the transaction was made and counts it as committed.</summary>
    void StoreChanges();
}
