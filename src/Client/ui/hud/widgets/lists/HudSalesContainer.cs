/*
 * Fills the scrolling list with a card for each sale that may be shown. Init has
 * UpdateScrollingComponents rebuild the cards and then starts the scrolling if there is more than
 * one. CreateSaleComponent makes each card and gives it a click handler that opens the popup for
 * its own entry. The cards go into listComponents, whose count drives both the indicators and the
 * scrolling.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

/// <summary>The carousel of the current sales; a card opens its purchase's popup.</summary>
public partial class HudSalesContainer : HudScrollingListBase
{
    /// <summary>The purchase style that is never shown as a card.</summary>
    public const int HiddenPurchaseStyle = 9;

    public void Init(List<SaleSortContainer>? sortPurchaseList)
    {
        UpdateScrollingComponents(sortPurchaseList);
        // Counts the cards made, not the entries passed in: two entries of which one is hidden
        // give a single card and no scrolling.
        if (listComponents.Count > 1)
        {
            StartScrollingComponents();
        }
    }

    public void UpdateScrollingComponents(List<SaleSortContainer>? sortPurchaseList)
    {
        // Runs before the null check, so a null list empties the carousel instead of leaving old
        // cards.
        ClearScrollingComponents();
        if (sortPurchaseList == null)
        {
            return;
        }

        foreach (SaleSortContainer entry in sortPurchaseList)
        {
            if (entry.purchase.Style == HiddenPurchaseStyle)
            {
                continue;
            }

            CreateSaleComponent(entry);
            if (sortPurchaseList.Count > 1)
            {
                // The card just added is the last one, so the third card gets index 2.
                CreateScrollIndicator(listComponents.Count - 1);
            }
        }
    }

    public void CreateSaleComponent(SaleSortContainer entry)
    {
        if (componentBlueprint == null || componentContainer == null)
        {
            return;
        }

        ScrollingListComponent card = EngineUtils.Instantiate<ScrollingListComponent>(componentBlueprint, componentContainer, true);
        // The raw purchase name stands in when the server texts have no entry for it.
        card.Init(this, LanguageContext.GetServerLanguageEntry(entry.purchase.Name) ?? entry.purchase.Name, null, () => OpenPurchase(entry));
        SpriteResourceUtils.LoadPurchaseSprite(card, entry.purchase.Subtype, card.componentImage, AddressableUtils.GetSceneAssetTrackers(false), true);
        listComponents.Add(card);
    }

    private static void OpenPurchase(SaleSortContainer entry)
    {
        if (WindowFactory.Instance?.GetPremiumPurchasePopupWindow() is not { } result || result.contentPanel is not PremiumPurchasePopup popup)
        {
            return;
        }

        // The popup is filled before it is shown, so it opens with this purchase and sale already
        // set.
        popup.Init(entry.purchase, entry.sale);
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }
}
