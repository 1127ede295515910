using Zorvikar.Client.Framework.Context;
namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Where terrain building finds the season's materials; the world view installs the manager.</summary>
public static class WorldMapTerrainFactory
{
    private static readonly ContextLocal<IWorldMapTerrainSeasonManager?> terrainSeasonManager = new();
    public static IWorldMapTerrainSeasonManager? TerrainSeasonManager { get => terrainSeasonManager.Value; set => terrainSeasonManager.Value = value; }
}
