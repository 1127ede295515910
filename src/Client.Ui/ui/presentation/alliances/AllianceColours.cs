using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Ui.Presentation.Alliances;

/// <summary>
/// What the two alliance colouring components share: the colours of a packed alliance icon, the shades derived from
/// the banner colour, and the properties each colour role writes.
/// </summary>
public static class AllianceColours
{
    public static readonly int MainTextureProperty = Shader.PropertyToId("_MainTex");
    public static readonly int TintColorProperty = Shader.PropertyToId("_TintColor");
    public static readonly int BaseColorProperty = Shader.PropertyToId("_BaseColor");
    public static readonly int AltColorProperty = Shader.PropertyToId("_AltColor");
    public static readonly int DetailColorProperty = Shader.PropertyToId("_DetailColor");
    public static readonly int DetailAltColorProperty = Shader.PropertyToId("_DetailAltColor");
    public static readonly int SimpleColorProperty = Shader.PropertyToId("_MaskRColor");

    private const float SubduedShift = 0.4f;
    private const float HighlightShift = 0.3f;

    /// <summary>The symbol and banner colours of a packed icon, from the "symbol" and "banner" palettes.</summary>
    public static (Color Emblem, Color Banner) FromIcon(int icon)
    {
        var emblem = EmblemData.Create(icon);
        return (AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.SymbolPalette, emblem.symbolColour),
            AllianceEmblemUtils.GetMoldColour(AllianceEmblemUtils.BannerPalette, emblem.bannerColour));
    }

    /// <summary>The banner colour moved 40 % of the way to opaque black, channel by channel (alpha too).</summary>
    public static Color Subdued(Color banner) => Shift(banner, new Color(0f, 0f, 0f, 1f), SubduedShift);

    /// <summary>The banner colour moved 30 % of the way to opaque white.</summary>
    public static Color Highlighted(Color banner) => Shift(banner, new Color(1f, 1f, 1f, 1f), HighlightShift);

    /// <summary>Writes the properties of a colour role (0 surface, 1 icon, 2 simple) into the block.</summary>
    public static void Write(MaterialPropertyBlock block, int role, Texture? emblemImage, Color emblem, Color banner, Color subdued, Color highlight)
    {
        switch (role)
        {
            case 0:
                block.SetColor(AltColorProperty, banner);
                block.SetColor(BaseColorProperty, subdued);
                block.SetColor(DetailColorProperty, subdued);
                block.SetColor(DetailAltColorProperty, highlight);
                break;
            case 1:
                if (emblemImage is not null)
                {
                    block.Properties.Set(MainTextureProperty, ShaderValue.Of(emblemImage));
                }

                block.SetColor(TintColorProperty, emblem);
                break;
            case 2:
                block.SetColor(SimpleColorProperty, banner);
                break;
        }
    }

    /// <summary>True when the renderer exists and has a material in the slot.</summary>
    public static bool HasSlot(Renderer? renderer, int materialIndex) =>
        renderer is not null && EngineObject.IsAlive(renderer) && materialIndex >= 0 && materialIndex < renderer.SharedMaterials.Length;

    private static Color Shift(Color c, Color target, float amount) =>
        new(c.R + ((target.R - c.R) * amount), c.G + ((target.G - c.G) * amount), c.B + ((target.B - c.B) * amount), c.A + ((target.A - c.A) * amount));
}
