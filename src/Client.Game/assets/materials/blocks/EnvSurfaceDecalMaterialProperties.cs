/*
 * Maps four colours and three floats to shader properties, and leaves the writing to the block and
 * the copying from a material to the base class.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>Colours of ground decals.</summary>
public sealed class EnvSurfaceDecalMaterialProperties : MaterialPropertiesAsset<EnvSurfaceDecalMaterialProperties>
{
    /// <summary>
    /// Entries run from top to bottom, each under its own id, so colours and floats can be mixed
    /// freely as long as each uses the method of its type.
    /// </summary>
    private static readonly MaterialPropertyTable<EnvSurfaceDecalMaterialProperties> Properties = new MaterialPropertyTable<EnvSurfaceDecalMaterialProperties>()
        .Color("_BaseColor", o => o.baseColor, (o, v) => o.baseColor = v)
        .Float("_Opacity", o => o.opacity, (o, v) => o.opacity = v)
        .Color("_AltColor", o => o.altColor, (o, v) => o.altColor = v)
        .Color("_DecalColor", o => o.decalColor, (o, v) => o.decalColor = v)
        .Float("_Gloss", o => o.gloss, (o, v) => o.gloss = v)
        .Float("_Shininess", o => o.shininess, (o, v) => o.shininess = v)
        .Color("_LightColor", o => o.lightColor, (o, v) => o.lightColor = v);

    public Color baseColor = Color.White;
    /// <summary>
    /// Nothing between this field and the block's SetFloat limits the value.
    /// </summary>
    public float opacity = 1f;
    public Color altColor = Color.White;
    public Color decalColor = Color.White;
    public float gloss = 0.5f;
    public float shininess = 0.5f;
    public Color lightColor = new(0f, 0f, 0f, 1f);

    protected override MaterialPropertyTable<EnvSurfaceDecalMaterialProperties> Table => Properties;
}
