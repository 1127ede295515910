namespace Zorvikar.Client.Data.WorldMap;

/// <summary>Where terrain building finds the season's materials; the world view installs the manager.</summary>
public static class WorldMapTerrainFactory
{
    public static IWorldMapTerrainSeasonManager? TerrainSeasonManager { get; set; }
}
