/*
 * Builds the panel's object tree: a padded column with the tile row, the texts, a quantity row and
 * an action row. Each widget is stored in a property of the component as it is made, and the rest
 * of the class reaches it through that property. No listener is attached here: Awake does it
 * through null-conditional access, so a widget left unassigned gives a dead control and no error.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

public partial class InventoryItemActionComponent
{
    /// <summary>The tile over the name, the count and the description, then the quantity and the buy or use button.</summary>
    public static readonly Blueprint<InventoryItemActionComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Item Action", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 16f, 10f);
        root.AddComponent<Image>().Color = theme.Palette.Frame with { A = 0.85f };
        InventoryItemActionComponent component = root.AddComponent<InventoryItemActionComponent>();
        RectTransform tileRow = WindowParts.Row("Tile", rect, 8f, TextAnchor.MiddleCenter);
        ItemQuantityComponent tile = StoreTile.Build(tileRow.SceneObject);
        component.itemImage = tile;
        component.infoButton = WindowParts.Button(tileRow, "i", ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Info Button");
        // A layout element already on the button is reused, so the object does not end up with
        // two. Equal minimum and preferred widths with no flexible share hold the button at 44
        // beside the tile.
        LayoutElement infoSize = component.infoButton.SceneObject.GetComponent<LayoutElement>() ?? component.infoButton.SceneObject.AddComponent<LayoutElement>();
        infoSize.MinWidth = infoSize.PreferredWidth = 44f;
        infoSize.FlexibleWidth = 0f;
        component.itemName = WindowParts.Title(rect, string.Empty);
        component.itemOwn = WindowParts.Message(rect, string.Empty, TextAnchor.MiddleLeft);
        component.description = WindowParts.Message(rect, string.Empty, TextAnchor.UpperLeft);
        // The description takes the column's spare height, which pushes the two rows below it to
        // the bottom.
        component.description.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;

        RectTransform controls = WindowParts.Row("Quantity", rect, 8f, TextAnchor.MiddleCenter);
        // The row itself is kept, so that one SetActive call shows or hides the step buttons, the
        // slider and the field together.
        component.buttonsComponent = controls.SceneObject;
        component.itemQuantityMinusButton = FlexibleUIButton.Build(new SceneObject("Minus Button", controls.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Small, theme);
        component.itemQuantityMinusButton.SetText("-");
        StepSize(component.itemQuantityMinusButton);
        component.itemQuantitySlider = BuyAndUseMultiComponent.QuantitySlider(controls, 100f);
        component.itemQuantityPlusButton = FlexibleUIButton.Build(new SceneObject("Plus Button", controls.SceneObject), ButtonSkinType.Secondary, ButtonScaleType.Small, theme);
        component.itemQuantityPlusButton.SetText("+");
        StepSize(component.itemQuantityPlusButton);
        component.itemQuantityInputField = BuyAndUseMultiComponent.QuantityField(controls, 70f);

        RectTransform actions = WindowParts.Row("Actions", rect, 12f, TextAnchor.MiddleCenter);
        // Both buttons share this row; SetupUseState and SetupBuyState hide the one that does not
        // apply.
        component.buyItemButton = FlexibleUIButton.Build(new SceneObject("Buy Button", actions.SceneObject), ButtonSkinType.Premium, ButtonScaleType.Normal, theme);
        component.useItemButton = FlexibleUIButton.Build(new SceneObject("Use Button", actions.SceneObject), ButtonSkinType.Action, ButtonScaleType.Normal, theme);
        return component;
    }, size: new(420f, 600f));

    // As narrow as its label and the face's padding allow, so that the slider keeps the row's spare width.
    private static void StepSize(FlexibleUIButton button)
    {
        // Relies on FlexibleUIButton.Build having put a layout element on the button; without one
        // the next line would throw.
        LayoutElement size = button.SceneObject.GetComponent<LayoutElement>()!;
        size.MinWidth = size.PreferredWidth = 56f;
    }
}
