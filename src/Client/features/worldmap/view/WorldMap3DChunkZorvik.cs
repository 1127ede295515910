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

    private int remainingBlueprintLoadCounter;
    private int remainingBlueprintMeshActionCounter;
    private bool isLoadingMeshes;

    public int Version { get; private set; }

    /// <summary>Tile models asked for this grid and not yet arrived.</summary>
    public int PendingBlueprints => remainingBlueprintLoadCounter;

    /// <summary>Block actions queued and not yet run or cancelled.</summary>
    public int MeshActions => frameActions.Count(action => !action.IsCancelled);

    /// <summary>Block actions queued for this grid whose tiles have not yet taken their models.</summary>
    public int PendingMeshActions => remainingBlueprintMeshActionCounter;

    /// <summary>Every tile model asked for has arrived and every block of tiles has taken it.</summary>
    public bool HasMeshesLoaded => !isLoadingMeshes && remainingBlueprintLoadCounter <= 0 && remainingBlueprintMeshActionCounter <= 0;

    /// <summary>Raised once the chunk's tiles have all taken their models; its listeners go when the chunk is taken for another grid.</summary>
    public event Action<WorldMap3DChunkZorvik>? BlueprintMeshesLoaded;

    internal void AddFrameAction(IFrameAction action) => frameActions.Add(action);

    internal void OnFrameActionDone(IFrameAction action) => frameActions.Remove(action);

    /// <summary>The builder starts filling the chunk and asks for that many tile models, all counted before the first can arrive.</summary>
    internal void BeginLoading(int blueprints)
    {
        isLoadingMeshes = true;
        remainingBlueprintLoadCounter += blueprints;
        CheckBlueprintMeshesLoaded();
    }

    /// <summary>A block of tiles was queued for a model that has arrived.</summary>
    internal void AddBlueprintMeshAction() => remainingBlueprintMeshActionCounter++;

    /// <summary>A tile model asked for this grid arrived; its blocks are queued first, so the chunk does not count as loaded before they run.</summary>
    public void DeductBlueprint()
    {
        remainingBlueprintLoadCounter--;
        CheckBlueprintMeshesLoaded();
    }

    /// <summary>A block of tiles has taken its model.</summary>
    public void DeductBlueprintMeshAction()
    {
        remainingBlueprintMeshActionCounter--;
        CheckBlueprintMeshesLoaded();
    }

    public void CheckBlueprintMeshesLoaded()
    {
        if (!isLoadingMeshes || remainingBlueprintLoadCounter > 0 || remainingBlueprintMeshActionCounter > 0)
        {
            return;
        }

        isLoadingMeshes = false;
        BlueprintMeshesLoaded?.Invoke(this);
    }

    /// <summary>Taken for another grid: what was queued for the old one is cancelled, its answers dropped and its listeners let go.</summary>
    public void Reuse()
    {
        Version++;
        BlueprintMeshesLoaded = null;
        CleanupActions();
    }

    /// <summary>Cancels every block of tile work still waiting and forgets what was outstanding.</summary>
    public void CleanupActions()
    {
        foreach (var action in frameActions)
        {
            action.Cancel();
        }

        frameActions.Clear();
        isLoadingMeshes = false;
        remainingBlueprintLoadCounter = 0;
        remainingBlueprintMeshActionCounter = 0;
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
