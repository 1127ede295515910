using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>A terrain tile of the 3D world map, made from a tile blueprint of the tile set.</summary>
public class WorldTerrainTile : WorldMap3DTile
{
}
