/*
 * Puts the material for the current night state into one slot of a renderer, and leaves the
 * renderer alone when it, the material or the slot is missing.
 */
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>Swaps one material slot of a renderer between its day and night material.</summary>
public sealed class DayCycleNightMaterialSwap : DayCycleNightComponent
{
    public MeshRenderer? meshRenderer;
    public int materialIndex;
    public Material? dayMaterial;
    public Material? nightMaterial;

    public override void OnNightToggled(bool isNight)
    {
        if (meshRenderer is null || (isNight ? nightMaterial : dayMaterial) is not { } material)
        {
            return;
        }

        // Edits a copy and assigns the whole array back, so the other slots keep their materials.
        var materials = meshRenderer.SharedMaterials.ToArray();
        if (materialIndex < 0 || materialIndex >= materials.Length)
        {
            return;
        }

        materials[materialIndex] = material;
        meshRenderer.SharedMaterials = materials;
    }
}
