/*
 * Scales the two flash transforms to a structure's width and then fires the animator trigger,
 * skipping whichever of the three is not set.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;

namespace Zorvikar.Client.Features.City;

/// <summary>The flash over a structure whose upgrade finished at once, sized to the structure's width.</summary>
public sealed class StructureUpgradeFlash : Component
{
    private static readonly int StructureUpgradeFlashHash = Animator.StringToHash("Flash");

    public Animator? animator;
    public Transform? upgradeFlashTransform;
    public Transform? upgradeFlashWaveTransform;

    public void TriggerFlash(int structureWidth)
    {
        // A width of 3 gives (3, 3, 1): the flash grows evenly in its plane and keeps its depth.
        var scale = new Vector3(structureWidth, structureWidth, 1f);
        if (upgradeFlashTransform is not null)
        {
            upgradeFlashTransform.LocalScale = scale;
        }

        if (upgradeFlashWaveTransform is not null)
        {
            upgradeFlashWaveTransform.LocalScale = scale;
        }

        animator?.SetTrigger(StructureUpgradeFlashHash);
    }
}
