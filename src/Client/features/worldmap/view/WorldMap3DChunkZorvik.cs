using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// A chunk whose tiles are given their kinds by frame actions. Its version moves each time it is reused for another
/// grid, so that a tile model or a block of work meant for the grid it left changes nothing.
/// </summary>
public sealed class WorldMap3DChunkZorvik(List<WorldMap3DTile> tiles, int gridX, int gridY) : WorldMap3DChunk(tiles, gridX, gridY)
{
    private readonly List<IFrameAction> frameActions = [];

    public int Version { get; private set; }

    /// <summary>Tile models asked for and not yet arrived.</summary>
    public int PendingBlueprints { get; internal set; }

    /// <summary>Block actions queued and not yet run or cancelled.</summary>
    public int MeshActions => frameActions.Count(action => !action.IsCancelled);

    internal void AddFrameAction(IFrameAction action) => frameActions.Add(action);

    internal void OnFrameActionDone(IFrameAction action) => frameActions.Remove(action);

    /// <summary>Taken for another grid: what was queued for the old one is cancelled and its answers dropped.</summary>
    public void Reuse()
    {
        Version++;
        PendingBlueprints = 0;
        CleanupActions();
    }

    /// <summary>Cancels every block of tile work still waiting.</summary>
    public void CleanupActions()
    {
        foreach (var action in frameActions)
        {
            action.Cancel();
        }

        frameActions.Clear();
    }
}
