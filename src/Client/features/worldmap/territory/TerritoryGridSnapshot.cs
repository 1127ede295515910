using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.Territory;

/// <summary>
/// What a grid's border work reads, copied on the main thread: the grid's tiles and the ring of tiles around it from
/// its neighbours, each alliance's alignment to the player, and the rule set. The worker then reads nothing live, so a
/// tile pushed, a grid evicted or an alliance changed while it runs can neither tear its reading nor race the cache.
/// </summary>
public sealed class TerritoryGridSnapshot
{
    private readonly int size;
    private readonly int side;
    private readonly TerritoryTile?[] tiles;
    private readonly Dictionary<long, TerritoryAlignmentType> alignments;
    private readonly TerritoryTileSet tileSet;

    private TerritoryGridSnapshot(int size, TerritoryTile?[] tiles, Dictionary<long, TerritoryAlignmentType> alignments, TerritoryTileSet tileSet)
    {
        this.size = size;
        side = size + 2;
        this.tiles = tiles;
        this.alignments = alignments;
        this.tileSet = tileSet;
    }

    /// <summary>
    /// Copies the chunk and the ring around it as the cursor would read them: a cell outside the realm is nobody's, a
    /// cell of a grid not stored is unknown. Tiles are copied as unchangeable tiles, one per alliance and supply.
    /// </summary>
    public static TerritoryGridSnapshot Take(RealmCache cache, TerritoryChunk chunk, Player player, TerritoryTileSet tileSet, int realmSize)
    {
        int size = chunk.size;
        int side = size + 2;
        var tiles = new TerritoryTile?[side * side];
        var frozen = new Dictionary<(long, bool, bool), TerritoryTile>();
        var alignments = new Dictionary<long, TerritoryAlignmentType>();
        for (int r = -1; r <= size; r++)
        {
            for (int k = -1; k <= size; k++)
            {
                int x = chunk.relativeTileX + k;
                int y = chunk.relativeTileY + r;
                TerritoryTile? tile;
                if (k >= 0 && k < size && r >= 0 && r < size)
                {
                    tile = chunk.GetTerritory(k, r) ?? TerritoryTile.Empty;
                }
                else if (x < 0 || y < 0 || x >= realmSize || y >= realmSize)
                {
                    tile = TerritoryTile.Empty;
                }
                else
                {
                    tile = cache.GetGridDataFromTile(x, y) is { } neighbour ? neighbour.GetTerritoryAt(x, y) ?? TerritoryTile.Empty : null;
                }

                tiles[(k + 1) + ((r + 1) * side)] = Freeze(tile, frozen, alignments, player);
            }
        }

        return new TerritoryGridSnapshot(size, tiles, alignments, tileSet);
    }

    /// <summary>The border piece of every cell of the grid, x fastest; cells nobody holds stay empty.</summary>
    public TerritoryTileInfo[] Calculate()
    {
        var result = new TerritoryTileInfo[size * size];
        var cursor = new TerritoryCursor(3);
        Func<long, TerritoryAlignmentType> alignmentOf = AlignmentOf;
        for (int r = 0; r < size; r++)
        {
            for (int k = 0; k < size; k++)
            {
                TerritoryTile? centre = tiles[(k + 1) + ((r + 1) * side)];
                if (centre == null || centre == TerritoryTile.Empty)
                {
                    continue;
                }

                for (int j = 0; j < 3; j++)
                {
                    for (int i = 0; i < 3; i++)
                    {
                        cursor.tiles[j, i] = tiles[(k + j) + ((r + i) * side)];
                    }
                }

                result[k + (size * r)] = tileSet.GetTerritoryTileInfo(cursor, alignmentOf);
            }
        }

        return result;
    }

    private TerritoryAlignmentType AlignmentOf(long allianceUid) =>
        alignments.TryGetValue(allianceUid, out var alignment) ? alignment : TerritoryAlignmentType.Enemy;

    private static TerritoryTile? Freeze(TerritoryTile? tile, Dictionary<(long, bool, bool), TerritoryTile> frozen, Dictionary<long, TerritoryAlignmentType> alignments, Player player)
    {
        if (tile == null || tile == TerritoryTile.Empty)
        {
            return tile;
        }

        long alliance = tile.GetAllianceUid();
        var key = (alliance, tile.HasSupply(), tile.IsFriendlyTerritory());
        if (!frozen.TryGetValue(key, out var copy))
        {
            copy = new TerritoryTile(alliance, key.Item3, key.Item2);
            frozen[key] = copy;
        }

        if (alliance > 0 && !alignments.ContainsKey(alliance))
        {
            alignments[alliance] = player.GetTerritoryAlignmentWith(alliance);
        }

        return copy;
    }
}
