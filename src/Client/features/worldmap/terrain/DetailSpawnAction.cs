using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>Spawns a visible world tile's low and high details within the frame budget.</summary>
public sealed class DetailSpawnAction(WorldTerrainTile tile, int priority, float queuedTime) : IFrameAction
{
    public readonly WorldTerrainTile tile = tile;
    private bool isCancelled;

    public int Priority => priority;

    public float QueuedTime => queuedTime;

    public bool IsCancelled => isCancelled;

    public void Execute() => tile.OnVisibleSpawnDetail();

    public void Cancel() => isCancelled = true;

    public string GetName() => string.Format("DetailSpawnAction [{0}]", tile);
}
