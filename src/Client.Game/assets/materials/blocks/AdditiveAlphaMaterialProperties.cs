/*
 * Keeps the tint, culling, alpha and amplitude values of additive effects as fields, with a static
 * table that ties each field to a shader property name and is handed to the base class through
 * Table.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>Tints of additive effects.</summary>
public sealed class AdditiveAlphaMaterialProperties : MaterialPropertiesAsset<AdditiveAlphaMaterialProperties>
{
    /// <summary>
    /// The cull mode travels as a float: the getter casts the enum to float, and the setter casts
    /// through int, which drops any fraction, so 2.9 would select the mode numbered 2.
    /// </summary>
    private static readonly MaterialPropertyTable<AdditiveAlphaMaterialProperties> Properties = new MaterialPropertyTable<AdditiveAlphaMaterialProperties>()
        .Color("_TintColor", o => o.tintColor, (o, v) => o.tintColor = v)
        .Color("_TintAltColor", o => o.tintAltColor, (o, v) => o.tintAltColor = v)
        .Float("_TintLerp", o => o.tintLerp, (o, v) => o.tintLerp = v)
        .Float("_Cull", o => (float)o.cull, (o, v) => o.cull = (CullMode)(int)v)
        .Float("_Alpha", o => o.alpha, (o, v) => o.alpha = v)
        .Float("_Amplitude", o => o.amplitude, (o, v) => o.amplitude = v);

    public Color tintColor = Color.White;
    public Color tintAltColor = Color.White;
    public float tintLerp = 0f;
    public CullMode cull = CullMode.Back;
    public float alpha = 1f;
    public float amplitude = 1f;

    protected override MaterialPropertyTable<AdditiveAlphaMaterialProperties> Table => Properties;
}
