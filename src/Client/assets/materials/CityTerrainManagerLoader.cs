using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Features.City.Terrain;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>Loads the city terrain manager from its blueprint.</summary>
public sealed class CityTerrainManagerLoader : EngineComponentLoader<CityTerrainManager>
{
}
