/*
 * Finds a font material by font name and material name in one of three maps and gives it to a
 * text. The static getters go through the current scene's manager and return null when the
 * manager, the map or the material is missing. The setters build on them and hand the result to
 * SetMaterial, which assigns it or logs an error.
 */
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Framework.Logging;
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
    /// Looked up through the scene's text manager on each call, so the result follows the current
    /// scene.
    /// </summary>
    public static FontResourceManager? Instance => SceneResourceManager.Instance?.GetTextResourceManager()?.fontResourceManager;

    public static UiMaterial? GetRegularMaterial(string? fontName, string materialName) => Instance?.regularFontMaterials?.GetMaterial(fontName, materialName);

    public static UiMaterial? GetWorldMaterial(string? fontName, string materialName) => Instance?.worldFontMaterials?.GetMaterial(fontName, materialName);

    public static UiMaterial? GetFactionMaterial(string? fontName, string factionName) => Instance?.murkFactionFontMaterials?.GetMaterial(fontName, factionName);

    /// <summary>Gives the text the regular material of that name for its font; an error when there is none, and the text keeps its material.</summary>
    public static void SetRegularMaterial(TextGraphic text, string materialName) =>
        SetMaterial(text, GetRegularMaterial(text.ActiveFont?.Name, materialName), "Regular", "materialName", materialName);

    /// <summary>
    /// The font is read at the time of the call, so set the text's font first; a later font change
    /// does not pick a new material.
    /// </summary>
    public static void SetWorldMaterial(TextGraphic text, string materialName) =>
        SetMaterial(text, GetWorldMaterial(text.ActiveFont?.Name, materialName), "World", "materialName", materialName);

    public static void SetFactionMaterial(TextGraphic text, string factionName) =>
        SetMaterial(text, GetFactionMaterial(text.ActiveFont?.Name, factionName), "Faction", "factionName", factionName);

    private static void SetMaterial(TextGraphic text, UiMaterial? material, string kind, string nameField, string name)
    {
        if (material is not null)
        {
            text.FontMaterial = material;
            return;
        }

        // Also reached when the scene has no manager or map, so this error does not prove that the
        // name itself is wrong.
        LogUtils.LogError("Unable to find " + kind + " Font material [fontName=" + text.ActiveFont?.Name + ", " + nameField + "=" + name + "]");
    }
}
