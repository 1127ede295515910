/*
 * Maps three colours and a shininess to shader properties through a static table that the base
 * class uses in both directions, from asset to block and from material to asset.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>Colours of composite environment objects.</summary>
public sealed class EnvObjectCompositeMaterialProperties : MaterialPropertiesAsset<EnvObjectCompositeMaterialProperties>
{
    /// <summary>
    /// A field changed in code reaches a block that already exists only when UpdatePropertyBlock
    /// runs this table again, as OnValidate does.
    /// </summary>
    private static readonly MaterialPropertyTable<EnvObjectCompositeMaterialProperties> Properties = new MaterialPropertyTable<EnvObjectCompositeMaterialProperties>()
        .Color("_MainColor", o => o.mainColor, (o, v) => o.mainColor = v)
        .Color("_MaskedColor", o => o.maskedColor, (o, v) => o.maskedColor = v)
        .Color("_SpecularColor", o => o.specularColor, (o, v) => o.specularColor = v)
        .Float("_Shininess", o => o.shininess, (o, v) => o.shininess = v);

    public Color mainColor = Color.White;
    public Color maskedColor = Color.White;
    public Color specularColor = Color.White;
    public float shininess = 0.5f;

    protected override MaterialPropertyTable<EnvObjectCompositeMaterialProperties> Table => Properties;
}
