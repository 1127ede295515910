using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Features.City.Terrain;

namespace Zorvikar.Client.Assets.Scenes;

public partial class GameScene
{
    /// <summary>Tells the listener once the city's terrain manager exists (at once when it already does).</summary>
    public void OnCityTerrainManagerAvailable(IEngineComponentLoaderListener<CityTerrainManager> listener) =>
        // The city builds its terrain manager itself rather than through a component loader, so there is no loader to hand on.
        CityTerrainManager.OnAvailable(manager => listener.OnTargetEngineComponentInstantiated(null!, manager));
}
