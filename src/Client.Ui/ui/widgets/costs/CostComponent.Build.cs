/*
 * Puts together the nodes of one cost row and returns the CostComponent that drives them. Build
 * lays out a padded row of icon, item tile and quantity, then places the frames, the corner mark
 * and the empty-slot node over the same rect, outside that layout. Parts that depend on the cost
 * start hidden, and SetCostGraphics later chooses between icon and tile. The component is added
 * last and given its parts by hand, so a new part needs its field set there too.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

public partial class CostComponent
{
    private static CostComponent Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        Image background = root.AddComponent<Image>();
        background.Color = ColorDefines.defaultCostBackground;
        Button button = root.AddComponent<Button>();
        // The background takes the presses; the graphics above it turn RaycastTarget off so as not
        // to catch them.
        button.TargetGraphic = background;

        RectTransform container = UiObjects.Create("Cost", rect, r => r.Stretch());
        HorizontalLayoutGroup row = container.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(8, 8, 4, 4);
        row.Spacing = 6f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The row sizes its children from their preferred sizes and does not force spare width on
        // them; the quantity label asks for it through its FlexibleWidth.
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;

        Image icon = UiObjects.Create<Image>("Icon", container);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Shown once a sprite arrives, so a currency without one shows no blank square.
        icon.Enabled = false;
        LayoutElement iconSize = icon.SceneObject.AddComponent<LayoutElement>();
        // Fixed, so the size of a sprite does not set the width of the row.
        iconSize.PreferredWidth = iconSize.PreferredHeight = 40f;

        // The tile of an item cost, in the icon's place; shown only for items.
        Image tileBackground = UiObjects.Create<Image>("Item", container);
        tileBackground.RaycastTarget = false;
        LayoutElement tileSize = tileBackground.SceneObject.AddComponent<LayoutElement>();
        tileSize.PreferredWidth = tileSize.PreferredHeight = 40f;
        ItemGraphicComponent tile = tileBackground.SceneObject.AddComponent<ItemGraphicComponent>();
        tile.itemBackground = tileBackground;
        // A 4-unit inset leaves a 32 by 32 icon in the 40 by 40 tile, with the background showing
        // as a border.
        tile.itemIcon = UiObjects.Create<Image>("Icon", tileBackground.RectTransform, image => image.RectTransform.Stretch(4f, 4f, 4f, 4f));
        tile.itemIcon.PreserveAspect = true;
        tile.itemIcon.RaycastTarget = false;
        tileBackground.SceneObject.SetActive(false);

        Label label = UiObjects.Create<Label>("Quantity", container);
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        label.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;

        // Decorations sit outside the row's layout, over the whole rect.
        Image frame = UiObjects.Create<Image>("Frame", rect, image => image.RectTransform.Stretch());
        frame.Color = ColorDefines.tertiary99Colour with { A = 0.25f };
        frame.RaycastTarget = false;
        Image bottom = UiObjects.Create<Image>("Bottom Frame", rect, image => image.RectTransform.Stretch());
        bottom.Color = ColorDefines.error80Color with { A = 0.35f };
        bottom.RaycastTarget = false;
        // Hidden through the image's Enabled, while the corner below is hidden through its node's
        // SetActive; whoever shows them must undo the same switch.
        bottom.Enabled = false;
        RectTransform corner = UiObjects.Create("Corner Decor", rect, r =>
        {
            // Anchors and pivot all at (1, 1) with no offset pin the mark's top right corner to
            // the row's, so its 12 by 12 square reaches left and down from there, whatever size
            // the row has.
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.One;
            r.SizeDelta = new Vector2(12, 12);
            r.AnchoredPosition = Vector2.Zero;
        });
        UiObjects.Create<Image>("Corner", corner, image => (image.Color, image.RaycastTarget) = (ColorDefines.error80Color, false)).RectTransform.Stretch();
        corner.SceneObject.SetActive(false);

        // An empty slot keeps its place in the grid but draws nothing: a mark there would read as a price.
        RectTransform empty = UiObjects.Create("Void", rect, r => r.Stretch());
        empty.SceneObject.SetActive(false);

        CostComponent component = root.AddComponent<CostComponent>();
        component.costContainer = container.SceneObject;
        component.costBackground = background;
        component.costFrame = frame;
        component.costIcon = icon;
        component.costQuantity = label;
        component.costButton = button;
        component.cornerDecorContainer = corner.SceneObject;
        component.bottomFrame = bottom;
        component.voidContainer = empty.SceneObject;
        component.itemGraphicComponent = tile;
        return component;
    }
}
