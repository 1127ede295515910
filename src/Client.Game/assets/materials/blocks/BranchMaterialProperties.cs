/*
 * Holds the branch values as fields and maps them to shader properties in one ordered table, which
 * is cut into consecutive ranges: UV offset, colour, wind and lighting. UpdatePropertyBlock
 * empties the existing property block, then writes the offset and the ranges whose modify flag is
 * set. Range constants and table order therefore have to change together.
 */
using System.Numerics;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>
/// Values of tree branches: the UV offset always, and the colour, wind and lighting groups only when switched on, so
/// that a group left off shows the shared material's own values.
/// </summary>
public sealed class BranchMaterialProperties : MaterialPropertiesAsset<BranchMaterialProperties>
{
    /// <summary>
    /// Ranges are row positions in Properties, where row 0 is the UV offset. Colour covers rows 1
    /// to 11, wind starts at 1 + 11 = 12 and covers 12 and 13, and lighting starts at 12 + 2 = 14
    /// and covers 14 to 17.
    /// </summary>
    private const int ColorStart = 1;
    private const int ColorCount = 11;
    private const int WindStart = ColorStart + ColorCount;
    private const int WindCount = 2;
    private const int LightingStart = WindStart + WindCount;
    private const int LightingCount = 4;

    /// <summary>
    /// Row order matters here. A row added inside a group needs that group's count raised, which
    /// moves the later starts along; a row put in without it pushes the group's last row into the
    /// next range.
    /// </summary>
    private static readonly MaterialPropertyTable<BranchMaterialProperties> Properties = new MaterialPropertyTable<BranchMaterialProperties>()
        .Vector("_BranchUVOffset", o => o.uvOffset, (o, v) => o.uvOffset = v)
        .Color("_LeafColor", o => o.leafColor, (o, v) => o.leafColor = v)
        .Color("_LeafColor2", o => o.leafColor2, (o, v) => o.leafColor2 = v)
        .Color("_BranchColor", o => o.branchColor, (o, v) => o.branchColor = v)
        .Float("_BranchBlendPoint", o => o.branchBlendPoint, (o, v) => o.branchBlendPoint = v)
        .Color("_LeafColor3", o => o.leafColor3, (o, v) => o.leafColor3 = v)
        .Float("_Brightness", o => o.branchBrightness, (o, v) => o.branchBrightness = v)
        .Float("_Contrast", o => o.branchContrast, (o, v) => o.branchContrast = v)
        .Float("_HueVariation1", o => o.hueVariation1, (o, v) => o.hueVariation1 = v)
        .Float("_HueVariation2", o => o.hueVariation2, (o, v) => o.hueVariation2 = v)
        .Float("_BrightnessVariation1", o => o.brightnessVariation1, (o, v) => o.brightnessVariation1 = v)
        .Float("_BrightnessVariation2", o => o.brightnessVariation2, (o, v) => o.brightnessVariation2 = v)
        .Float("_BranchWindScalar", o => o.branchScalar, (o, v) => o.branchScalar = v)
        .Float("_BranchWeight", o => o.branchWeight, (o, v) => o.branchWeight = v)
        .Float("_NormalToLight", o => o.translucency, (o, v) => o.translucency = v)
        .Color("_SpecularColor", o => o.specularColor, (o, v) => o.specularColor = v)
        .Float("_Shininess", o => o.shininess, (o, v) => o.shininess = v)
        .Color("_LightColor", o => o.lightColor, (o, v) => o.lightColor = v);

    public Vector2 uvOffset;
    /// <summary>
    /// The three modify flags have no table row, so they never reach the shader themselves; they
    /// only decide which ranges are written.
    /// </summary>
    public bool modifyColor;
    public Color leafColor = Color.White;
    public Color leafColor2 = Color.White;
    public Color branchColor = Color.White;
    public float branchBlendPoint = 0.5f;
    public Color leafColor3 = Color.White;
    public float branchBrightness;
    public float branchContrast = 1f;
    public float hueVariation1;
    public float hueVariation2;
    public float brightnessVariation1;
    public float brightnessVariation2;
    public bool modifyWind;
    public float branchScalar = 1f;
    public float branchWeight;
    public bool modifyLighting;
    /// <summary>
    /// Goes to the shader as _NormalToLight.
    /// </summary>
    public float translucency = 0.5f;
    public Color specularColor = Color.White;
    public float shininess = 0.5f;
    public Color lightColor = Color.White;

    protected override MaterialPropertyTable<BranchMaterialProperties> Table => Properties;

    public override void UpdatePropertyBlock()
    {
        // Without a block there is nothing to refresh, and none is created here.
        if (propertyBlock is null)
        {
            return;
        }

        // Clearing comes first because a group switched off since the last update is merely
        // skipped below, and its old values would otherwise stay in the block and keep overriding
        // the material.
        propertyBlock.Clear();
        Properties.Write(this, propertyBlock, 0, 1);
        if (modifyColor)
        {
            Properties.Write(this, propertyBlock, ColorStart, ColorCount);
        }

        if (modifyWind)
        {
            Properties.Write(this, propertyBlock, WindStart, WindCount);
        }

        if (modifyLighting)
        {
            Properties.Write(this, propertyBlock, LightingStart, LightingCount);
        }
    }
}
