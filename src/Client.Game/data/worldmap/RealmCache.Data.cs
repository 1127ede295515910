using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.WorldMap;

// The realm's grids of data: at most MaxGridsCached, one per grid position, in the order they arrived (a
// replaced grid keeps its place). A grid that was never stored reads as none, so a rule can tell "nothing
// there" from "not known yet"; an expired grid stays readable until its next answer replaces it.
public partial class RealmCache
{
    /// <summary>How long the field requests of one moment are gathered before they go out together.</summary>
    public const float FieldRequestDelay = 0.1f;

    /// <summary>The eight neighbours of a tile: the four of <see cref="CrossVectors"/>, then the corners.</summary>
    public static readonly RealmVectorStruct[] SurroundingVectors = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1), new(-1, -1), new(-1, 1), new(1, -1), new(1, 1)];

    private readonly List<RealmGridData> gridCache;

    public IReadOnlyList<RealmGridData> GetAll() => gridCache;

    /// <summary>The stored data of that grid, expired or not; none when it was never stored.</summary>
    public RealmGridData? GetGridData(int gridX, int gridY)
    {
        foreach (RealmGridData data in gridCache)
        {
            if (data.x == gridX && data.y == gridY)
            {
                return data;
            }
        }

        return null;
    }

    public RealmGridData? GetGridDataFromTile(int tileX, int tileY)
    {
        RealmVectorStruct grid = SharedRealmDefines.GetGrid(tileX, tileY);
        return GetGridData(grid.x, grid.y);
    }

    /// <summary>The territory of the tile from its grid; none when the grid or its territory is not stored.</summary>
    public TerritoryTile? GetTerritoryFromTile(int tileX, int tileY) => GetGridDataFromTile(tileX, tileY)?.GetTerritoryAt(tileX, tileY);

    /// <summary>
    /// Stores a grid: in place of the stored grid at its position, or else appended, first dropping the
    /// stored grid furthest from it when the cache is full (the earliest of equals). Then the marches of its
    /// players join the march cache and the grid and its territory are announced. While the realm's map is
    /// still loading the grid waits for it (see <see cref="SetGridData"/>).
    /// </summary>
    public void UpdateGridData(RealmGridData data) => SetGridData(data);

    /// <summary>
    /// The one place a grid is stored and handed on. What is worked out from a stored grid reads the
    /// realm's map, so a grid that arrives while the map is still loading is held (the latest per position)
    /// and stored, in the order it came, once the world map cache publishes the map.
    /// </summary>
    public void SetGridData(RealmGridData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (IsWorldMapLoading())
        {
            Hold(data);
            return;
        }

        Store(data);
        LockGridData(data);
        marchCache.AddMarches(data.players);
        MessageQueue.InvokeGeneric(ref RealmDataUpdateEvent, this, new RealmGridArgs(data));
        MessageQueue.InvokeGeneric(ref TerritoryUpdateEvent, this, new TerritoryEventArgs(data));
    }

    /// <summary>With <paramref name="clearCache"/> every grid and march is dropped; without, every grid reads as expired but stays readable.</summary>
    public void Expire(bool clearCache)
    {
        if (clearCache)
        {
            gridCache.Clear();
            gridsAwaitingMap.Clear();
            marchCache.Clear();
            return;
        }

        foreach (RealmGridData data in gridCache)
        {
            data.Expire();
        }
    }

    /// <summary>
    /// Stamps one tile's territory for an alliance (0 or below for nobody's) before the server's next grid
    /// replaces it. A grid not stored yet is stored bare and expired, so that it is still asked for.
    /// </summary>
    public void SetTerritory(int tileX, int tileY, long allianceUid, bool supply = true)
    {
        RealmGridData? data = GetGridDataFromTile(tileX, tileY);
        if (data == null)
        {
            RealmVectorStruct grid = SharedRealmDefines.GetGrid(tileX, tileY);
            data = new RealmGridData(RealmUid, grid.x, grid.y, TimerManager.GetServerTimeSeconds());
            data.Expire();
            Store(data);
        }

        data.territory ??= new TerritoryChunk(data.x, data.y, new TerritoryTile?[SharedRealmDefines.GridSize * SharedRealmDefines.GridSize]);
        var tile = new TerritoryTileInstance(0, false, supply);
        tile.SetAllianceUid(allianceUid);
        data.UpdateTerritoryTile(tileX, tileY, tile);
    }

    /// <summary>The first player with that uid, grid by grid in the order they arrived; none.</summary>
    public Player? GetPlayerById(long playerUid)
    {
        foreach (RealmGridData data in gridCache)
        {
            if (data.GetPlayerById(playerUid) is { } player)
            {
                return player;
            }
        }

        return null;
    }

    public City? GetCityById(long cityUid)
    {
        foreach (RealmGridData data in gridCache)
        {
            if (data.GetCityById(cityUid) is { } city)
            {
                return city;
            }
        }

        return null;
    }

    /// <summary>The home city of the first grid's player with that uid who has one; none.</summary>
    public City? GetPlayerHomeCity(long playerUid)
    {
        foreach (RealmGridData data in gridCache)
        {
            if (data.GetPlayerById(playerUid)?.GetHome() is { } home)
            {
                return home;
            }
        }

        return null;
    }

    /// <summary>
    /// The first location of the subtype in the rectangle of width × height tiles from
    /// (tileX − width / 2, tileY − height / 2), scanned x by x and upward within each x; stored grids only.
    /// </summary>
    public Location? GetAdjacentLocation(string? locationSubtype, int tileX, int tileY, int width, int height) =>
        FindInRectangle(tileX, tileY, width, height, location => string.Equals(location.Subtype, locationSubtype, StringComparison.Ordinal));

    public Location? GetAdjacentLocation(IReadOnlyCollection<string>? locationSubtypes, int tileX, int tileY, int width, int height) =>
        locationSubtypes == null ? null : FindInRectangle(tileX, tileY, width, height, location => location.Subtype is { } subtype && locationSubtypes.Contains(subtype));

    public bool IsAdjacentToRealmLocation(int tileX, int tileY) => IsAdjacentToRealmLocation(tileX, tileY, 3, 3);

    /// <summary>Whether any tile of the rectangle around the tile holds a city, a location or a territory node.</summary>
    public bool IsAdjacentToRealmLocation(int tileX, int tileY, int width, int height)
    {
        int left = tileX - (width / 2);
        int bottom = tileY - (height / 2);
        for (int x = left; x < left + width; x++)
        {
            for (int y = bottom; y < bottom + height; y++)
            {
                if (GetGridDataFromTile(x, y) is { } data
                    && (data.GetRealmCityAt(x, y) != null || data.GetLocationAt(x, y) != null || data.GetTerritoryNodeAt(x, y) != null))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// The valid grids of the rectangle from the grid of tile A to the grid of tile B, x by x and upward
    /// within each x; empty when B's grid lies left of or below A's.
    /// </summary>
    public List<RealmVectorStruct> GetVisibleGrids(RealmVectorStruct tileA, RealmVectorStruct tileB)
    {
        float inverted = SharedRealmDefines.GridSizeInverted;
        var from = new RealmVectorStruct((int)(tileA.x * inverted), (int)(tileA.y * inverted));
        var to = new RealmVectorStruct((int)(tileB.x * inverted), (int)(tileB.y * inverted));
        var grids = new List<RealmVectorStruct>();
        for (int x = from.x; x <= to.x; x++)
        {
            for (int y = from.y; y <= to.y; y++)
            {
                if (SharedRealmDefines.IsValidSector(realm, x, y))
                {
                    grids.Add(new RealmVectorStruct(x, y));
                }
            }
        }

        return grids;
    }

    private void Store(RealmGridData data)
    {
        for (int i = 0; i < gridCache.Count; i++)
        {
            if (gridCache[i].x == data.x && gridCache[i].y == data.y)
            {
                gridCache[i] = data;
                return;
            }
        }

        if (gridCache.Count > 0 && gridCache.Count >= MaxGridsCached)
        {
            gridCache.RemoveAt(FurthestFrom(data));
        }

        gridCache.Add(data);
    }

    private int FurthestFrom(RealmGridData data)
    {
        int furthest = 0;
        double largest = -1;
        for (int i = 0; i < gridCache.Count; i++)
        {
            double dx = gridCache[i].x - (double)data.x;
            double dy = gridCache[i].y - (double)data.y;
            double distance = (dx * dx) + (dy * dy);
            if (distance > largest)
            {
                largest = distance;
                furthest = i;
            }
        }

        return furthest;
    }

    private Location? FindInRectangle(int tileX, int tileY, int width, int height, Func<Location, bool> matches)
    {
        int left = tileX - (width / 2);
        int bottom = tileY - (height / 2);
        for (int x = left; x < left + width; x++)
        {
            for (int y = bottom; y < bottom + height; y++)
            {
                if (GetGridDataFromTile(x, y)?.GetLocationAt(x, y) is { } location && matches(location))
                {
                    return location;
                }
            }
        }

        return null;
    }
}
