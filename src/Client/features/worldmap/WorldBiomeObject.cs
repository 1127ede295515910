using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using TeleportMaterialState = Zorvikar.Client.Features.WorldMap.Objects.WorldLocationTeleport.TeleportMaterialState;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// A decoration of a world-map object that follows the biome of the tile under it: each time the object's terrain
/// patch is fitted, the biome's blueprint is loaded and shown as this node's child in place of the last one. It follows
/// its city's teleport look too, so a child that arrives in the middle of a teleport looks like the rest of the city.
/// </summary>
public class WorldBiomeObject : Component, IEngineComponentLoaderListener<WorldTerrainManager>
{
    /// <summary>The object per biome column; an empty reference keeps whatever is shown for that column.</summary>
    public AssetReference? alpineBlueprintReference;
    public AssetReference? aridBlueprintReference;
    public AssetReference? desertBlueprintReference;
    public AssetReference? temperateBlueprintReference;
    public AssetReference? tropicsBlueprintReference;

    private readonly Dictionary<SceneObject, Material[]> materialDictionary = [];
    private readonly Dictionary<SceneObject, Material[]> sharedMaterialDictionary = [];
    private SceneObject? biomeObjectInstance;
    private string? requestedGuid;
    private WorldTerrainLocation? locationTerrain;
    private TeleportMaterialState lastTeleportMaterialState;
    private Material? lastTeleportMaterial;
    private Color lastTeleportColour;
    private MeshRenderer[] meshRenderers = [];

    public SceneObject? Instance => biomeObjectInstance;

    public TeleportMaterialState LastTeleportMaterialState => lastTeleportMaterialState;

    /// <summary>True while tinted copies of the child's materials exist.</summary>
    public bool HasInstancedMaterials => materialDictionary.Count > 0;

    public void OnTargetEngineComponentInstantiated(EngineComponentLoader<WorldTerrainManager> loader, WorldTerrainManager instance)
    {
    }

    protected override void Awake()
    {
        if (SceneObject.ChildCount > 0)
        {
            biomeObjectInstance = SceneObject.GetChild(0);
            RecordRenderers(biomeObjectInstance);
        }

        locationTerrain = WorldTerrainLocation.SubscribeInParents(SceneObject, OnSetTileData);
    }

    protected override void OnDestroy()
    {
        if (locationTerrain != null)
        {
            locationTerrain.onSetTileData -= OnSetTileData;
        }

        RenderingController.TryRemoveTarget(biomeObjectInstance);
    }

    /// <summary>The patch took a tile: the blueprint of the tile's biome is loaded and will replace the child.</summary>
    public void OnSetTileData()
    {
        if (locationTerrain == null || ZorvikWorldMapController.Instance is not { } controller)
        {
            return;
        }

        if (GetBiomeBlueprintReference(locationTerrain.GetBiome()) is not { } reference || string.IsNullOrEmpty(reference.Guid))
        {
            return;
        }

        // Fitted again where the biome is the one last asked for, the child it brought stays: every refresh fits the
        // objects that came, and each would otherwise make its decoration again.
        if (biomeObjectInstance != null && reference.Guid == requestedGuid)
        {
            return;
        }

        requestedGuid = reference.Guid;

        AssetTrackerSet? trackers = controller.worldTerrainManager?.BiomeAssetTrackerSet;
        var tracker = AddressableUtils.GetAssetTracker<Blueprint, AssetReference>(trackers, true);
        AddressableUtils.LoadAsset(this, new WorldBiomeBlueprintQuery(this, reference), tracker, useFrameActionQueue: true, priority: 1);
    }

    /// <summary>Whether the blueprint is the one the last fit asked for: one asked for earlier that arrives after it is stale.</summary>
    public bool IsAskedFor(AssetReference reference) => requestedGuid == null || reference.Guid == requestedGuid;

    /// <summary>The blueprint asked for was not found: the next fit on its biome asks again.</summary>
    public void OnBlueprintNotFound(AssetReference reference)
    {
        if (reference.Guid == requestedGuid)
        {
            requestedGuid = null;
        }
    }

    public AssetReference? GetBiomeBlueprintReference(WorldDefines.Biome biome) => WorldDefines.BiomeColumn(biome) switch
    {
        WorldDefines.Biome.Alpine => alpineBlueprintReference,
        WorldDefines.Biome.Tropics => tropicsBlueprintReference,
        WorldDefines.Biome.Arid => aridBlueprintReference,
        WorldDefines.Biome.Desert => desertBlueprintReference,
        _ => temperateBlueprintReference,
    };

    public AssetTrackerSet? GetAssetTracker() => ZorvikWorldMapController.Instance?.worldTerrainManager?.BiomeAssetTrackerSet;

    public void CleanupExistingInstance()
    {
        if (biomeObjectInstance is not null)
        {
            RenderingController.TryRemoveTarget(biomeObjectInstance);
            EngineObject.Destroy(biomeObjectInstance);
            biomeObjectInstance = null;
        }

        DestroyInstancedMaterials();
        meshRenderers = [];
        sharedMaterialDictionary.Clear();
    }

    public void OnBlueprintAvailable(Blueprint? blueprint)
    {
        if (IsDestroyed || blueprint is null)
        {
            return;
        }

        biomeObjectInstance = EngineUtils.Instantiate(blueprint, SceneObject, false);
        RenderingController.TryAddTarget(biomeObjectInstance);

        RecordRenderers(biomeObjectInstance);
        DestroyInstancedMaterials();
        if (lastTeleportMaterialState != TeleportMaterialState.Shared)
        {
            SetTeleportState(lastTeleportMaterialState, lastTeleportMaterial);
        }
    }

