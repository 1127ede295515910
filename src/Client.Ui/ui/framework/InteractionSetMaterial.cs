/*
 * Swaps the materials of a set of images for one highlight material during a gesture. The start
 * saves each image's material in defaultMaterials at the image's own index, and the end reads the
 * same index back, so the order of targetImages must not change in between.
 */
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Gives images a highlight material while the gesture lasts and their own materials back when it ends.</summary>
public sealed class InteractionSetMaterial : Interaction
{
    public Image?[]? targetImages { get; set; }

    public UiMaterial? highlightMaterial { get; set; }

    public UiMaterial?[]? defaultMaterials { get; set; }

    public override void OnInteractStarted(InteractionTrigger trigger)
    {
        if (targetImages is null)
        {
            return;
        }

        // An array that is long enough is reused: three images replace an array of two, but keep
        // one of five and use its first three slots.
        if (defaultMaterials is null || defaultMaterials.Length < targetImages.Length)
        {
            defaultMaterials = new UiMaterial?[targetImages.Length];
        }

        for (var i = 0; i < targetImages.Length; i++)
        {
            if (targetImages[i] is { IsDestroyed: false } image)
            {
                defaultMaterials[i] = image.Material;
                image.Material = highlightMaterial;
            }
        }
    }

    public override void OnInteractEnded(InteractionTrigger trigger, bool isDisable)
    {
        // InteractionTrigger also sends an end when it is disabled, which can come before any
        // start has saved materials; nothing is restored then.
        if (targetImages is null || defaultMaterials is null || defaultMaterials.Length < targetImages.Length || targetImages.Length == 0)
        {
            return;
        }

        for (var i = 0; i < targetImages.Length; i++)
        {
            if (targetImages[i] is { IsDestroyed: false } image)
            {
                image.Material = defaultMaterials[i];
            }
        }
    }
}
