using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The font materials of the scene by font and material name: regular, world-map and faction looks.</summary>
public sealed class FontResourceManager : Component
{
    public FontMaterialMap? murkFactionFontMaterials;

    public FontMaterialMap? regularFontMaterials;

    public FontMaterialMap? worldFontMaterials;

    public static FontResourceManager? Instance => SceneResourceManager.Instance?.GetTextResourceManager()?.fontResourceManager;

    public static UiMaterial? GetRegularMaterial(string fontName, string materialName) => Instance?.regularFontMaterials?.GetMaterial(fontName, materialName);

    public static UiMaterial? GetWorldMaterial(string fontName, string materialName) => Instance?.worldFontMaterials?.GetMaterial(fontName, materialName);

    public static UiMaterial? GetFactionMaterial(string fontName, string factionName) => Instance?.murkFactionFontMaterials?.GetMaterial(fontName, factionName);
}
