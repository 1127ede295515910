/*
 * Maps seven colours and a shininess to shader properties, so that the base class can write them
 * to one shared block or read them from a material.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>Colours of blended environment objects and their decals.</summary>
public sealed class EnvObjectBlendMaterialProperties : MaterialPropertiesAsset<EnvObjectBlendMaterialProperties>
{
    /// <summary>
    /// One table serves every instance, because the lambdas receive the asset as an argument and
    /// capture none. A new field needs its own entry here, or neither the block nor a copy from a
    /// material touches it.
    /// </summary>
    private static readonly MaterialPropertyTable<EnvObjectBlendMaterialProperties> Properties = new MaterialPropertyTable<EnvObjectBlendMaterialProperties>()
        .Color("_MainColor", o => o.mainColor, (o, v) => o.mainColor = v)
        .Color("_AltColor", o => o.altColor, (o, v) => o.altColor = v)
        .Color("_BlendColor", o => o.blendColor, (o, v) => o.blendColor = v)
        .Color("_DecalColor", o => o.decalColor, (o, v) => o.decalColor = v)
        .Color("_DecalIllumColor", o => o.decalIlluminationColor, (o, v) => o.decalIlluminationColor = v)
        .Color("_SpecularColor", o => o.specularColor, (o, v) => o.specularColor = v)
        .Float("_Shininess", o => o.shininess, (o, v) => o.shininess = v)
        .Color("_LightColor", o => o.lightColor, (o, v) => o.lightColor = v);

    public Color mainColor = Color.White;
    public Color altColor = Color.White;
    public Color blendColor = Color.White;
    public Color decalColor = Color.White;
    /// <summary>
    /// Opaque black, as lightColor is, while the other colours start white.
    /// </summary>
    public Color decalIlluminationColor = new(0f, 0f, 0f, 1f);
    public Color specularColor = Color.White;
    public float shininess = 0.5f;
    public Color lightColor = new(0f, 0f, 0f, 1f);

    protected override MaterialPropertyTable<EnvObjectBlendMaterialProperties> Table => Properties;
}
