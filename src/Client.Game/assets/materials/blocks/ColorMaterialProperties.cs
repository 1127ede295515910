/*
 * Binds two colour fields to their shader properties in one static table, which the base class
 * runs to fill the shared property block or to take the values once from a material.
 */
using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Assets.Materials.Blocks;

/// <summary>A plain colour and its specular colour.</summary>
public sealed class ColorMaterialProperties : MaterialPropertiesAsset<ColorMaterialProperties>
{
    private static readonly MaterialPropertyTable<ColorMaterialProperties> Properties = new MaterialPropertyTable<ColorMaterialProperties>()
        .Color("_Color", o => o.color, (o, v) => o.color = v)
        .Color("_SpecularColor", o => o.specColor, (o, v) => o.specColor = v);

    public Color color = Color.White;
    public Color specColor = Color.White;

    protected override MaterialPropertyTable<ColorMaterialProperties> Table => Properties;
}
