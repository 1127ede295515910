using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The latest <see cref="Capacity"/> pushed removals of the viewed realm, re-applied to every grid that
/// arrives afterwards and was asked for no later than the removal. A transaction stays queued after it is
/// applied, so every later grid gets it too.
/// </summary>
public class WorldMapTransactionHandler
{
    /// <summary>How many removals are kept; the oldest goes first.</summary>
    public const int Capacity = 51;

    private readonly Queue<WorldMapTransaction> transactions = new(Capacity);

    public int Count => transactions.Count;

    public IEnumerable<WorldMapTransaction> GetTransactions() => transactions;

    public void AddTransaction(WorldMapTransaction transaction)
    {
        if (transactions.Count >= Capacity)
        {
            transactions.Dequeue();
        }

        transactions.Enqueue(transaction);
    }

    /// <summary>Takes the removals made since the grid was asked for out of the grid, oldest first.</summary>
    public void HandleGridDataReceived(RealmGridData? gridData)
    {
        if (gridData == null)
        {
            return;
        }

        foreach (WorldMapTransaction transaction in transactions)
        {
            // A grid asked for after the removal already reflects it.
            if (transaction.serverTime < gridData.requestTime)
            {
                continue;
            }

            if (transaction.NamesGrid && (transaction.gridX != gridData.x || transaction.gridY != gridData.y))
            {
                continue;
            }

            Apply(transaction, gridData);
        }
    }

    public void ClearTransactions() => transactions.Clear();

    private static void Apply(WorldMapTransaction transaction, RealmGridData gridData)
    {
        switch (transaction.transactionType)
        {
            case WorldMapTransactionType.DeleteLocation when gridData.RemoveLocationById(transaction.uniqueId) != null:
                FrameworkLogger.Warning("Transaction deleted location: " + transaction.uniqueId);
                break;
            case WorldMapTransactionType.DeleteCity when gridData.RemoveCityById(transaction.uniqueId) != null:
                FrameworkLogger.Warning("Transaction deleted city: " + transaction.uniqueId);
                break;
            case WorldMapTransactionType.DeleteMarch when gridData.RemoveMarchById(transaction.uniqueId, transaction.marchId) != null:
                FrameworkLogger.Warning("Transaction deleted march: " + transaction.uniqueId);
                break;
        }
    }
}
