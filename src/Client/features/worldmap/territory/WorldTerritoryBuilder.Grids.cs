using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap.Territory;

// The visible grids' overlay: gathered each tick, worked out on the pool, and laid on their chunks all together.
public sealed partial class WorldTerritoryBuilder
{
    /// <summary>Cells per terrain tile side.</summary>
    public int CellsPerTile => builder.gridTileSize < 1 ? 1 : SharedRealmDefines.GridSize / builder.gridTileSize;

    /// <summary>The grid states the last gather kept: visible, stored with territory, and dirty or not yet shown.</summary>
    public IReadOnlyList<TerritoryGridState> ActiveGridStates => activeGridStates;

    /// <summary>
    /// Takes the realm on view when the view never announced it: the home realm is shown without a switch.
    /// </summary>
    public void FollowShownRealm()
    {
        if (CoreWorldMapController.Instance is DefaultWorldMapController controller && controller.GetCurrentRealmId() is > 0 and var shown && shown != realmUid)
        {
            SetRealmUid(shown);
        }
    }

    /// <summary>Keeps the visible grids whose overlay must be worked out or laid on; a grid seen for the first time gets its state.</summary>
    public void GatherGridStates()
    {
        activeGridStates.Clear();
        if (CoreWorldMapController.Instance is not DefaultWorldMapController controller)
        {
            return;
        }

        foreach (RealmVectorStruct grid in controller.GetGridsVisible())
        {
            if (!gridStates.TryGetValue(grid, out var state))
            {
                state = new TerritoryGridState(this, realmUid, realmSubtype, grid.x, grid.y);
                gridStates[grid] = state;
            }

            if ((state.IsDirty() || state.GetDisplayState() != TerritoryGridDisplayState.Active) && state.HasTerritoryData())
            {
                activeGridStates.Add(state);
            }
        }
    }

    /// <summary>
    /// Starts the work of every gathered grid that is new or shown, then, once every gathered grid is worked out, lays
    /// them all on their chunks.
    /// </summary>
    public void BuildGridsAsync()
    {
        int ready = 0;
        foreach (TerritoryGridState state in activeGridStates)
        {
            switch (state.GetDisplayState())
            {
                case TerritoryGridDisplayState.Inactive or TerritoryGridDisplayState.Active:
                    if (state.CalculateTerritoryInfo(true))
                    {
                        state.SetDirty(false);
                    }

                    break;
                case TerritoryGridDisplayState.Ready:
                    ready++;
                    break;
            }
        }

        if (ready != activeGridStates.Count)
        {
            return;
        }

        foreach (TerritoryGridState state in activeGridStates)
        {
            if (UpdateGrid(state))
            {
                state.SetDisplayState(TerritoryGridDisplayState.Active);
            }
        }
    }

    /// <summary>Works every gathered grid out on the main thread and lays it on at once, display states aside.</summary>
    public void BuildGridsSync()
    {
        foreach (TerritoryGridState state in activeGridStates)
        {
            BuildGrid(state);
        }
    }

    /// <summary>
    /// Lays a worked-out grid on its chunk's terrain tiles; false without a player, a result or the grid's chunk (the
    /// grid stays ready and is tried again on the next tick).
    /// </summary>
    public bool UpdateGrid(TerritoryGridState state) =>
        Player.GetCurrentPlayer() != null && state.GetCachedTerritoryInfo() is { } info && Apply(state, info);

    private void BuildGrid(TerritoryGridState state)
    {
        if (realmCache != null && state.GetRealmGridData()?.territory is { } chunk && Player.GetCurrentPlayer() is { } player)
        {
            Apply(state, TerritoryGridSnapshot.Take(realmCache, chunk, player, TerritoryTileSet.Instance, GetRealmSize()).Calculate());
        }
    }

    // One c × c array serves every tile of the chunk: a tile's overlay takes what it needs during the call.
    private bool Apply(TerritoryGridState state, TerritoryTileInfo[] info)
    {
        if (builder.GetActiveChunk(new RealmVectorStruct(state.x, state.y)) is not { } chunk)
        {
            return false;
        }

        int size = SharedRealmDefines.GridSize;
        int c = CellsPerTile;
        int originX = size * state.x;
        int originY = size * state.y;
        var local = new TerritoryTileInfo[c, c];
        foreach (WorldMap3DTile tile in chunk.GetTiles())
        {
            if (tile.IsDestroyed || tile is not WorldTerrainTile terrainTile)
            {
                continue;
            }

            bool empty = true;
            RealmVectorStruct position = tile.GetTerrainPosition();
            for (int i = 0; i < c; i++)
            {
                for (int k = 0; k < c; k++)
                {
                    int cellX = (c * position.x) + i;
                    int cellY = (c * position.y) + k;
                    int index = (cellX - originX) + (size * (cellY - originY));
                    if (index < 0 || index >= info.Length)
                    {
                        LogUtils.LogError("Invalid Index: " + index + " (" + cellX + "," + cellY + ") - (" + originX + "," + originY + ")");
                        local[i, c - 1 - k] = default;
                    }
                    else
                    {
                        local[i, c - 1 - k] = info[index];
                    }

                    empty &= local[i, c - 1 - k].alignmentType == TerritoryAlignmentType.Empty;
                }
            }

            // A tile with no territory on its cells needs no overlay: one it has already is cleared.
            if (empty && terrainTile.territory == null)
            {
                continue;
            }

            terrainTile.EnsureTerritory(materials).SetTerritory(local);
        }

        return true;
    }
}
