using System.Diagnostics.CodeAnalysis;
using Zorvikar.Client.Data.WorldMap;
using Map = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// What every block action of one tile model in one chunk shares. The instances are the chunk's own list, not a copy:
/// when the chunk recycles its tile data the list empties, and a block still waiting runs over nothing. The builder
/// keeps it for a later filling once its chunk has cleaned up and no stage of it stays with the queue
/// (<see cref="TileBlockActionPool"/>); until then it is set once and does not change.
/// </summary>
public sealed class TileActionPerBlueprintInfo
{
    public TileActionPerBlueprintInfo(
        ZorvikWorldMapBuilder builder,
        Map worldMap,
        WorldMapTileSet tileSet,
        WorldMap3DChunkZorvik chunk,
        List<TileInstanceData> instances,
        TileBlueprint tileBlueprint,
        TileBlueprintDetails blueprintDetails,
        int tileId)
        => Reuse(builder, worldMap, tileSet, chunk, instances, tileBlueprint, blueprintDetails, tileId);

    public ZorvikWorldMapBuilder builder;
    public Map worldMap;
    public WorldMapTileSet tileSet;
    public WorldMap3DChunkZorvik chunk;
    public List<TileInstanceData> instances;
    public TileBlueprint tileBlueprint;
    public TileBlueprintDetails blueprintDetails;
    public int tileId;

    /// <summary>A stage of it had not run when its chunk cleaned up: the queue may still hold that stage, so it is not reused.</summary>
    internal bool IsHeld { get; set; }

    /// <summary>Sets a spare up for another chunk's model, as new.</summary>
    [MemberNotNull(nameof(builder), nameof(worldMap), nameof(tileSet), nameof(chunk), nameof(instances), nameof(tileBlueprint), nameof(blueprintDetails))]
    internal void Reuse(
        ZorvikWorldMapBuilder builder,
        Map worldMap,
        WorldMapTileSet tileSet,
        WorldMap3DChunkZorvik chunk,
        List<TileInstanceData> instances,
        TileBlueprint tileBlueprint,
        TileBlueprintDetails blueprintDetails,
        int tileId)
    {
        this.builder = builder;
        this.worldMap = worldMap;
        this.tileSet = tileSet;
        this.chunk = chunk;
        this.instances = instances;
        this.tileBlueprint = tileBlueprint;
        this.blueprintDetails = blueprintDetails;
        this.tileId = tileId;
        IsHeld = false;
    }
}
