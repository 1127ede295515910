using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>The city scene's ground.</summary>
public class CityTerrainManager : Component
{
}
