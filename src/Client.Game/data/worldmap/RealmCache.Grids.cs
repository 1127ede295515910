using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

// The realm's map and the marches seen on it, and the supply and lock rules of its tiles.
public partial class RealmCache
{
    /// <summary>The four neighbours of a cell: left, right, top, bottom.</summary>
    public static readonly RealmVectorStruct[] CrossVectors = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];

    private readonly List<RealmGridData> gridsAwaitingMap = [];

    public readonly RealmMarchCache marchCache = new();

    private WorldMapCache? awaitedMaps;

    /// <summary>
    /// The realm's map: the one the world map cache of the record's subtype (the default one without a record)
    /// holds; none while it is not loaded.
    /// </summary>
    public WorldMap? GetWorldMap() => Maps()?.WorldMap;

    private void StoreHeldGrids()
    {
        RealmGridData[] held = [.. gridsAwaitingMap];
        gridsAwaitingMap.Clear();
        foreach (RealmGridData data in held)
        {
            SetGridData(data);
        }
    }

    private WorldMapCache? Maps() =>
        GameClient.GetManager()?.GetInstanceManager()?.GetWorldMapCacheManager()
            .GetWorldMapCache(realm?.Subtype ?? Documents.Realms.RealmMold.DefaultRealmMold);

    // The held grids are stored once the awaited map is published.
    private void OnWorldMapInit(object? sender, EventArgs e)
    {
        if (awaitedMaps != null)
        {
            awaitedMaps.WorldMapInit -= OnWorldMapInit;
            awaitedMaps = null;
        }

        StoreHeldGrids();
    }

    /// <summary>
    /// Whether the realm has no map yet and the map of its subtype (the default one without a record) is
    /// being loaded. A map nobody loads is not waited for.
    /// </summary>
    public bool IsWorldMapLoading() => GetWorldMap() == null && Maps()?.IsLoading() == true;

    private void Hold(RealmGridData data)
    {
        int index = gridsAwaitingMap.FindIndex(held => held.x == data.x && held.y == data.y);
        if (index >= 0)
        {
            gridsAwaitingMap.RemoveAt(index);
        }

        gridsAwaitingMap.Add(data);
        if (awaitedMaps == null && Maps() is { } maps)
        {
            awaitedMaps = maps;
            maps.WorldMapInit += OnWorldMapInit;
        }
    }
}
