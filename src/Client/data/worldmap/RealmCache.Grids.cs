using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

// The realm's map and the marches seen on it, and the supply and lock rules of its tiles.
public partial class RealmCache
{
    /// <summary>The four neighbours of a cell: left, right, top, bottom.</summary>
    public static readonly RealmVectorStruct[] CrossVectors = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];

    private readonly List<RealmGridData> gridsAwaitingMap = [];
    private WorldMap? worldMap;

    public readonly RealmMarchCache marchCache = new();

    /// <summary>The realm's map; none while it is not loaded.</summary>
    public WorldMap? GetWorldMap() => worldMap;

    /// <summary>Gives the realm its map; the grids that arrived while it was loading are stored now.</summary>
    public void SetWorldMap(WorldMap? map)
    {
        worldMap = map;
        if (map == null || gridsAwaitingMap.Count == 0)
        {
            return;
        }

        RealmGridData[] held = [.. gridsAwaitingMap];
        gridsAwaitingMap.Clear();
        foreach (RealmGridData data in held)
        {
            SetGridData(data);
        }
    }

    /// <summary>
    /// Whether the realm has no map yet and the map of its subtype (the default one without a record) is
    /// being loaded. A map nobody loads is not waited for.
    /// </summary>
    public bool IsWorldMapLoading() =>
        worldMap == null && GameClient.GetManager()?.GetInstanceManager()?.GetWorldMapCacheManager() is { } maps
            && maps.IsLoading(realm?.Subtype ?? Documents.Realms.RealmMold.DefaultRealmMold);

    private void Hold(RealmGridData data)
    {
        int index = gridsAwaitingMap.FindIndex(held => held.x == data.x && held.y == data.y);
        if (index >= 0)
        {
            gridsAwaitingMap.RemoveAt(index);
        }

        gridsAwaitingMap.Add(data);
    }

    /// <summary>
    /// Whether a cell can be supplied from its neighbours (left, right, top, bottom; cells without territory
    /// skipped): a player in an alliance needs a supplying cell of that alliance, a player without one a
    /// neutral cell. Nobody can supply without a current player.
    /// </summary>
    public bool CanSupply(int x, int y)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        var allianceUid = player.GetAllianceUid();
        foreach (var step in CrossVectors)
        {
            if (GetTerritoryFromTile(x + step.x, y + step.y) is not { } tile)
            {
                continue;
            }

            if (allianceUid > 0 ? tile.HasSupply() && tile.IsFriendlyTerritory(allianceUid) : tile.IsNeutral())
            {
                return true;
            }
        }

        return false;
    }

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
