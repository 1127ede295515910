using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>
/// Releases a tile's details within the frame budget. The details are captured when the action is made, so a
/// spawn that runs before it for the same tile keeps its new objects.
/// </summary>
public sealed class DetailDespawnAction : IFrameAction
{
    public readonly WorldTerrainTile tile;
    public readonly DetailState? detailLowState;
    public readonly DetailState? detailHighState;
    private readonly int priority;
    private readonly float queuedTime;
    private bool isCancelled;

    public DetailDespawnAction(WorldTerrainTile tile, int priority, float queuedTime)
    {
        this.tile = tile;
        this.priority = priority;
        this.queuedTime = queuedTime;
        detailLowState = tile.detailLowState;
        detailHighState = tile.detailHighState;
    }

    public int Priority => priority;

    public float QueuedTime => queuedTime;

    public bool IsCancelled => isCancelled;

    public void Execute()
    {
        tile.ReleaseDetail(detailLowState);
        tile.ReleaseDetail(detailHighState);
        tile.detailTileId = -1;
    }

    public void Cancel() => isCancelled = true;

    public string GetName() => string.Format("DetailDespawnAction [{0}]", tile);
}
