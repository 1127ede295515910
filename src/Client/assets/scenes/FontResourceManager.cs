/*
 * Looks up font materials in three maps held by the live component and puts them on texts. Each
 * static setter takes the name of the text's active font, asks the matching getter, which reaches
 * one map through Instance, and then either assigns the material or logs an error. No result is
 * kept here, so every call resolves the manager again.
 */
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The font materials of the scene by font and material name: regular, world-map and faction looks.</summary>
public sealed class FontResourceManager : Component
{
    public FontMaterialMap? murkFactionFontMaterials;

    public FontMaterialMap? regularFontMaterials;

    public FontMaterialMap? worldFontMaterials;

    /// <summary>
    /// Resolved on each read through the scene's resource manager and its text resource manager;
    /// one missing link makes it null, and the getters then return null instead of throwing.
    /// </summary>
    public static FontResourceManager? Instance => SceneResourceManager.Instance?.GetTextResourceManager()?.fontResourceManager;

    public static UiMaterial? GetRegularMaterial(string? fontName, string materialName) => Instance?.regularFontMaterials?.GetMaterial(fontName, materialName);

    public static UiMaterial? GetWorldMaterial(string? fontName, string materialName) => Instance?.worldFontMaterials?.GetMaterial(fontName, materialName);

    /// <summary>
    /// The faction name serves as the second key, so this map has to be filled by faction name.
    /// </summary>
    public static UiMaterial? GetFactionMaterial(string? fontName, string factionName) => Instance?.murkFactionFontMaterials?.GetMaterial(fontName, factionName);

    /// <summary>Gives the text the regular material of that name for its font; an error when there is none, and the text keeps its material.</summary>
    public static void SetRegularMaterial(TextGraphic text, string materialName)
    {
        var font = text.ActiveFont?.Name;
        if (GetRegularMaterial(font, materialName) is { } material)
        {
            text.FontMaterial = material;
            return;
        }

        LogUtils.LogError("Unable to find Regular Font material [fontName=" + font + ", materialName=" + materialName + "]");
    }

    public static void SetWorldMaterial(TextGraphic text, string materialName)
    {
        var font = text.ActiveFont?.Name;
        // A missing manager, an unset map and a null from the map all end here as null, so the one
        // error below stands for all three.
        if (GetWorldMaterial(font, materialName) is { } material)
        {
            text.FontMaterial = material;
            return;
        }

        LogUtils.LogError("Unable to find World Font material [fontName=" + font + ", materialName=" + materialName + "]");
    }

    public static void SetFactionMaterial(TextGraphic text, string factionName)
    {
        var font = text.ActiveFont?.Name;
        if (GetFactionMaterial(font, factionName) is { } material)
        {
            text.FontMaterial = material;
            return;
        }

        LogUtils.LogError("Unable to find Faction Font material [fontName=" + font + ", factionName=" + factionName + "]");
    }
}
