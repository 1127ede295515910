using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The builder's spare tile block stages, one stack per stage. A chunk cleaning up its work for another use gives
/// back the stages that have run (the queue let go of each as its run returned); one still waiting in the queue, or
/// running as the chunk is taken, stays the queue's and is not reused. Panning thus queues its stages from these
/// stacks once every chunk was filled a few times.
/// </summary>
public sealed class TileBlockActionPool
{
    private readonly Stack<SpawnWorldTileBlockAction> spawns = new();
    private readonly Stack<UpdateWorldTileBlockAction> updates = new();
    private readonly Stack<WorldTileEnableCollidersBlockAction> colliders = new();
    private readonly Stack<SetTileDetailsBlockAction> details = new();
    private readonly Stack<TileActionPerBlueprintInfo> infos = new();

    /// <summary>Stages waiting to be taken again, of every kind.</summary>
    public int SpareCount => spawns.Count + updates.Count + colliders.Count + details.Count;

    /// <summary>A mesh stage for a new chunk's block.</summary>
    public SpawnWorldTileBlockAction Spawn(TileActionPerBlueprintInfo info, int start, int end, int priority, float queuedTime) =>
        Take(spawns, info, start, end, priority, queuedTime) ?? new SpawnWorldTileBlockAction(info, start, end, priority, queuedTime);

    /// <summary>A mesh stage for a reused chunk's block.</summary>
    public UpdateWorldTileBlockAction Update(TileActionPerBlueprintInfo info, int start, int end, int priority, float queuedTime) =>
        Take(updates, info, start, end, priority, queuedTime) ?? new UpdateWorldTileBlockAction(info, start, end, priority, queuedTime);

    /// <summary>A colliders stage, queued now.</summary>
    public WorldTileEnableCollidersBlockAction Colliders(TileActionPerBlueprintInfo info, int start, int end, int priority) =>
        Take(colliders, info, start, end, priority, BaseFrameAction.CurrentFrameTime()) ?? new WorldTileEnableCollidersBlockAction(info, start, end, priority);

    /// <summary>A details stage, queued now.</summary>
    public SetTileDetailsBlockAction Details(TileActionPerBlueprintInfo info, int start, int end, int priority) =>
        Take(details, info, start, end, priority, BaseFrameAction.CurrentFrameTime()) ?? new SetTileDetailsBlockAction(info, start, end, priority);

    /// <summary>What the stages of one model in a chunk share, for a chunk's filling: a spare one set up again, or a new one.</summary>
    public TileActionPerBlueprintInfo Info(
        ZorvikWorldMapBuilder builder,
        Zorvikar.Client.Data.WorldMap.WorldMap map,
        Zorvikar.Client.Data.WorldMap.WorldMapTileSet tileSet,
        WorldMap3DChunkZorvik chunk,
        List<TileInstanceData> instances,
        Zorvikar.Client.Data.WorldMap.TileBlueprint model,
        TileBlueprintDetails blueprintDetails,
        int tileId)
    {
        if (!infos.TryPop(out var info))
        {
            return new TileActionPerBlueprintInfo(builder, map, tileSet, chunk, instances, model, blueprintDetails, tileId);
        }

        info.Reuse(builder, map, tileSet, chunk, instances, model, blueprintDetails, tileId);
        return info;
    }

    /// <summary>Takes back what a chunk's stages shared, once it has cleaned up, unless a stage of it had not run.</summary>
    public void Recycle(TileActionPerBlueprintInfo info)
    {
        if (!info.IsHeld)
        {
            infos.Push(info);
        }
    }

    /// <summary>Takes back a stage that has run; one that has not is left alone.</summary>
    public void Recycle(IFrameAction action)
    {
        if (action is not WorldTileBlockAction { HasRun: true } stage)
        {
            return;
        }

        switch (stage)
        {
            case SpawnWorldTileBlockAction spawn:
                spawns.Push(spawn);
                break;
            case UpdateWorldTileBlockAction update:
                updates.Push(update);
                break;
            case WorldTileEnableCollidersBlockAction collider:
                colliders.Push(collider);
                break;
            case SetTileDetailsBlockAction detail:
                details.Push(detail);
                break;
            default:
                return;
        }

        stage.Release();
    }

    private static T? Take<T>(Stack<T> spare, TileActionPerBlueprintInfo info, int start, int end, int priority, float queuedTime)
        where T : WorldTileBlockAction
    {
        if (!spare.TryPop(out T? stage))
        {
            return null;
        }

        stage.Reuse(info, start, end, priority, queuedTime);
        return stage;
    }
}
