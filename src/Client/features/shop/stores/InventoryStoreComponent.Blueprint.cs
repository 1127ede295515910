/*
 * Builds the row that the other half of InventoryStoreComponent fills. The component is added to
 * the root first, then each child made here is stored in one of its properties, which Init,
 * SetNewItem and UpdateState write to later. The children are added in the order tile, name, new
 * mark, count.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Stores;

public partial class InventoryStoreComponent
{
    public const float RowHeight = 96f;
    public const string NewItemKey = "new_item_badge_text";

    /// <summary>The tile, the name, the count and a "new" mark, with a frame while selected.</summary>
    public static readonly Blueprint<InventoryStoreComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Inventory Row", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = StoreTile.Row(root, RowHeight, 6);
        InventoryStoreComponent component = root.AddComponent<InventoryStoreComponent>();
        component.rowButton = StoreTile.RowButton(root);

        // A frame around the row while it is selected, drawn behind the row's content.
        component.selectionIndicator = StoreTile.SelectionFrame(rect);

        ItemQuantityComponent tile = StoreTile.Build(root);
        component.itemGraphic = tile;
        component.itemName = UiObjects.Create<Label>("Name", rect);
        theme.OptionStyle().ApplyTo(component.itemName);
        // The labels take no raycasts, so a press on the text reaches the row's button.
        component.itemName.RaycastTarget = false;
        // The name takes the spare width, which pushes the mark and the count to the row's far
        // end.
        component.itemName.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Label badge = WindowParts.Message(rect, LanguageContext.GetScriptText(NewItemKey, "New"), TextAnchor.MiddleCenter);
        badge.Color = theme.Palette.Success;
        component.newItemIndicator = badge.SceneObject;
        // Hidden until SetNewItem shows it; Release hides it again.
        badge.SceneObject.SetActive(false);
        component.ownedText = UiObjects.Create<Label>("Owned", rect);
        theme.OptionStyle().ApplyTo(component.ownedText);
        component.ownedText.Alignment = TextAnchor.MiddleRight;
        component.ownedText.RaycastTarget = false;
        return component;
    }, size: new(700f, RowHeight));
}
