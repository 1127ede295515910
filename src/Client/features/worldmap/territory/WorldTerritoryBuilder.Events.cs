using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap.Territory;

// The realm cache's territory changes: a whole grid is worked out again with its neighbours, whose border cells it
// touches; a single cell is drawn at once with the eight around it.
public sealed partial class WorldTerritoryBuilder
{
    public void OnTerritoryUpdate(object? sender, TerritoryEventArgs args)
    {
        switch (args.eventType)
        {
            case TerritoryEventType.Chunk:
                if (!gridStates.ContainsKey(new RealmVectorStruct(args.data.x, args.data.y)))
                {
                    return;
                }

                for (int gy = args.data.y - 1; gy <= args.data.y + 1; gy++)
                {
                    for (int gx = args.data.x - 1; gx <= args.data.x + 1; gx++)
                    {
                        GetGridState(gx, gy)?.SetDirty(true);
                    }
                }

                BuildGridsAsync();
                break;
            case TerritoryEventType.Tile:
                RealmVectorStruct grid = SharedRealmDefines.GetGrid(args.position.x, args.position.y);
                if (gridStates.TryGetValue(grid, out var state) && !UpdateTile(args.position.x, args.position.y))
                {
                    state.SetDirty(true);
                    BuildGridsAsync();
                }

                break;
        }
    }

    /// <summary>
    /// Works out the cell and the eight around it from the live cache and draws them on their tiles; false without a
    /// player. A grid whose work is under way is marked to be worked out again: its result, from a copy taken before
    /// this change, would otherwise put the old pieces back when it lands.
    /// </summary>
    public bool UpdateTile(int x, int y)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        var cursor = new TerritoryCursor(3);
        cursor.SetRealm(realmUid, realmSubtype);
        int c = CellsPerTile;
        for (int cellY = y - 1; cellY <= y + 1; cellY++)
        {
            for (int cellX = x - 1; cellX <= x + 1; cellX++)
            {
                RealmVectorStruct grid = SharedRealmDefines.GetGrid(cellX, cellY);
                if (!gridStates.TryGetValue(grid, out var state))
                {
                    continue;
                }

                if (state.IsCalculating())
                {
                    state.SetDirty(true);
                }

                if (!state.HasCachedTerritoryInfo())
                {
                    continue;
                }

                cursor.Move(cellX, cellY);
                cursor.Populate();
                TerritoryTile? centre = cursor.GetCenterTile();
                TerritoryTileInfo info = centre == null || centre == TerritoryTile.Empty ? default : TerritoryTileSet.Instance.GetTerritoryTileInfo(cursor, player);
                state.SetTile(cellX, cellY, info);

                if (builder.GetActiveChunk(grid) is not { } chunk)
                {
                    continue;
                }

                if (chunk.GetTile(cellX, cellY, builder.gridTileSize, c) is not WorldTerrainTile tile)
                {
                    LogUtils.LogError("Unable to find tile at: (" + cellX + ", " + cellY + ")");
                    continue;
                }

                // A tile that has shown no territory needs no overlay to show none.
                if (info.alignmentType == TerritoryAlignmentType.Empty && tile.territory == null)
                {
                    continue;
                }

                WorldTerrainTileTerritory territory = tile.EnsureTerritory(materials);
                RealmVectorStruct position = tile.GetTerrainPosition();
                territory.SetTerritory(cellX - (c * position.x), (c * position.y) + c - 1 - cellY, info);
            }
        }

        return true;
    }
}
