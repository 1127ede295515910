/*
 * Builds the font materials in code as a tree of components under a text manager's node. AddTo
 * makes the font manager and calls Map for each of its three maps; Map turns a table of names and
 * tints into keyed materials, and Child creates every node of the tree.
 */
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The scene's font looks: one material per look name for the interface font, in the regular and world maps,
/// and one per faction in the faction map. Each look is a tint of the font's own colour.
/// </summary>
public static class SceneFontMaterials
{
    /// <summary>
    /// Each row becomes one material in both the regular and the world map. Rows may share a tint,
    /// as the first two do, and then differ only by name.
    /// </summary>
    private static readonly (string Name, Color Tint)[] Looks =
    [
        (FontDefines.MaterialDefault, new Color(1f, 1f, 1f)),
        (FontDefines.MaterialDropShadow, new Color(1f, 1f, 1f)),
        (FontDefines.MaterialBeseiged, new Color(0.93f, 0.33f, 0.29f)),
        (FontDefines.MaterialShielded, new Color(0.45f, 0.72f, 1f)),
        (FontDefines.MaterialAbdicated, new Color(0.62f, 0.62f, 0.62f)),
        (FontDefines.MaterialAblaze, new Color(1f, 0.58f, 0.2f)),
        (FontDefines.MaterialTitleCity, new Color(1f, 0.84f, 0.36f)),
        (FontDefines.MaterialTitleNegative, new Color(0.93f, 0.33f, 0.29f)),
        (FontDefines.MaterialTitlePositive, new Color(0.46f, 0.86f, 0.42f)),
        (FontDefines.MaterialPowerPositive, new Color(0.46f, 0.86f, 0.42f)),
        (FontDefines.MaterialPowerNegative, new Color(0.93f, 0.33f, 0.29f)),
        (FontDefines.MaterialGameAdmin, new Color(0.78f, 0.52f, 1f)),
    ];

    private static readonly (string Name, Color Tint)[] Factions =
    [
        (FontDefines.MaterialFactionPellan, new Color(0.46f, 0.86f, 0.42f)),
        (FontDefines.MaterialFactionZuvorav, new Color(0.93f, 0.33f, 0.29f)),
        (FontDefines.MaterialFactionUlvaric, new Color(0.45f, 0.72f, 1f)),
        (FontDefines.MaterialFactionCorvane, new Color(1f, 0.84f, 0.36f)),
        (FontDefines.MaterialFactionSablewell, new Color(0.78f, 0.52f, 1f)),
    ];

    /// <summary>Gives the text manager its font manager with the three maps filled for the engine's interface font.</summary>
    public static FontResourceManager AddTo(TextResourceManager text)
    {
        // Each call makes a new Fonts node and replaces the manager's reference, so call it once
        // per text manager.
        var fonts = Child<FontResourceManager>(text, "Fonts");
        // May be null; the maps are still filled, with no font set and their node named "Default
        // Font".
        FontAsset? font = UiSystem.For(text.SceneObject.Engine).Fonts.Default;
        fonts.regularFontMaterials = Map(fonts, "Regular", font, Looks);
        fonts.worldFontMaterials = Map(fonts, "World", font, Looks);
        fonts.murkFactionFontMaterials = Map(fonts, "Factions", font, Factions);
        text.fontResourceManager = fonts;
        return fonts;
    }

    private static FontMaterialMap Map(Component parent, string name, FontAsset? font, (string Name, Color Tint)[] looks)
    {
        var map = Child<FontMaterialMap>(parent, name);
        var materials = Child<FontMaterials>(map, font?.Name ?? "Default Font");
        materials.font = font;
        // The key is the look's name alone, while the material's own name is prefixed with the
        // map's. The regular and world maps therefore share keys but not instances: 12 looks in
        // each and 5 factions make 29 materials.
        materials.materials = [.. looks.Select(look => new KeyedMaterial { key = look.Name, material = new UiMaterial(name + " " + look.Name) { Color = look.Tint } })];
        map.fontMaterials = [materials];
        return map;
    }

    private static T Child<T>(Component parent, string name)
        where T : Component, new()
    {
        var node = new SceneObject(name);
        // Parented before the component is added, so the component joins a node already in its
        // place.
        node.Transform.SetParent(parent.Transform, false);
        return node.AddComponent<T>();
    }
}
