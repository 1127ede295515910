using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

// The realm's map, its loaded grids, the territory of its cells and the marches seen on it, as the cell and
// destination rules read them. A grid that was never loaded reads as none, so a rule can tell "nothing
// there" from "not known yet".
public partial class RealmCache
{
    private readonly Dictionary<(int X, int Y), RealmGridData> grids = new();
    private readonly Dictionary<(int X, int Y), TerritoryTile> territory = new();
    private WorldMap? worldMap;

    public readonly RealmMarchCache marchCache = new();

    /// <summary>The realm's map; none while it is not loaded.</summary>
    public WorldMap? GetWorldMap() => worldMap;

    public void SetWorldMap(WorldMap? map) => worldMap = map;

    /// <summary>The grid of that grid position, as it was last loaded; none when it never was.</summary>
    public RealmGridData? GetGridData(int gridX, int gridY) => grids.GetValueOrDefault((gridX, gridY));

    public RealmGridData? GetGridDataFromTile(int x, int y)
    {
        var grid = SharedRealmDefines.GetGrid(x, y);
        return GetGridData(grid.x, grid.y);
    }

    /// <summary>Keeps a loaded grid, in place of the one loaded before at its position.</summary>
    public void SetGridData(RealmGridData gridData) => grids[(gridData.GridX, gridData.GridY)] = gridData;

    /// <summary>Who holds the cell's territory; none for a cell no territory reaches.</summary>
    public TerritoryTile? GetTerritoryFromTile(int x, int y) => territory.TryGetValue((x, y), out var tile) ? tile : null;

    public void SetTerritory(int x, int y, long allianceUid) => territory[(x, y)] = new TerritoryTile(allianceUid);

    /// <summary>
    /// Whether nothing may be placed on the cell: a city stands on it, or an unshielded home city or a
    /// strategic outpost stands next to it. A cell the map blocks is not locked, it is blocked.
    /// </summary>
    public bool IsLocked(int x, int y, long allianceUid)
    {
        if (worldMap == null || worldMap.IsBlocked(x, y))
        {
            return false;
        }

        if (GetGridDataFromTile(x, y)?.GetRealmCityAt(x, y) != null)
        {
            return true;
        }

        for (var cellX = x - 1; cellX <= x + 1; cellX++)
        {
            for (var cellY = y - 1; cellY <= y + 1; cellY++)
            {
                if ((cellX != x || cellY != y) && GetGridDataFromTile(cellX, cellY)?.GetRealmCityAt(cellX, cellY)?.city is { } city
                    && (city.IsOutpost() ? HasStrategicOutpost(city) : !city.HasShield()))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static bool HasStrategicOutpost(Model.Cities.City city)
    {
        foreach (var structure in city.GetStructures())
        {
            if (structure.IsStrategicOutpost())
            {
                return true;
            }
        }

        return false;
    }
}
