/*
 * Keeps chosen material slots of one renderer in step with the biome under the object. Awake
 * subscribes to the terrain location found among the parents, and each tile change runs
 * UpdateBiomeMaterials over the list. Each entry goes through OnMaterialLoaded, which fills the
 * slot directly or through a callback once the texture query completes, so slots can change at
 * different times. PutIntoSlot makes the actual swap and checks the renderer again, because it may
 * run much later.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Terrain;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// Swaps listed material slots of a world-map object's renderer to the materials of the biome under it, each once its
/// textures are loaded, whenever the object's terrain patch is fitted.
/// </summary>
public sealed class WorldBiomeSubMaterial : Component, IEngineComponentLoaderListener<WorldTerrainManager>
{
    /// <summary>The slots to swap, in order; a negative slot ends the list.</summary>
    public WorldDefines.BiomeSubMaterials[] materials = [];

    private MeshRenderer? meshRenderer;
    private WorldTerrainLocation? locationTerrain;

    public void OnTargetEngineComponentInstantiated(EngineComponentLoader<WorldTerrainManager> loader, WorldTerrainManager instance)
    {
    }

    protected override void Awake()
    {
        meshRenderer = GetComponent<MeshRenderer>();
        locationTerrain = WorldTerrainLocation.SubscribeInParents(SceneObject, OnSetTileData);
    }

    protected override void OnDestroy()
    {
        // Without this the terrain location would go on calling into a destroyed component.
        if (locationTerrain != null)
        {
            locationTerrain.onSetTileData -= OnSetTileData;
        }
    }

    public void OnSetTileData() => UpdateBiomeMaterials();

    public void UpdateBiomeMaterials()
    {
        if (materials.Length == 0)
        {
            LogUtils.LogWarning("Biome Materials are missing! [name=" + SceneObject.Name);
            return;
        }

        // Without a terrain location above the object, the temperate materials are used.
        var biome = locationTerrain != null ? locationTerrain.GetBiome() : WorldDefines.Biome.Temperate;
        // Entries ahead of a negative slot are still handled: with slots 0, 2, -1, 1 the first two
        // are swapped, the third is logged and the last is not reached.
        foreach (var entry in materials)
        {
            // A negative slot marks the list as broken from there on, so the entries after it are not trusted either.
            if (entry.index < 0)
            {
                LogUtils.LogWarning("Biome Materials specified index is invalid! [name=" + SceneObject.Name + ", index=" + entry.index + "]");
                return;
            }

            string guid = entry.GetBiomeMaterialGUID(biome);
            // An entry without a GUID for this biome leaves its slot showing what it already has.
            if (!string.IsNullOrEmpty(guid))
            {
                OnMaterialLoaded(entry.GetBiomeMaterial(biome), guid, entry.index);
            }
        }
    }

    /// <summary>
    /// An index outside the list gives an empty string instead of throwing.
    /// </summary>
    public string GetBiomeMaterialGUID(int index, WorldDefines.Biome biome) =>
        index >= 0 && index < materials.Length ? materials[index].GetBiomeMaterialGUID(biome) : string.Empty;

    /// <summary>Loads the material's textures listed under <paramref name="guid"/>, then puts it into slot <paramref name="index"/>.</summary>
    public void OnMaterialLoaded(Material? material, string guid, int index)
    {
        if (SceneResourceManager.Instance is null)
        {
            LogUtils.LogWarning("SceneResourceManager is missing!");
            return;
        }

        if (GlobalResourceManager.Instance()?.materialResourceManager is not { } materialManager)
        {
            LogUtils.LogWarning("GlobalMaterialResourceManager is missing!");
            return;
        }

        if (materialManager.TextureInfoCache is not { } cache)
        {
            LogUtils.LogWarning("MaterialTextureInfoCache is missing!");
            return;
        }

        // The GUID is the key to the list of textures the material needs; a null result is handled
        // below like an empty list.
        MaterialTextureInfo? info = cache.GetData(guid);
        if (!IsActiveAndEnabled || material is null)
        {
            return;
        }

        // A material without listed textures has nothing to wait for.
        if (info is null || info.textureProperties.Count == 0)
        {
            PutIntoSlot(material, index);
            return;
        }

        // The callback keeps this call's material and slot, so several entries can be loading at
        // once without mixing up their targets. Until it runs, the slot shows its former material.
        var query = new MaterialTextureQueryWithComplete(material, guid, info, _ => PutIntoSlot(material, index));
        var tracker = AddressableUtils.GetAssetTracker<Texture, AssetReference>(GetAssetTracker(), true);
        MaterialTextureSwitchUtils.GatherMaterialTexturesI(this, material, info, query, tracker, tryWiderScope: true, useFrameActionQueue: true, priority: 1);
    }

    /// <summary>
    /// Null when there is no map controller or terrain manager. It is the same tracker set that
    /// WorldBiomeObject loads its blueprints with.
    /// </summary>
    public AssetTrackerSet? GetAssetTracker() => ZorvikWorldMapController.Instance?.worldTerrainManager?.BiomeAssetTrackerSet;

    public void OnFail(object? source, AssetReference? reference, string? error)
    {
    }

    private void PutIntoSlot(Material material, int index)
    {
        // The textures may finish loading after the renderer is gone.
        if (!EngineObject.IsAlive(meshRenderer))
        {
            return;
        }

        // The whole array is copied, changed and assigned back, so the other slots keep their
        // materials and the renderer receives the change through its property.
        Material[] slots = [.. meshRenderer!.SharedMaterials];
        // With two slots, indexes 0 and 1 fit and 2 is logged and skipped. Only the upper end is
        // checked here, since UpdateBiomeMaterials stops at negative slots.
        if (index >= slots.Length)
        {
            LogUtils.LogWarning("Biome Materials specified index is invalid! [name=" + SceneObject.Name + ", index=" + index + "]");
            return;
        }

        slots[index] = material;
        meshRenderer.SharedMaterials = slots;
    }
}
