using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The item list of the store page: a scrolled column of store rows or inventory rows, made for those in view.</summary>
public sealed class ItemStoreItemContainer : BaseItemStoreItemContainer
{
    public static readonly Blueprint<ItemStoreItemContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Item List", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        ItemStoreItemContainer list = root.AddComponent<ItemStoreItemContainer>();
        ScrollRect scroll = StoreTile.RecycledColumn(rect, "Items");
        scroll.RectTransform.Stretch();
        RectTransform content = scroll.Content!;
        list.scrollRect = scroll;
        list.contentTransform = content;
        list.itemBlueprint = ItemStoreDetailedComponent.Blueprint;
        list.inventoryBlueprint = InventoryStoreComponent.Blueprint;
        return list;
    });
}
