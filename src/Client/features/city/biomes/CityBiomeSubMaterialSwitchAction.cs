using Zorvikar.Client.Core.FrameActions;

namespace Zorvikar.Client.Features.City.Biomes;

/// <summary>A deferred biome switch of one city object, run within the frame action queue's budget.</summary>
public sealed class CityBiomeSubMaterialSwitchAction(CityBiomeSubMaterial biomeMaterial, int priority) : BaseFrameAction(priority)
{
    public readonly CityBiomeSubMaterial biomeMaterial = biomeMaterial;

    public override void Execute() => biomeMaterial.UpdateBiomeMaterials();

    public override string GetName() => "CityBiomeSubMaterialSwitchAction [" + biomeMaterial.SceneObject.Name + "]";
}
