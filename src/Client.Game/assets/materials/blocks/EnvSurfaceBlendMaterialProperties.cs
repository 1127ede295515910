/*
 * Maps eleven colours to shader properties, which the base class writes to the shared block
 * together or reads from a material together.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>Colours of blended ground surfaces.</summary>
public sealed class EnvSurfaceBlendMaterialProperties : MaterialPropertiesAsset<EnvSurfaceBlendMaterialProperties>
{
    /// <summary>
    /// Each entry looks up its shader id once, when the table is built. Its two lambdas must name
    /// the same field, or a copy from a material would land in one field while the block takes its
    /// value from another.
    /// </summary>
    private static readonly MaterialPropertyTable<EnvSurfaceBlendMaterialProperties> Properties = new MaterialPropertyTable<EnvSurfaceBlendMaterialProperties>()
        .Color("_BaseColor", o => o.baseColor, (o, v) => o.baseColor = v)
        .Color("_BaseColorVariant", o => o.baseColorVariant, (o, v) => o.baseColorVariant = v)
        .Color("_AltColor", o => o.altColor, (o, v) => o.altColor = v)
        .Color("_BlendColor", o => o.blendColor, (o, v) => o.blendColor = v)
        .Color("_DetailColor", o => o.detailColor, (o, v) => o.detailColor = v)
        .Color("_DetailAltColor", o => o.detailAltColor, (o, v) => o.detailAltColor = v)
        .Color("_DetailMaskColor", o => o.detailMaskColor, (o, v) => o.detailMaskColor = v)
        .Color("_DecalColor", o => o.decalColor, (o, v) => o.decalColor = v)
        .Color("_DecalIllumColor", o => o.decalIllumColor, (o, v) => o.decalIllumColor = v)
        .Color("_SpecularColor", o => o.specularColor, (o, v) => o.specularColor = v)
        .Color("_LightColor", o => o.lightColor, (o, v) => o.lightColor = v);

    public Color baseColor = Color.White;
    public Color baseColorVariant = Color.White;
    public Color altColor = Color.White;
    public Color blendColor = Color.White;
    public Color detailColor = Color.White;
    public Color detailAltColor = Color.White;
    public Color detailMaskColor = Color.White;
    public Color decalColor = Color.White;
    /// <summary>
    /// Starts white, whereas the field that EnvObjectBlendMaterialProperties binds to the same
    /// shader name starts opaque black, so the defaults of the two assets are not interchangeable.
    /// </summary>
    public Color decalIllumColor = Color.White;
    public Color specularColor = Color.White;
    public Color lightColor = new(0f, 0f, 0f, 1f);

    protected override MaterialPropertyTable<EnvSurfaceBlendMaterialProperties> Table => Properties;
}
