using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Engine;

namespace Zorvikar.App.City;

/// <summary>
/// Brings the city view up once the game scene starts: the ground's decorations are sorted into their cells (the
/// structure controller shows the home city's structures itself), and the lighting starts once the realm's map is
/// there (the city is lit by the biome of the home city's cell, which only the map knows).
/// </summary>
internal sealed class CityViewStart : Component
{
    private WorldMapCache? awaitedMap;

    /// <summary>The lighting manager's node, built inactive; it is switched on when the map is there.</summary>
    public SceneObject? lighting;

    protected override void Start()
    {
        // The decorations are sorted into their cells once they are active: the sort finds only active objects.
        if (CityTerrainManager.Instance is { } terrain)
        {
            terrain.InitTerrainObjects();
            terrain.RefreshGrid();
        }

        StartLighting();
    }

    protected override void OnDestroy()
    {
        if (awaitedMap is not null)
        {
            awaitedMap.WorldMapInit -= OnWorldMapInit;
            awaitedMap = null;
        }
    }

    private void StartLighting()
    {
        if (lighting is null)
        {
            return;
        }

        WorldMapCache? cache = GameClient.GetManager()?.GetInstanceManager()?.GetWorldMapCacheManager().GetWorldMapCache(RealmMold.DefaultRealmMold);
        if (cache is not null && !cache.IsLoaded() && cache.LoadWorldMap())
        {
            awaitedMap = cache;
            cache.WorldMapInit += OnWorldMapInit;
            return;
        }

        lighting.SetActive(true);
    }

    private void OnWorldMapInit(object? sender, EventArgs e)
    {
        if (awaitedMap is not null)
        {
            awaitedMap.WorldMapInit -= OnWorldMapInit;
            awaitedMap = null;
        }

        if (EngineObject.IsAlive(this) && lighting is not null)
        {
            lighting.SetActive(true);
        }
    }
}
