using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Features.Graphics.Lighting.Biomes;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>Gives a renderer the materials of the city's biome, slot by slot.</summary>
public sealed class CityBiomeMaterial : AbstractCityBiomeScript
{
    public MeshRenderer? meshRenderer;
    public bool useFrameActionQueue = true;
    public Dictionary<WorldDefines.Biome, Material[]> biomeMaterials = [];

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

        var biome = CityTerrainManager.Instance?.biome ?? WorldDefines.Biome.Temperate;
        if (meshRenderer is not null && biomeMaterials.TryGetValue(biome, out var materials))
        {
            meshRenderer.SharedMaterials = materials;
        }

        Applied++;
        state = BiomeObjectState.AssetsLoaded;
    }

    protected override void OnFirstInit() => meshRenderer ??= GetComponent<MeshRenderer>();

    protected override void OnBiomeSwitch()
    {
        if (useFrameActionQueue && FrameActionQueue.Instance is { } queue)
        {
            queue.AddAction(new CityBiomeMaterialSwitchAction(this, 1));
            return;
        }

        UpdateBiomeMaterials();
    }
}