    /// <summary>Puts the child into the city's teleport look: its own materials, tinted copies, or the dissolve material.</summary>
    public void SetTeleportState(TeleportMaterialState state, Material? teleportMaterial)
    {
        switch (state)
        {
            case TeleportMaterialState.Instanced:
                EnsureMaterialInstances();
                ShowMaterialInstances();
                break;
            case TeleportMaterialState.Teleport:
                EnsureMaterialInstances();
                lastTeleportMaterial = teleportMaterial;
                EnsureTeleportInstance();
                break;
            default:
                EnsureSharedMaterials();
                break;
        }

        lastTeleportMaterialState = state;
    }

    /// <summary>Sets the teleport tint on every material the child's renderers show.</summary>
    public void UpdateInstancedMaterials(Color teleportColour)
    {
        if (meshRenderers.Length == 0)
        {
            return;
        }

        lastTeleportColour = teleportColour;
        foreach (var renderer in meshRenderers)
        {
            if (!EngineObject.IsAlive(renderer))
            {
                return;
            }

            foreach (var material in renderer.SharedMaterials)
            {
                material.SetColor(WorldLocationTeleport.TeleportColorProperty, teleportColour);
            }
        }
    }

    /// <summary>The child's renderers show their blueprint materials again and the tinted copies go.</summary>
    public void EnsureSharedMaterials()
    {
        if (materialDictionary.Count == 0)
        {
            return;
        }

        foreach (var renderer in meshRenderers)
        {
            if (!EngineObject.IsAlive(renderer))
            {
                continue;
            }

            if (sharedMaterialDictionary.TryGetValue(renderer.SceneObject, out var shared))
            {
                renderer.SharedMaterials = [.. shared];
            }

            DestroyInstancedMaterial(renderer);
        }

        materialDictionary.Clear();
    }

    /// <summary>Gives each renderer tinted copies of its materials, once.</summary>
    public void EnsureMaterialInstances()
    {
        if (materialDictionary.Count > 0 || meshRenderers.Length == 0)
        {
            return;
        }

        foreach (var renderer in meshRenderers)
        {
            if (!EngineObject.IsAlive(renderer))
            {
                continue;
            }

            // Copies of the blueprint's own materials, whatever the renderer shows now.
            Material[] own = sharedMaterialDictionary.TryGetValue(renderer.SceneObject, out var recorded) ? recorded : renderer.SharedMaterials;
            var copies = new Material[own.Length];
            for (int i = 0; i < own.Length; i++)
            {
                copies[i] = new Material(own[i]) { Name = own[i].Name + Material.InstanceSuffix };
                copies[i].EnableKeyword(WorldLocationTeleport.TeleportShaderKeyword);
                copies[i].SetColor(WorldLocationTeleport.TeleportColorProperty, lastTeleportColour);
            }

            renderer.SharedMaterials = copies;
            materialDictionary[renderer.SceneObject] = copies;
        }
    }

    // Back from the dissolve material to the tinted copies, which fade out the tint on arrival with the rest of the city.
    private void ShowMaterialInstances()
    {
        foreach (var renderer in meshRenderers)
        {
            if (EngineObject.IsAlive(renderer) && materialDictionary.TryGetValue(renderer.SceneObject, out var copies))
            {
                renderer.SharedMaterials = copies;
            }
        }
    }

    private void RecordRenderers(SceneObject child)
    {
        var found = new List<MeshRenderer>();
        child.GetComponentsInChildren(found, true);
        meshRenderers = [.. found];
        sharedMaterialDictionary.Clear();
        foreach (var renderer in meshRenderers)
        {
            sharedMaterialDictionary[renderer.SceneObject] = [.. renderer.SharedMaterials];
        }
    }

    /// <summary>Every slot whose shader takes part in the effect shows the city's dissolve material.</summary>
    public void EnsureTeleportInstance()
    {
        if (lastTeleportMaterial == null || meshRenderers.Length == 0)
        {
            return;
        }

        foreach (var renderer in meshRenderers)
        {
            if (!EngineObject.IsAlive(renderer))
            {
                continue;
            }

            Material[] slots = [.. renderer.SharedMaterials];
            for (int i = 0; i < slots.Length; i++)
            {
                if (WorldLocationTeleport.ValidateTeleportMaterial(slots[i]))
                {
                    slots[i] = lastTeleportMaterial;
                }
            }

            renderer.SharedMaterials = slots;
        }
    }

    public void DestroyInstancedMaterials()
    {
        if (materialDictionary.Count == 0 || meshRenderers.Length == 0)
        {
            materialDictionary.Clear();
            return;
        }

        foreach (var renderer in meshRenderers)
        {
            DestroyInstancedMaterial(renderer);
        }

        materialDictionary.Clear();
    }

    // Materials are not scene objects: an instance is gone once nothing holds it.
    public void DestroyInstancedMaterial(MeshRenderer renderer)
    {
        if (EngineObject.IsAlive(renderer))
        {
            materialDictionary.Remove(renderer.SceneObject);
        }
    }

    public MeshRenderer[] GetMeshRenderers() => meshRenderers;
}
