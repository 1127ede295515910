using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// A square of tiles around one tile of a realm, read from the realm cache's stored grids, for the border
/// rules to match. A tile outside the realm reads as <see cref="TerritoryTile.Empty"/>; a tile of a grid that
/// is not stored reads as none.
/// </summary>
public class TerritoryCursor
{
    public readonly int size;

    public readonly int edgeOffset;

    /// <summary>The tiles around the position, indexed [x, y], as the last <see cref="Populate"/> read them.</summary>
    public readonly TerritoryTile?[,] tiles;

    public RealmCache? realmCache;

    public RealmMold? realmMold;

    public RealmVectorStruct position;

    public readonly RealmVectorStruct relativeCenter;

    // The grid of the last look-up, kept while the next tile lies in it too.
    private RealmGridData? currentGridData;

    public TerritoryCursor(int size)
    {
        if (size % 2 == 0)
        {
            FrameworkLogger.Error("Size is not an odd number");
        }

        this.size = size;
        edgeOffset = size / 2;
        tiles = new TerritoryTile?[size, size];
        relativeCenter = new RealmVectorStruct(edgeOffset, edgeOffset);
    }

    /// <summary>Reads from the realm's cache (asked for when missing) within the bounds of the realm subtype's document.</summary>
    public void SetRealm(long realmUid, string? realmSubtype)
    {
        realmCache = SharedPlayerUtils.GetRealmController()?.GetRealmCache(realmUid, true);
        realmMold = MoldManager.Get()?.GetMold<RealmMold>(realmSubtype);
        currentGridData = null;
    }

    public void Move(int x, int y) => position = new RealmVectorStruct(x, y);

    public RealmVectorStruct GetPosition() => position;

    public RealmVectorStruct GetCenterTileIndex() => relativeCenter;

    public TerritoryTile? GetCenterTile() => tiles[edgeOffset, edgeOffset];

    public TerritoryTile? GetTileAt(int x, int y) => tiles[x, y];

    /// <summary>The territory at the position, read now.</summary>
    public TerritoryTile? Peek() => GetTerritoryAt(position.x, position.y);

    /// <summary>Reads every tile of the square around the position.</summary>
    public void Populate()
    {
        int realmSize = realmMold?.size ?? 0;
        for (int j = 0; j < size; j++)
        {
            for (int i = 0; i < size; i++)
            {
                int x = position.x + j - edgeOffset;
                int y = position.y + i - edgeOffset;
                tiles[j, i] = x < 0 || y < 0 || x >= realmSize || y >= realmSize ? TerritoryTile.Empty : GetTerritoryAt(x, y);
            }
        }
    }

    private TerritoryTile? GetTerritoryAt(int x, int y)
    {
        var grid = SharedRealmDefines.GetGrid(x, y);
        if (currentGridData == null || currentGridData.GridX != grid.x || currentGridData.GridY != grid.y)
        {
            currentGridData = realmCache?.GetGridData(grid.x, grid.y);
        }

        if (currentGridData == null)
        {
            return null;
        }

        return currentGridData.territory is { } chunk
            ? chunk.GetTerritory(x - chunk.relativeTileX, y - chunk.relativeTileY) ?? TerritoryTile.Empty
            : TerritoryTile.Empty;
    }
}
