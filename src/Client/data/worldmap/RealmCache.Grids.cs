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
}
