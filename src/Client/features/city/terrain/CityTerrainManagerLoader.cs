using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Features.City.Terrain;

/// <summary>Loads the city terrain manager from its blueprint.</summary>
public sealed class CityTerrainManagerLoader : EngineComponentLoader<CityTerrainManager>
{
}
