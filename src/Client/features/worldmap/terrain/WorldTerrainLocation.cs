using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Terrain;

/// <summary>
/// An object's own patch of ground, which fills the hole the terrain manager cuts under it. Fitted to a tile, it takes
/// the tile's biome and a terrain material carrying the tile's texture layers, one material shared by every patch of
/// the same pair of materials; on blend tiles its vertex colours carry the tile's blend on across the seam.
/// </summary>
public sealed partial class WorldTerrainLocation : Component
{
    /// <summary>Loads the patch material's textures before it is fitted; optional.</summary>
    public BlueprintMaterialTextureSwitch? materialTextureScript;

    public MeshFilter? terrainMeshFilter;
    public MeshRenderer? terrainMeshRenderer;

    /// <summary>The object covers 2 × tileRadius − 1 cells a side around its cell.</summary>
    public int tileRadius = 1;

    private WorldDefines.Biome biome;
    private Material? material;
    private Material? sharedMaterialOriginal;
    private Mesh? sharedMeshOriginal;

    /// <summary>Raised once the patch has taken a tile's material.</summary>
    public event Action? onSetTileData;

    public WorldDefines.Biome GetBiome() => biome;

    /// <summary>The patch in the node's parents with <paramref name="handler"/> subscribed once to its tile data; null when there is none.</summary>
    public static WorldTerrainLocation? SubscribeInParents(SceneObject node, Action handler)
    {
        var patch = node.GetComponentInParent<WorldTerrainLocation>(true);
        if (patch != null)
        {
            patch.onSetTileData -= handler;
            patch.onSetTileData += handler;
        }

        return patch;
    }

    public Material? GetMaterial() => material;

    protected override void Awake()
    {
        if (terrainMeshFilter == null || terrainMeshRenderer == null)
        {
            LogUtils.LogError("WorldTerrainLocation [" + SceneObject.Name + "] requires MeshFilter and MeshRenderer to be assigned, check blueprint.");
            return;
        }

        sharedMeshOriginal = terrainMeshFilter.SharedMesh;
        sharedMaterialOriginal = terrainMeshRenderer.SharedMaterial;
    }

    protected override void OnDisable() => ResetTerrain();

    /// <summary>Takes the tile's biome and terrain material, once the patch's textures are in.</summary>
    public void SetTileData(WorldTerrainTile tile)
    {
        if (materialTextureScript == null || materialTextureScript.HasFinishedLoading)
        {
            OnTexturesLoaded(tile);
        }
        else
        {
            OnTexturesLoadedLater(tile);
        }
    }

    // Apart, so that only a patch whose textures are still loading makes the closure.
    private void OnTexturesLoadedLater(WorldTerrainTile tile) => materialTextureScript!.LoadingComplete += () => OnTexturesLoaded(tile);

    /// <summary>The patch as its blueprint has it: its own mesh and material, no tile's.</summary>
    public void ResetTerrain()
    {
        if (terrainMeshFilter != null)
        {
            terrainMeshFilter.SharedMesh = sharedMeshOriginal;
        }

        if (terrainMeshRenderer != null && sharedMaterialOriginal != null)
        {
            terrainMeshRenderer.SharedMaterial = sharedMaterialOriginal;
        }

        terrainMesh = null;
        material = null;
        Array.Clear(terrainVertices);
        Array.Clear(terrainColors);
        Array.Clear(localData);
    }

    private void OnTexturesLoaded(WorldTerrainTile tile)
    {
        if (sharedMaterialOriginal == null)
        {
            LogUtils.LogError("SetTileData [" + SceneObject.Name + "] | Tile [" + tile.SceneObject.Name + "] -> sharedMaterialOriginal is NULL");
            return;
        }

        if (tile.GetSharedMaterial() is not { } sample)
        {
            LogUtils.LogError("SetTileData [" + SceneObject.Name + "] | Tile [" + tile.SceneObject.Name + "] -> tile.GetSharedMaterial is NULL");
            return;
        }

        biome = tile.biome;
        var key = new WorldTerrainManager.MaterialKey(sharedMaterialOriginal.Id, sample.Id);
        Dictionary<WorldTerrainManager.MaterialKey, Material>? cache = ZorvikWorldMapController.Instance?.worldTerrainManager?.LocationTerrainMaterialCache;
        if (cache != null && cache.TryGetValue(key, out Material? shared))
        {
            material = shared;
            terrainMeshRenderer!.SharedMaterial = shared;
        }
        else
        {
            material = terrainMeshRenderer!.Material;
            if (material != null)
            {
                cache?.Add(key, material);
                CopyMaterialValues(sample, material);
            }
        }

        onSetTileData?.Invoke();
    }
}
