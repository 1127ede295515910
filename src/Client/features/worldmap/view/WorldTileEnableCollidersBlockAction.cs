using Zorvikar.Client.Features.WorldMap.Terrain;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// Switches a block's tile colliders on, tells the chunk the block's meshes are done, and cuts the block into detail
/// blocks of at most a quarter of a mesh block each, every one at the priority of its own first tile.
/// </summary>
public sealed class WorldTileEnableCollidersBlockAction : WorldTileBlockAction
{
    public const float DetailsSplits = 4.0f;

    public WorldTileEnableCollidersBlockAction(TileActionPerBlueprintInfo blueprintInfo, int instancesStart, int instancesEnd, int priority)
        : base(blueprintInfo, instancesStart, instancesEnd, priority, CurrentFrameTime())
    {
    }

    protected override void ExecuteInstance(TileInstanceData instance)
    {
        if (blueprintInfo.chunk.GetTileAt(instance.index)?.MeshCollider is { } collider)
        {
            collider.Enabled = true;
        }
    }

    protected override void OnBlockDone()
    {
        blueprintInfo.chunk.DeductBlueprintMeshAction();

        // The event above may have let a listener take the chunk for another grid: this block's work ended with it.
        if (isCancelled)
        {
            return;
        }

        int split = (int)MathF.Ceiling(blueprintInfo.builder.actionBlockSize / DetailsSplits);
        int count = InstancesStop - instancesStart;
        int cap = blueprintInfo.builder.actionPriorityBase >> 2;
        if (count <= split)
        {
            if (count > 0)
            {
                QueueNext(blueprintInfo.builder.BlockActions.Details(blueprintInfo, instancesStart, instancesStart + count, WorldUtils.CalculateTileDetailPriority(priority, cap)));
            }

            return;
        }

        for (int offset = 0; offset < count; offset += split)
        {
            int start = instancesStart + offset;
            int detailPriority = WorldUtils.CalculateTileDetailPriority(blueprintInfo.instances[start].priority, cap);
            QueueNext(blueprintInfo.builder.BlockActions.Details(blueprintInfo, start, start + Math.Min(split, count - offset), detailPriority));
        }
    }

    public override string GetName() => Name(", ");
}
