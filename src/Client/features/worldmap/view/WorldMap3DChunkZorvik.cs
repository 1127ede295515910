using System.Numerics;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Engine.Rendering;
using Plane = Zorvikar.Engine.Rendering.Plane;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// A chunk whose tiles are given their kinds by frame actions. Its version moves each time it is reused for another
/// grid, so that a tile model or a block of work meant for the grid it left changes nothing. While it is in use it
/// watches which of its tiles the camera sees, and has their details made as they come into view and put away as
/// they leave it.
/// </summary>
public sealed class WorldMap3DChunkZorvik(List<WorldMap3DTile> tiles, int gridX, int gridY) : WorldMap3DChunk(tiles, gridX, gridY)
{
    private readonly List<IFrameAction> frameActions = [];
    private readonly Bounds[] tileBounds = new Bounds[tiles.Count];
    private readonly bool[] isTileDetailVisible = new bool[tiles.Count];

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

    /// <summary>Whether the tile at the index counted as seen when the chunk last looked.</summary>
    public bool IsTileDetailVisible(int index) => isTileDetailVisible[index];

    /// <summary>
    /// Records where the tile's model stands, once it has taken one. The tile has dropped the details of what it
    /// showed before, so it counts as unseen again: if the camera sees it, its new kind's details come next frame.
    /// </summary>
    public void SetTileRendererBounds(WorldMap3DTile tile, int index)
    {
        if (index < 0 || index >= tileBounds.Length)
        {
            return;
        }

        tileBounds[index] = tile.Renderer?.Bounds ?? default;
        isTileDetailVisible[index] = false;
    }

    /// <summary>
    /// One frame's look through the camera: a tile with details that came into view has them queued, nearest
    /// first; one that left the view has them queued for release. <paramref name="priorityConstant"/> is the
    /// distance over which priorities fall off.
    /// </summary>
    public void OnActiveUpdate(ReadOnlySpan<Plane> frustum, Vector3 camera, float priorityConstant)
    {
        var tiles = GetTiles();
        for (int index = 0; index < tiles.Count && index < tileBounds.Length; index++)
        {
            if (tiles[index] is not WorldTerrainTile tile)
            {
                continue;
            }

            bool visible = GeometryUtility.TestPlanesAabb(frustum, tileBounds[index]);
            if (visible == isTileDetailVisible[index])
            {
                continue;
            }

            isTileDetailVisible[index] = visible;
            if (tile.detailLow is null && tile.detailHigh is null)
            {
                continue;
            }

            if (visible)
            {
                Vector3 at = tile.Transform.Position;
                tile.QueueSpawn(WorldUtils.CalculateTilePriority(at.X, at.Z, camera, priorityConstant));
            }
            else
            {
                tile.PendingSpawn?.Cancel();
                tile.QueueDespawn();
            }
        }
    }
}
