/*
 * Keeps two bark colours, a brightness and a contrast as fields, and hands the base class a static
 * table that maps them to shader properties.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>Colours of tree bark.</summary>
public sealed class BarkMaterialProperties : MaterialPropertiesAsset<BarkMaterialProperties>
{
    /// <summary>
    /// Each row names a shader property, then how to read and write its field. The strings must
    /// match the shader's names exactly, whatever the field is called: barkBlendColor goes out as
    /// _BarkColorBlend.
    /// </summary>
    private static readonly MaterialPropertyTable<BarkMaterialProperties> Properties = new MaterialPropertyTable<BarkMaterialProperties>()
        .Color("_BarkColor", o => o.barkColor, (o, v) => o.barkColor = v)
        .Color("_BarkColorBlend", o => o.barkBlendColor, (o, v) => o.barkBlendColor = v)
        .Float("_BarkBrightness", o => o.barkBrightness, (o, v) => o.barkBrightness = v)
        .Float("_BarkContrast", o => o.barkContrast, (o, v) => o.barkContrast = v);

    public Color barkColor = Color.White;
    public Color barkBlendColor = Color.White;
    public float barkBrightness = 0f;
    public float barkContrast = 1f;

    protected override MaterialPropertyTable<BarkMaterialProperties> Table => Properties;
}
