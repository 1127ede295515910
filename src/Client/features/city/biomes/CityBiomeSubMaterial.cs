using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>Swaps listed material slots of a renderer to the city biome variant's materials.</summary>
public sealed class CityBiomeSubMaterial : AbstractCityBiomeScript
{
    public MeshRenderer? meshRenderer;
    public bool useFrameActionQueue = true;

    /// <summary>The slots to swap, in order, each with a material per variant (<see cref="CityBiomeVariant"/>).</summary>
    public BiomeSubMaterial[] materials = [];

    public void UpdateBiomeMaterials()
    {
        if (!EngineObject.IsAlive(this))
        {
            return;
        }

        if (materials.Length == 0)
        {
            LogUtils.LogWarning("Biome Materials are missing! [name=" + SceneObject.Name);
            return;
        }

        if (!IsActiveAndEnabled)
        {
            ResetState();
            return;
        }

        if (CityTerrainManager.Instance is not { } terrain || meshRenderer is null)
        {
            return;
        }

        var shared = meshRenderer.SharedMaterials.ToArray();
        var variant = CityBiomeVariant.Of(terrain.biome);
        foreach (var entry in materials)
        {
            // A negative slot marks the list as broken from there on, so the entries after it are not trusted either.
            if (entry.index < 0)
            {
                LogUtils.LogWarning("Biome Materials specified index is invalid! [name=" + SceneObject.Name + ", index=" + entry.index + "]");
                break;
            }

            if (entry.Get(variant) is { } material && entry.index < shared.Length)
            {
                shared[entry.index] = material;
            }
        }

        meshRenderer.SharedMaterials = shared;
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

    /// <summary>One swapped slot: its index and its material per variant.</summary>
    public sealed class BiomeSubMaterial
    {
        public int index;
        public Material? alpineMat;
        public Material? aridMat;
        public Material? desertMat;
        public Material? temperateMat;
        public Material? tropicsMat;

        public Material? Get(WorldDefines.Biome variant) => variant switch
        {
            WorldDefines.Biome.Alpine => alpineMat,
            WorldDefines.Biome.Arid => aridMat,
            WorldDefines.Biome.Desert => desertMat,
            WorldDefines.Biome.Tropics => tropicsMat,
            _ => temperateMat,
        };
    }
}
