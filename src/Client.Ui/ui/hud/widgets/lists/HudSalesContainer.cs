using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Widgets.Lists;

/// <summary>The carousel of the current sales; a card opens its purchase's popup.</summary>
public partial class HudSalesContainer : HudScrollingListBase
{
    /// <summary>The purchase style that is never shown as a card.</summary>
    public const int HiddenPurchaseStyle = 9;

    // The sales the cards show, in their order: the same sale and purchase show the same card.
    private readonly List<SaleSortContainer> shownEntries = [];

    /// <summary>
    /// Fills the carousel with the sales and starts its paging from the first card. The cards of the very sales it
    /// shows already are kept: the side menu fills it at each opening, and cards destroyed and built afresh there
    /// stayed in the tree till the frame's end, so that each opening before the next frame was slower than the last.
    /// </summary>
    public void Init(List<SaleSortContainer>? sortPurchaseList)
    {
        if (ShowsAlready(sortPurchaseList))
        {
            currentDisplayComponent = 0;
        }
        else
        {
            UpdateScrollingComponents(sortPurchaseList);
        }

        ShowWhileFilled();
        if (listComponents.Count > 1)
        {
            StartScrollingComponents();
        }
    }

    /// <summary>The cards of the sales shown; without a card the carousel is hidden, where it stood as an empty box under the challenges.</summary>
    public void UpdateScrollingComponents(List<SaleSortContainer>? sortPurchaseList)
    {
        ClearScrollingComponents();
        shownEntries.Clear();
        foreach (SaleSortContainer entry in sortPurchaseList ?? [])
        {
            if (entry.purchase.Style == HiddenPurchaseStyle)
            {
                continue;
            }

            CreateSaleComponent(entry);
            if (sortPurchaseList!.Count > 1)
            {
                CreateScrollIndicator(listComponents.Count - 1);
            }
        }

        ShowWhileFilled();
    }

    private void ShowWhileFilled() => SceneObject.SetActive(listComponents.Count > 0);

    public void CreateSaleComponent(SaleSortContainer entry)
    {
        if (componentBlueprint == null || componentContainer == null)
        {
            return;
        }

        ScrollingListComponent card = EngineUtils.Instantiate<ScrollingListComponent>(componentBlueprint, componentContainer, true);
        card.Init(this, LanguageContext.GetServerLanguageEntry(entry.purchase.Name) ?? entry.purchase.Name, null, () => OpenPurchase(entry));
        SpriteResourceUtils.LoadPurchaseSprite(card, entry.purchase.Subtype, card.componentImage, AddressableUtils.GetSceneAssetTrackers(false), true);
        listComponents.Add(card);
        shownEntries.Add(entry);
    }

    private bool ShowsAlready(List<SaleSortContainer>? sortPurchaseList)
    {
        if (sortPurchaseList == null || shownEntries.Count != listComponents.Count || listComponents.Exists(card => !EngineObject.IsAlive(card)))
        {
            return false;
        }

        int shown = 0;
        foreach (SaleSortContainer entry in sortPurchaseList)
        {
            if (entry.purchase.Style == HiddenPurchaseStyle)
            {
                continue;
            }

            if (shown >= shownEntries.Count || shownEntries[shown] != entry)
            {
                return false;
            }

            shown++;
        }

        return shown == shownEntries.Count;
    }

    private static void OpenPurchase(SaleSortContainer entry)
    {
        if (WindowFactory.Instance?.GetPremiumPurchasePopupWindow() is not { } result || result.contentPanel is not IPurchaseOfferContent popup)
        {
            return;
        }

        popup.Init(entry.purchase, entry.sale);
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }
}
