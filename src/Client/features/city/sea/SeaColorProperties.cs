/*
 * Holds five water colours and hands them to shaders either through a lazily made property block
 * or straight into a material. The four depth colours are matched to shader names only by array
 * position, so PlainNames, DepthColours and the indexed reads in CopyFromMaterial must keep one
 * order. Editing a colour field leaves an existing block as it was until UpdatePropertyBlock runs.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.City.Sea;

/// <summary>The depth gradient and foam colours of a body of water, held in one shared property block.</summary>
public sealed class SeaColorProperties
{
    public const string FoamColorName = "_FoamColor";

    private static readonly string[] PlainNames =
        ["_DepthGradientDeep", "_DepthGradientDeepWaterfall", "_DepthGradientShallow", "_DepthGradientShallowWaterfall"];

    /// <summary>
    /// Takes its order from PlainNames, so "_DepthGradientDeep" becomes "_DepthGradientDeepBlend"
    /// at index 0. Static initialisers run in textual order, so this must stay below PlainNames.
    /// </summary>
    private static readonly string[] BlendNames = [.. PlainNames.Select(name => name + "Blend")];

    public Material? copyFromMaterial;
    public Color deepColor;
    public Color waterfallColor;
    public Color shallowColor;
    public Color shallowWaterfallColor;
    public Color foamColor;
    public MaterialPropertyBlock? propertyBlock;

    /// <summary>The shared block, made and filled on the first request and kept for every later one.</summary>
    public MaterialPropertyBlock GetPropertyBlock(bool isBlend)
    {
        if (propertyBlock is null)
        {
            propertyBlock = new MaterialPropertyBlock();
            UpdatePropertyBlock(isBlend);
        }

        return propertyBlock;
    }

    public void UpdatePropertyBlock(bool isBlend)
    {
        if (propertyBlock is null)
        {
            // Nothing is lost by leaving early: the first GetPropertyBlock call fills the new
            // block from the colours held then.
            return;
        }

        var names = isBlend ? BlendNames : PlainNames;
        var colours = DepthColours();
        for (int i = 0; i < names.Length; i++)
        {
            propertyBlock.SetColor(names[i], colours[i]);
        }

        // Foam has a single name, written whichever set of depth names was chosen.
        propertyBlock.SetColor(FoamColorName, foamColor);
    }

    /// <summary>Writes the four depth colours (not the foam) straight into a material.</summary>
    public void ApplyToMaterial(Material material, bool isBlend)
    {
        var names = isBlend ? BlendNames : PlainNames;
        var colours = DepthColours();
        for (int i = 0; i < names.Length; i++)
        {
            material.SetColor(names[i], colours[i]);
        }
    }

    public void CopyFromMaterial()
    {
        if (copyFromMaterial is not { } material)
        {
            return;
        }

        deepColor = material.GetColor(PlainNames[0]);
        waterfallColor = material.GetColor(PlainNames[1]);
        shallowColor = material.GetColor(PlainNames[2]);
        shallowWaterfallColor = material.GetColor(PlainNames[3]);
        foamColor = material.GetColor(FoamColorName);
        // Dropping the reference makes the copy one-shot, so later OnValidate calls do not
        // overwrite colours edited since.
        copyFromMaterial = null;
    }

    public void OnValidate()
    {
        UpdatePropertyBlock(false);
        CopyFromMaterial();
    }

    private Color[] DepthColours() => [deepColor, waterfallColor, shallowColor, shallowWaterfallColor];
}
