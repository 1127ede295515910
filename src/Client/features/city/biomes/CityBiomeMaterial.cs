using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>Gives a renderer the materials of the city's biome variant, slot by slot.</summary>
public sealed class CityBiomeMaterial : AbstractCityBiomeScript
{
    public MeshRenderer? meshRenderer;
    public bool useFrameActionQueue = true;

    /// <summary>Per variant (<see cref="CityBiomeVariant"/>), one material per slot of the renderer.</summary>
    public Dictionary<WorldDefines.Biome, Material[]> biomeMaterials = [];

    public CityBiomeMaterialSwitchAction? action;

    public int Applied { get; private set; }

    /// <summary>Applies the current biome's materials; an inactive script applies them again when it is active.</summary>
    public void UpdateBiomeMaterials()
    {
        if (!EngineObject.IsAlive(this))
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            ResetState();
            return;
        }

        if (meshRenderer is null)
        {
            return;
        }

        var materials = meshRenderer.SharedMaterials.ToArray();
        bool changed = false;
        for (int index = 0; index < materials.Length; index++)
        {
            // Without a terrain manager the temperate materials are checked but none is known to load.
            if (GetBiomeMaterial(index) is { } material && CityTerrainManager.Instance is not null)
            {
                materials[index] = material;
                changed = true;
            }
        }

        if (changed)
        {
            meshRenderer.SharedMaterials = materials;
        }

        Applied++;
        state = BiomeObjectState.AssetsLoaded;
    }

    /// <summary>The variant's material for a slot, or null with a warning when the variant has none or too few.</summary>
    public Material? GetBiomeMaterial(int index)
    {
        var terrain = CityTerrainManager.Instance;
        var biome = terrain?.biome ?? WorldDefines.Biome.Temperate;
        string prefix = terrain is null ? "Default Biome Materials" : "Biome Materials";
        if (!biomeMaterials.TryGetValue(CityBiomeVariant.Of(biome), out var materials) || materials.Length == 0)
        {
            LogUtils.LogWarning(prefix + " are missing! [name=" + SceneObject.Name + ", biome=" + biome + ", index=" + index + "]");
            return null;
        }

        if (index < 0 || index >= materials.Length)
        {
            LogUtils.LogWarning(prefix + " specified index is invalid! [name=" + SceneObject.Name + ", biome=" + biome + ", index=" + index + "]");
            return null;
        }

        return materials[index];
    }

    protected override void OnFirstInit() => meshRenderer ??= GetComponent<MeshRenderer>();

    protected override void OnBiomeSwitch()
    {
        if (useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            action = new CityBiomeMaterialSwitchAction(this, 1);
            queue.AddAction(action);
            return;
        }

        UpdateBiomeMaterials();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (action is not null)
        {
            action.Cancel();
            action = null;
        }
    }
}
