/*
 * Creates the panel's object tree in code and connects it to the component's fields. Build
 * stretches a layer over its parent and hangs two points from it, one holding the button container
 * and one holding the name-and-level plate. The panel component is added last, once the objects it
 * refers to exist. The placement code then positions the two points separately, and the button
 * code instantiates the action button blueprint under the button container.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.City.Actions;

public sealed partial class CityViewActionsPanel
{
    public const string NodeName = "City View Actions Panel";

    /// <summary>
    /// A layer filling the HUD with two points placed over the selection: the buttons' rectangle at the ground and the
    /// name-and-level plate above the structure's far corner.
    /// </summary>
    public static readonly Blueprint<CityViewActionsPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(NodeName, Build);

    private static CityViewActionsPanel Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform layer = root.EnsureRectTransform().Stretch();
        layer.Pivot = new Vector2(0.5f, 0.5f);
        RectTransform selection = ActionsPanelBlueprints.Point("Selection Container", layer);
        RectTransform buttons = ActionsPanelBlueprints.Point("Buttons", selection);

        RectTransform text = ActionsPanelBlueprints.Point("Text Container", layer);
        Image plate = UiObjects.Create<Image>("Background", text, image =>
        {
            // The with expression copies the palette colour and changes only its alpha, so the
            // theme's own Frame colour stays as it is.
            image.Color = theme.Palette.Frame with { A = 0.85f };
            image.RaycastTarget = false;
        });
        RectTransform plateRect = plate.RectTransform;
        // With the pivot at the bottom middle, the plate grows upwards and equally to both sides
        // of its point when the texts change length.
        plateRect.Pivot = new Vector2(0.5f, 0f);
        HorizontalLayoutGroup row = plate.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(12, 12, 4, 4);
        row.Spacing = 10f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        // The fitter sizes the plate to what the row prefers: labels 80 and 20 wide give 12 + 80 +
        // 10 + 20 + 12 = 134.
        ContentSizeFitter fitter = plate.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        Label name = PlateText("Name", plateRect, theme, theme.Palette.Ink);
        Label level = PlateText("Level", plateRect, theme, theme.Palette.Attention);

        CityViewActionsPanel panel = root.AddComponent<CityViewActionsPanel>();
        panel.selectionContainerTransform = selection;
        panel.buttonContainerTransform = buttons;
        panel.buttonBlueprint = CityTileActionButton.Blueprint;
        panel.textContainer = text;
        panel.background = plate.SceneObject;
        panel.selectedName = name;
        panel.selectedLevel = level;
        return panel;
    }

    private static Label PlateText(string name, RectTransform parent, UiTheme theme, Engine.Color color) =>
        UiObjects.Create<Label>(name, parent, label =>
        {
            label.FontSize = theme.TextSizes.Body;
            label.Color = color;
            label.RaycastTarget = false;
        });
}
