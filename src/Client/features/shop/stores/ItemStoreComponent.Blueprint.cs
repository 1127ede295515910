/*
 * Builds the fixed-size square tile and hands its pieces to the component, which later switches
 * the frame with the selection and the mark with SetNewItem and Release.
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

public partial class ItemStoreComponent
{
    public const float TileSize = 112f;

    /// <summary>The item tile over a frame shown while selected, with the "new" mark along its bottom.</summary>
    public static readonly Blueprint<ItemStoreComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Item Store Tile", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = size.MinHeight = size.PreferredHeight = TileSize;
        ItemStoreComponent component = root.AddComponent<ItemStoreComponent>();

        // Made before the tile and the mark so that it lies beneath them; moving it later would
        // change what covers what.
        component.selectionIndicator = StoreTile.SelectionFrame(rect);

        ItemQuantityComponent tile = StoreTile.Build(root);
        tile.SceneObject.EnsureRectTransform().Stretch();
        component.itemGraphic = tile;

        Label badge = UiObjects.Create<Label>("New", rect);
        badge.SceneObject.EnsureRectTransform().Stretch();
        theme.OptionStyle().ApplyTo(badge);
        badge.Text = LanguageContext.GetScriptText(InventoryStoreComponent.NewItemKey, "New") ?? "New";
        badge.Alignment = TextAnchor.LowerCenter;
        badge.Color = theme.Palette.Success;
        // The mark is stretched over the whole tile, so it must not take the presses meant for the
        // picture below it.
        badge.RaycastTarget = false;
        component.newItemIndicator = badge.SceneObject;
        // Starts hidden, as Init does not touch the mark and SetNewItem is what shows it.
        badge.SceneObject.SetActive(false);
        return component;
    }, size: new(TileSize, TileSize));
}
