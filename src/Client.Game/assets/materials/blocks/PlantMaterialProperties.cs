/*
 * Maps five colours and four floats to shader properties through one static table, which the base
 * class runs to fill the shared block or to copy the values from a material.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>Colours of plants.</summary>
public sealed class PlantMaterialProperties : MaterialPropertiesAsset<PlantMaterialProperties>
{
    /// <summary>
    /// The string is the shader's name and the lambdas name the field, and the two need not match:
    /// branchBrightness goes out as _Brightness and branchContrast as _Contrast. Renaming a field
    /// is therefore free for the shader, but changing a string binds the entry to another property.
    /// </summary>
    private static readonly MaterialPropertyTable<PlantMaterialProperties> Properties = new MaterialPropertyTable<PlantMaterialProperties>()
        .Color("_PlantColor1", o => o.plantColor1, (o, v) => o.plantColor1 = v)
        .Color("_PlantColor2", o => o.plantColor2, (o, v) => o.plantColor2 = v)
        .Color("_PlantColor3", o => o.plantColor3, (o, v) => o.plantColor3 = v)
        .Float("_PlantBlendPoint", o => o.plantBlendPoint, (o, v) => o.plantBlendPoint = v)
        .Color("_PlantColor4", o => o.plantColor4, (o, v) => o.plantColor4 = v)
        .Float("_Brightness", o => o.branchBrightness, (o, v) => o.branchBrightness = v)
        .Float("_Contrast", o => o.branchContrast, (o, v) => o.branchContrast = v)
        .Color("_SpecularColor", o => o.specularColor, (o, v) => o.specularColor = v)
        .Float("_Shininess", o => o.shininess, (o, v) => o.shininess = v);

    public Color plantColor1 = Color.White;
    public Color plantColor2 = Color.White;
    public Color plantColor3 = Color.White;
    public float plantBlendPoint = 0.5f;
    public Color plantColor4 = Color.White;
    public float branchBrightness = 0f;
    /// <summary>
    /// Starts at 1 while branchBrightness starts at 0; both are written to the block even when left
    /// unedited.
    /// </summary>
    public float branchContrast = 1f;
    public Color specularColor = Color.White;
    public float shininess = 0.5f;

    protected override MaterialPropertyTable<PlantMaterialProperties> Table => Properties;
}
