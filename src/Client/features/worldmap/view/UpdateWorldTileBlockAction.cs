using Zorvikar.Client.Features.WorldMap.Terrain;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// Moves a block of a reused chunk's tiles to their new place and model, making any tile the chunk lacks; their
/// colliders follow at up to half the tile base, after the colliders of chunks being made.
/// </summary>
public sealed class UpdateWorldTileBlockAction : WorldTileBlockAction
{
    public UpdateWorldTileBlockAction(TileActionPerBlueprintInfo blueprintInfo, int instancesStart, int instancesEnd, int priority, float queuedTime)
        : base(blueprintInfo, instancesStart, instancesEnd, priority, queuedTime)
    {
    }

    protected override void ExecuteInstance(TileInstanceData instance)
    {
        var info = blueprintInfo;
        if (info.chunk.GetTileAt(instance.index) is { } tile)
        {
            info.builder.UpdateWorldTile(info.worldMap, info.tileSet, tile, info.chunk, info.tileId, instance, info.tileBlueprint, info.blueprintDetails);
        }
        else
        {
            info.builder.SpawnWorldTile(info.worldMap, info.tileSet, info.chunk, info.tileId, instance, info.tileBlueprint, info.blueprintDetails);
        }
    }

    protected override void OnBlockDone() => QueueNext(blueprintInfo.builder.BlockActions.Colliders(
        blueprintInfo, instancesStart, instancesEnd, WorldUtils.CalculateTileCollisionPriority(priority, blueprintInfo.builder.actionPriorityBase >> 1)));

    public override string GetName() => Name(", ");
}
