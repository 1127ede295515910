using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>Shapes the world map's ground under the objects that stand on it.</summary>
public sealed partial class WorldTerrainManager : Component
{
}
