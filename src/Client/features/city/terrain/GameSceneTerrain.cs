using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;

namespace Zorvikar.Client.Features.City.Terrain;

/// <summary>The city's terrain manager as the game scene offers it to the city's biome pieces.</summary>
public static class GameSceneTerrain
{
    /// <summary>Tells the listener once the city's terrain manager exists (at once when it already does).</summary>
    public static void OnCityTerrainManagerAvailable(this GameScene scene, IEngineComponentLoaderListener<CityTerrainManager> listener) =>
        // The city builds its terrain manager itself rather than through a component loader, so there is no loader to hand on.
        CityTerrainManager.OnAvailable(manager => listener.OnTargetEngineComponentInstantiated(null!, manager));
}
