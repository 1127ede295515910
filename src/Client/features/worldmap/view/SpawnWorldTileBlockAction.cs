using Zorvikar.Client.Features.WorldMap.Terrain;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>Gives a block of a new chunk's tiles their place and model; their colliders follow at up to one below the tile base.</summary>
public sealed class SpawnWorldTileBlockAction : WorldTileBlockAction
{
    public SpawnWorldTileBlockAction(TileActionPerBlueprintInfo blueprintInfo, int instancesStart, int instancesEnd, int priority, float queuedTime)
        : base(blueprintInfo, instancesStart, instancesEnd, priority, queuedTime)
    {
    }

    protected override void ExecuteInstance(TileInstanceData instance)
    {
        var info = blueprintInfo;
        info.builder.SpawnWorldTile(info.worldMap, info.tileSet, info.chunk, info.tileId, instance, info.tileBlueprint, info.blueprintDetails);
    }

    protected override void OnBlockDone() => QueueNext(blueprintInfo.builder.BlockActions.Colliders(
        blueprintInfo, instancesStart, instancesEnd, WorldUtils.CalculateTileCollisionPriority(priority, blueprintInfo.builder.actionPriorityBase - 1)));

    public override string GetName() => Name(",");
}
