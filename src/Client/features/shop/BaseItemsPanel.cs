using Zorvikar.Client.Features.Shop.Stores;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The market window's content: the basic store, the alliance store and the player's inventory, one at a time
/// through the one store page.
/// </summary>
public class BaseItemsPanel : ZorvikMultiContentPanel, IMarketContent
{
    private readonly List<AbstractStore> stores;

    public BaseItemsPanel()
    {
        stores = [basicStore, allianceStore, inventoryStore];
    }

    public BaseItemStoreState? itemStoreState { get; set; }

    public BasicStore basicStore { get; } = new();

    public InventoryStore inventoryStore { get; } = new();

    public AllianceStore allianceStore { get; } = new();

    /// <summary>Whether the market was last set to show the player's inventory.</summary>
    public bool showingInventory { get; private set; }

    /// <summary>Whether the market was last set to show the alliance store.</summary>
    public bool showingAllianceStore { get; private set; }

    /// <summary>The stores in the order of the store tabs: basic, alliance, inventory.</summary>
    public IReadOnlyList<AbstractStore> GetStores() => stores;

    public virtual void ShowBasicStore() => Show(basicStore);

    public virtual void ShowInventory() => Show(inventoryStore);

    public virtual void ShowAllianceStore() => Show(allianceStore);

    /// <summary>The store page on that store, its bar and list built again even when the page is already shown.</summary>
    public void Show(AbstractStore store)
    {
        showingInventory = store == inventoryStore;
        showingAllianceStore = store == allianceStore;
        if (itemStoreState == null)
        {
            return;
        }

        itemStoreState.Init(GetContext(), store);
        if (currentState == itemStoreState)
        {
            currentState = null;
        }

        SetCurrentState(itemStoreState, true);
        SetHudHeaderType();
        OnStoreShown(store);
    }

    protected virtual void OnStoreShown(AbstractStore store)
    {
    }

    public override bool HasBack() => false;

    public override bool Back() => false;

    protected override void SetInitialState() => itemStoreState?.SetContentPanel(this);
}
