using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Graphics.Lighting.Biomes;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>Swaps listed material slots of a renderer to the city biome's materials.</summary>
public sealed class CityBiomeSubMaterial : AbstractCityBiomeScript
{
    public MeshRenderer? meshRenderer;
    public bool useFrameActionQueue = true;

    /// <summary>Per biome, the slots to swap and their materials.</summary>
    public Dictionary<WorldDefines.Biome, (int Slot, Material Material)[]> biomeSubMaterials = [];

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

        if (biomeSubMaterials.Count == 0)
        {
            LogUtils.LogWarning("Biome Materials are missing! [name=" + SceneObject.Name);
            return;
        }

        var biome = CityTerrainManager.Instance?.biome ?? WorldDefines.Biome.Temperate;
        if (meshRenderer is not null && biomeSubMaterials.TryGetValue(biome, out var swaps))
        {
            var materials = meshRenderer.SharedMaterials.ToArray();
            foreach (var (slot, material) in swaps)
            {
                if (slot >= 0 && slot < materials.Length)
                {
                    materials[slot] = material;
                }
            }

            meshRenderer.SharedMaterials = materials;
        }

        state = BiomeObjectState.AssetsLoaded;
    }

    protected override void OnFirstInit() => meshRenderer ??= GetComponent<MeshRenderer>();

    protected override void OnBiomeSwitch()
    {
        if (useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(new CityBiomeSubMaterialSwitchAction(this, 1));
            return;
        }

        UpdateBiomeMaterials();
    }
}
