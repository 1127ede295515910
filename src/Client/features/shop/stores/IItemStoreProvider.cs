using Zorvikar.Client.Ui.Widgets.Items;
namespace Zorvikar.Client.Features.Shop.Stores;

public delegate void StoreChanged(AbstractStore? previous, AbstractStore? store);

public delegate void StoreCategoryChanged(AbstractShopCategory? previous, AbstractShopCategory? category);

public delegate void StoreSelectionChanged(AbstractStoreComponent? previous, AbstractStoreComponent? component);

/// <summary>What the items window shows now: one store, one of its categories and the selected row.</summary>
public interface IItemStoreProvider
{
    event StoreChanged? OnStoreChangedEvent;

    event StoreCategoryChanged? OnStoreCategoryChangedEvent;

    event StoreSelectionChanged? OnStoreSelectionChangedEvent;

    AbstractStore? GetStore();

    AbstractShopCategory? GetCategory();

    AbstractStoreComponent? GetSelection();

    StoreComponentType GetStoreComponentType();

    void SetCategory(AbstractShopCategory? category);

    void SetSelection(AbstractStoreComponent? component);

    /// <summary>Told after every fill of the list whether it shows anything.</summary>
    void OnItemsDisplayed(bool anyItems);
}
