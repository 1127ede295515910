/*
 * Hands the water's wave settings to a creature standing in it. SetWaves puts the water's property
 * block on every listed material slot of the mesh renderers and passes the same wave source to the
 * floating parts; ClearWaves takes the blocks off the renderers again. Missing pieces are logged
 * as warnings and do not throw.
 */
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>Rocks a creature with the water it stands in: its renderers draw the water's waves, its floating parts ride them.</summary>
public sealed class SeaCharacter : Component
{
    private static readonly int WaveMultiplierId = Shader.PropertyToId("_WaveMultiplier");
    private static readonly int BuoyancyId = Shader.PropertyToId("_Buoyancy");

    /// <summary>
    /// Strength and buoyancy are copied out during SetWaves, so a later change needs another call
    /// to take effect.
    /// </summary>
    public float waveStrength = 1f;
    public float buoyancy = 1f;
    public Renderer?[] meshRenderers = [];
    /// <summary>
    /// Slot indices applied to each renderer alike: two ids and three renderers make six
    /// assignments. The default covers only the first slot.
    /// </summary>
    public int[] materialIds = [0];
    public SeaObject[] seaObjects = [];
    public MaterialPropertyBlock? propertyBlock;

    public void SetWaves(SeaWaveProperties? waveproperties, float scalar)
    {
        if (waveproperties is null)
        {
            LogUtils.LogWarning("SeaCharacter.SetWaves [" + SceneObject.Name + "] has null waveproperties.");
            return;
        }

        if (meshRenderers.Length > 0)
        {
            // The block is the water's own, shared by all it rocks; the creature's strength and buoyancy go on it.
            propertyBlock = waveproperties.GetPropertyBlock(scalar, false);
            // Both values must be on the block before the loop below hands it to the renderers.
            propertyBlock.SetFloat(WaveMultiplierId, waveStrength);
            propertyBlock.SetFloat(BuoyancyId, buoyancy);
            foreach (int materialId in materialIds)
            {
                foreach (var renderer in meshRenderers)
                {
                    if (renderer is null)
                    {
                        LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "SeaCharacter.SetWaves [{0}] renderer [{1}] is null.", SceneObject.Name, materialId));
                        // A null renderer is skipped with a warning for each material id, and the
                        // others still get their waves.
                        continue;
                    }

                    renderer.SetPropertyBlock(propertyBlock, materialId);
                }
            }
        }
        else
        {
            LogUtils.LogWarning("SeaCharacter.SetWaves [" + SceneObject.Name + "] has no SkinnedMeshRenderer assigned.");
        }

        // Runs even when there are no mesh renderers, so a creature made only of floating parts
        // still rides the water.
        foreach (var part in seaObjects)
        {
            part.seaWaveProperties = waveproperties;
            part.waveStrength = waveStrength;
            part.buoyancy = buoyancy;
        }
    }

    public void ClearWaves()
    {
        if (meshRenderers.Length == 0)
        {
            LogUtils.LogWarning("SeaCharacter.ClearWaves [" + SceneObject.Name + "] has no SkinnedMeshRenderer assigned.");
            return;
        }

        foreach (int materialId in materialIds)
        {
            foreach (var renderer in meshRenderers)
            {
                // A null block removes the slot's overrides, so the material's own values apply
                // again.
                renderer?.SetPropertyBlock(null, materialId);
            }
        }

        // Drops only this creature's reference; the block belongs to the water and may still serve
        // others.
        propertyBlock = null;
    }
}
