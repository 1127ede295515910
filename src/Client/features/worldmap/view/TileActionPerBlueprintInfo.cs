using Zorvikar.Client.Data.WorldMap;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// What every block action of one tile model in one chunk shares. The instances are the chunk's own list, not a copy:
/// when the chunk recycles its tile data the list empties, and a block still waiting runs over nothing.
/// </summary>
public sealed class TileActionPerBlueprintInfo(
    ZorvikWorldMapBuilder builder,
    Map worldMap,
    WorldMapTileSet tileSet,
    WorldMap3DChunkZorvik chunk,
    List<TileInstanceData> instances,
    TileBlueprint tileBlueprint,
    TileBlueprintDetails blueprintDetails,
    int tileId)
{
    public readonly ZorvikWorldMapBuilder builder = builder;
    public readonly Map worldMap = worldMap;
    public readonly WorldMapTileSet tileSet = tileSet;
    public readonly WorldMap3DChunkZorvik chunk = chunk;
    public readonly List<TileInstanceData> instances = instances;
    public readonly TileBlueprint tileBlueprint = tileBlueprint;
    public readonly TileBlueprintDetails blueprintDetails = blueprintDetails;
    public readonly int tileId = tileId;
}
