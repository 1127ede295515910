using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The commit and revert rules every transaction shares. A transaction belongs to the player that was current
/// when it was made (or first used): once another player is current, after a reload or a change of account,
/// it refuses to touch that player with changes recorded for the first.
/// </summary>
public abstract class Transaction : ITransaction
{
    private bool committed;
    private IPlayer? owner;

    protected Transaction()
    {
        owner = SharedPlayerUtils.GetCurrentPlayer();
    }

    public virtual bool IsCommitted() => committed;

    public virtual bool Commit()
    {
        if (committed)
        {
            FrameworkLogger.Error("Transaction already committed");
            return false;
        }

        var player = GetOwnPlayer();
        if (player == null)
        {
            return false;
        }

        if (!OnCommit(player))
        {
            FrameworkLogger.Error("Failed to commit");
            return false;
        }

        committed = true;
        return true;
    }

    public virtual bool Revert()
    {
        if (!committed)
        {
            FrameworkLogger.Warning("Transaction cannot be reverted, it is not committed");
            return false;
        }

        var player = GetOwnPlayer();
        if (player == null || !OnRevert(player))
        {
            return false;
        }

        committed = false;
        return true;
    }

    public virtual void StoreChanges()
    {
        if (committed)
        {
            return;
        }

        var player = GetOwnPlayer();
        if (player == null)
        {
            return;
        }

        OnStoreChanges(player);
        committed = true;
    }

    /// <summary>Counts the records as complete: they were written as the changes were made.</summary>
    public void SetCommitted() => committed = true;

    protected abstract void OnStoreChanges(IPlayer player);

    protected abstract bool OnCommit(IPlayer player);

    protected abstract bool OnRevert(IPlayer player);

    // The current player when it is the one the transaction was made for; none otherwise.
    private IPlayer? GetOwnPlayer()
    {
        var current = SharedPlayerUtils.GetCurrentPlayer();
        if (current == null)
        {
            return null;
        }

        owner ??= current;
        if (!ReferenceEquals(owner, current))
        {
            FrameworkLogger.Error("Transaction belongs to another player");
            return null;
        }

        return current;
    }
}
