/*
 * Switches the right side of the store page between the item actions and the empty-category
 * notice, and resets the sort bar after the base's UI update. Its widgets are nullable and
 * assigned from outside, so calls on them are skipped while they are unset.
 */
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The store page with the selected item's actions beside the list, or a notice when the category shows nothing.</summary>
public partial class ItemStoreState : BaseItemStoreState
{
    public InventoryItemActionComponent? itemActionComponent { get; set; }

    public SceneObject? noItemsInCategoryPanel { get; set; }

    public ItemPanelSortBar? sortBar { get; set; }

    public override InventoryItemActionComponent? GetItemActionComponent() => itemActionComponent;

    public override void Init(IPanelContext? panelContext, AbstractStore store)
    {
        base.Init(panelContext, store);
        itemActionComponent?.Init(panelContext, this);
    }

    public override void OnItemsDisplayed(bool anyItems)
    {
        noItemsInCategoryPanel?.SetActive(!anyItems);
        itemActionComponent?.SceneObject.SetActive(anyItems);
    }

    protected override void UpdateUIAfterBase() => sortBar?.ResetSort();

    /// <summary>
    /// An AllianceStore picks the Alliance header; another store, or none yet, falls through to the
    /// base's choice.
    /// </summary>
    public override HudHeaderBar.SettingType GetHudSetting() =>
        currentStore is AllianceStore ? HudHeaderBar.SettingType.Alliance : base.GetHudSetting();
}
