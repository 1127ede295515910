using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Physics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// A terrain tile of the 3D world map, made from a tile blueprint of the tile set, with its decorative low and high
/// details, spawned and released through the frame action queue.
/// </summary>
public partial class WorldTerrainTile : WorldMap3DTile
{
    /// <summary>
    /// The collider of the ground under the tile's surface, on the floor's layer; its shape is the model's floor's, none
    /// for a model without one. A live tile has none until it first takes a model with a floor.
    /// </summary>
    public MeshCollider? terrainFloorCollider;

    public Blueprint? detailLow;
    public Blueprint? detailHigh;
    public DetailState? detailLowState;
    public DetailState? detailHighState;
    public int detailTileId = -1;

    /// <summary>The builder's detail queue and pools; without them details are made and destroyed directly.</summary>
    public TileDetailPools? detailPools;

    private DetailSpawnAction? pendingSpawn;

    // Hidden by the builder: what the tile makes later (its floor, its overlay) starts hidden with it.
    private bool hidden;

    public DetailSpawnAction? PendingSpawn => pendingSpawn;

    /// <summary>The tile became visible: its earlier spawn is cancelled and a new one queued.</summary>
    public DetailSpawnAction? QueueSpawn(int priority)
    {
        if (detailLow is null && detailHigh is null)
        {
            return null;
        }

        pendingSpawn?.Cancel();
        pendingSpawn = new DetailSpawnAction(this, priority, (float)Time.ScaledTime);
        Queue(pendingSpawn);
        return pendingSpawn;
    }

    /// <summary>The details are to go: they are handed to a despawn action and forgotten by the tile at once.</summary>
    public DetailDespawnAction QueueDespawn()
    {
        var action = new DetailDespawnAction(this, 1, (float)Time.ScaledTime);
        detailLowState = null;
        detailHighState = null;
        detailLowObject = null;
        detailHighObject = null;
        Queue(action);
        return action;
    }

    public void OnVisibleSpawnDetail()
    {
        detailLowState = Spawn(detailLow);
        detailHighState = Spawn(detailHigh);
        detailLowObject = detailLowState?.sceneNode?.GetComponent<WorldTerrainTileDetail>();
        detailHighObject = detailHighState?.sceneNode?.GetComponent<WorldTerrainTileDetail>();
        SetGridDetail();
        detailTileId = tileId;
        pendingSpawn = null;
    }

    /// <summary>Destroys a recorded detail's node; a state without a node is ignored.</summary>
    public void ReleaseDetail(DetailState? state)
    {
        if (state?.sceneNode is not { } node || !EngineObject.IsAlive(node))
        {
            return;
        }

        if (detailPools?.SceneNodePools.GetValueOrDefault(state.blueprint) is { IsDestroyed: false } pool)
        {
            pool.Free(node);
        }
        else
        {
            Destroy(node);
        }
    }

    private void Queue(IFrameAction action)
    {
        if (detailPools != null)
        {
            detailPools.DetailSpawnQueue.AddAction(action, false);
        }
        else
        {
            FrameActionQueue.Instance?.AddAction(action);
        }
    }

    public override void SetTile(WorldMap3DTile blueprint)
    {
        base.SetTile(blueprint);
        TakeKind(blueprint.Filter?.SharedMesh, blueprint as WorldTerrainTile);
        TakeFloor(blueprint as WorldTerrainTile);
        TakeDetails(blueprint as WorldTerrainTile);
        TakeTerritory(blueprint as WorldTerrainTile);
    }

    public override void SetTile(TileBlueprint blueprint)
    {
        base.SetTile(blueprint);
        TakeKind(blueprint.meshFilter?.SharedMesh, blueprint.blueprint as WorldTerrainTile);
        TakeFloor(blueprint.blueprint as WorldTerrainTile);
        TakeDetails(blueprint.blueprint as WorldTerrainTile);
        TakeTerritory(blueprint.blueprint as WorldTerrainTile);
    }

    public override void SetEmptyTile()
    {
        base.SetEmptyTile();
        TakeFloor(null);
        TakeDetails(null);
    }

    /// <summary>Shows the tile, its details and its territory.</summary>
    public override void Show()
    {
        base.Show();
        hidden = false;
        terrainFloorCollider?.Enabled = true;
        ShowDetail(true);
        ShowTerritory(true);
    }

    /// <summary>Hides the tile and its details and territory with it: they would stand over a tile that is gone.</summary>
    public override void Hide()
    {
        base.Hide();
        hidden = true;
        terrainFloorCollider?.Enabled = false;
        ShowDetail(false);
        ShowTerritory(false);
    }

    public override string ToString() => SceneObject.Name;

    /// <summary>The floor's collider, made on a child of the floor's layer the first time it is asked for, as the tile is shown.</summary>
    public MeshCollider EnsureFloorCollider()
    {
        if (terrainFloorCollider == null)
        {
            var floor = new SceneObject("Terrain Floor", SceneObject) { Layer = WorldTerrainManager.TerrainFloorLayer };
            terrainFloorCollider = floor.AddComponent<MeshCollider>();
            terrainFloorCollider.Enabled = !hidden;
        }

        return terrainFloorCollider;
    }

    // The model's floor shape, or none: a tile reused for another model keeps no floor of the one before. A tile
    // makes its floor's collider only for a model that has a floor.
    private void TakeFloor(WorldTerrainTile? model)
    {
        if (ReferenceEquals(model, this))
        {
            return;
        }

        Mesh? floor = model?.terrainFloorCollider?.SharedMesh;
        if (terrainFloorCollider != null || floor != null)
        {
            EnsureFloorCollider().SharedMesh = floor;
        }
    }

    private void ShowDetail(bool shown)
    {
        foreach (DetailState? state in (ReadOnlySpan<DetailState?>)[detailLowState, detailHighState])
        {
            if (state?.sceneNode is { } node && EngineObject.IsAlive(node))
            {
                node.SetActive(shown);
            }
        }
    }

    // A tile given a kind, or none, drops the details it shows at once: they belong to what it stood for before.
    // Those of the new kind come when its chunk next sees it.
    private void TakeDetails(WorldTerrainTile? kind)
    {
        pendingSpawn?.Cancel();
        pendingSpawn = null;
        ReleaseDetail(detailLowState);
        ReleaseDetail(detailHighState);
        detailLowState = null;
        detailHighState = null;
        detailLowObject = null;
        detailHighObject = null;
        detailTileId = -1;
        detailLow = kind?.detailLow;
        detailHigh = kind?.detailHigh;
    }

    private DetailState? Spawn(Blueprint? blueprint)
    {
        if (blueprint is null)
        {
            return null;
        }

        SceneObject node = detailPools != null
            ? detailPools.GetExpandingPool(blueprint, 1, 1).Alloc(SceneObject)
            : blueprint.Instantiate(SceneObject, BlueprintPlacement.KeepBlueprintPlacement);
        return new DetailState(blueprint, node);
    }
}
