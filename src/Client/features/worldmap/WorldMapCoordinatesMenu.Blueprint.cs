/*
 * Builds the scene objects of the coordinates menu, a title above a row of two buttons, and ties
 * the buttons to the menu's click handlers. The title starts empty because SetCoordinates writes
 * it later, and that call also decides whether the go-to button shows.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap;

public partial class WorldMapCoordinatesMenu
{
    /// <summary>The content key the window factory makes the coordinates menu from.</summary>
    public const string ContentKey = "WorldMapCoordinatesMenu";

    /// <summary>The coordinates over a row of the copy and go-to buttons.</summary>
    public static readonly Blueprint<WorldMapCoordinatesMenu> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static WorldMapCoordinatesMenu Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 16f);
        WorldMapCoordinatesMenu menu = root.AddComponent<WorldMapCoordinatesMenu>();
        menu.coordinatesText = WindowParts.Title(rect, string.Empty);
        RectTransform buttons = WindowParts.Row("Buttons", rect);
        // The label is looked up once, here at build time, and falls back to the English word when
        // the language has no entry for the key.
        menu.copyButton = WindowParts.Button(buttons, Text(CopyKey, CopyFallback), ButtonSkinType.Secondary, name: "Copy Button");
        menu.gotoButton = WindowParts.Button(buttons, Text(GotoKey, GotoFallback), ButtonSkinType.Primary, name: "Goto Button");
        menu.copyButton.OnClick.AddListener(menu.OnCopyClick);
        menu.gotoButton.OnClick.AddListener(menu.OnGotoClick);
        return menu;
    }
}
