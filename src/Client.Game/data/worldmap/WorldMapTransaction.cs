using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// A pushed removal, kept so that a grid asked for before it (whose answer may still hold the object) loses
/// the object again. Stamped with the server time it was made at.
/// </summary>
public class WorldMapTransaction
{
    /// <summary>The grid coordinate of a removal that names no single grid.</summary>
    public const int AnyGrid = -1;

    public WorldMapTransaction(WorldMapTransactionType transactionType, long uniqueId, int gridX, int gridY)
        : this(transactionType, uniqueId, 0, gridX, gridY)
    {
    }

    /// <summary>A removal; for a march <paramref name="uniqueId"/> is the owner's uid and <paramref name="marchId"/> the march.</summary>
    public WorldMapTransaction(WorldMapTransactionType transactionType, long uniqueId, long marchId, int gridX, int gridY)
    {
        this.transactionType = transactionType;
        this.uniqueId = uniqueId;
        this.marchId = marchId;
        this.gridX = gridX;
        this.gridY = gridY;
        serverTime = TimerManager.GetServerTimeSeconds();
    }

    public readonly WorldMapTransactionType transactionType;

    public readonly long uniqueId;

    public readonly long marchId;

    public readonly long serverTime;

    public readonly int gridX;

    public readonly int gridY;

    /// <summary>Whether the removal concerns one grid only.</summary>
    public bool NamesGrid => gridX != AnyGrid && gridY != AnyGrid;
}
