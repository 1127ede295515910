using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap.Territory;

/// <summary>
/// The territory overlay of one grid of the shown realm: how far it has come, whether it must be worked out again,
/// and the border piece of each of its cells as last worked out (x fastest from the grid's first cell).
/// </summary>
public sealed class TerritoryGridState
{
    public readonly long realmUid;
    public readonly string? realmSubtype;
    public readonly int x;
    public readonly int y;

    private readonly WorldTerritoryBuilder owner;
    private TerritoryGridDisplayState displayState = TerritoryGridDisplayState.Inactive;
    private bool dirty = true;
    private bool calculatingTerritory;
    private TerritoryTileInfo[]? cachedTerritoryInfo;

    public TerritoryGridState(WorldTerritoryBuilder owner, long realmUid, string? realmSubtype, int x, int y)
    {
        this.owner = owner;
        this.realmUid = realmUid;
        this.realmSubtype = realmSubtype;
        this.x = x;
        this.y = y;
    }

    public TerritoryGridDisplayState GetDisplayState() => displayState;

    public void SetDisplayState(TerritoryGridDisplayState state) => displayState = state;

    public bool IsDirty() => dirty;

    public void SetDirty(bool value) => dirty = value;

    public bool IsCalculating() => calculatingTerritory;

    public bool HasCachedTerritoryInfo() => cachedTerritoryInfo != null;

    public TerritoryTileInfo[]? GetCachedTerritoryInfo() => cachedTerritoryInfo;

    /// <summary>The grid's stored data in the realm's cache; none when it is not stored.</summary>
    public RealmGridData? GetRealmGridData() => owner.GetRealmCache()?.GetGridData(x, y);

    public bool HasTerritoryData() => GetRealmGridData()?.territory != null;

    /// <summary>Writes one cell's piece into the last result; false without a result or for a cell outside the grid.</summary>
    public bool SetTile(int cellX, int cellY, TerritoryTileInfo info)
    {
        int size = Data.Rules.SharedRealmDefines.GridSize;
        int localX = cellX - (x * size);
        int localY = cellY - (y * size);
        if (cachedTerritoryInfo == null || localX < 0 || localY < 0 || localX >= size || localY >= size)
        {
            return false;
        }

        cachedTerritoryInfo[localX + (size * localY)] = info;
        return true;
    }

    /// <summary>
    /// Starts working the grid's borders out, on the pool with <paramref name="async"/>, at once without. Refused while a
    /// run is under way, without the grid's territory or without a player. The state becomes
    /// <see cref="TerritoryGridDisplayState.CalculatingTerritory"/> only once the work has started: a grid refused or
    /// evicted keeps the state it had, so it never holds back the overlay of the others.
    /// </summary>
    public bool CalculateTerritoryInfo(bool async)
    {
        if (calculatingTerritory || owner.GetRealmCache() is not { } cache || GetRealmGridData()?.territory is not { } chunk
            || Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        TerritoryGridSnapshot snapshot = TerritoryGridSnapshot.Take(cache, chunk, player, TerritoryTileSet.Instance, owner.GetRealmSize());
        TerritoryGridDisplayState previous = displayState;
        calculatingTerritory = true;
        displayState = TerritoryGridDisplayState.CalculatingTerritory;
        if (!async)
        {
            OnCalculated(snapshot.Calculate());
            return true;
        }

        // The worker only reads its copy and writes its own array; the array comes back through the message queue.
        Action job = Framework.Context.ClientState.Current.Bind(() =>
        {
            TerritoryTileInfo[] result = snapshot.Calculate();
            MessageQueue.InvokeAction(() => OnCalculated(result));
        });
        if (!owner.RunJob(job))
        {
            calculatingTerritory = false;
            displayState = previous;
            return false;
        }

        return true;
    }

    // Main thread: the result lands; a state moved on meanwhile keeps where it is.
    private void OnCalculated(TerritoryTileInfo[] result)
    {
        cachedTerritoryInfo = result;
        calculatingTerritory = false;
        if (displayState == TerritoryGridDisplayState.CalculatingTerritory)
        {
            displayState = TerritoryGridDisplayState.Ready;
        }
        else
        {
            LogUtils.LogWarning("Grid State has changed: " + displayState);
        }
    }
}
