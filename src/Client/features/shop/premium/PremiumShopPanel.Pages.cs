using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

// What a page does once it is built: its prices arriving, its refresh when a window over the shop closes, and the gifts.
public partial class PremiumShopPanel
{
    private readonly List<GiftPremiumShopElement> giftComponents = [];
    private bool building;

    /// <summary>
    /// Raised once every offer of the page has its store price. A listener waits through the page's build, in which a
    /// ready store answers at once, and is dropped once it has heard.
    /// </summary>
    public event Action? PriceLoaded;

    /// <summary>The parent of the gifts page's cards.</summary>
    public Transform? giftsTransform { get; set; }

    /// <summary>The server time of the grid's last build; a sales change after it rebuilds the grid at the next refresh.</summary>
    public long lastSalesDisplayedTime { get; private set; }

    public IReadOnlyList<GiftPremiumShopElement> GiftComponents => giftComponents;

    /// <summary>Whether every offer still shown has its price; an empty page has.</summary>
    public bool AreAllPricesLoaded() => purchaseElements.Where(IsAlive).All(element => element.IsPriceSet);

    /// <summary>
    /// The grid rebuilds when the sales changed since it was built, and otherwise drops the offers whose sale can no
    /// longer be bought; the gifts look again whether they can be claimed; the featured page stays as it is.
    /// </summary>
    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        if (tabState == null)
        {
            return;
        }

        switch ((PremiumShopPanelType)tabState.panel_type)
        {
            case PremiumShopPanelType.Featured:
                return;
            case PremiumShopPanelType.Gifts:
                giftComponents.Where(IsAlive).ToList().ForEach(gift => gift.RefreshComponent());
                return;
            default:
                RefreshGrid();
                return;
        }
    }

    private void RefreshGrid()
    {
        SalesManager? sales = (Player.GetCurrentPlayer()?.Controller as PlayerController)?.SalesManager;
        // Both times are whole seconds: a change in the second of the build may have come after it, so it rebuilds too.
        if (sales != null && lastSalesDisplayedTime <= sales.GetLastSaleChangeTime())
        {
            ShowTab(tabState);
            return;
        }

        for (int i = purchaseElements.Count - 1; i >= 0; i--)
        {
            BaseShopPurchaseElement element = purchaseElements[i];
            if (!IsAlive(element))
            {
                purchaseElements.RemoveAt(i);
            }
            else if (PurchasingUtils.CanPurchase(element.sale, false, false))
            {
                element.Refresh();
            }
            else
            {
                Destroy(element.SceneObject);
                purchaseElements.RemoveAt(i);
            }
        }
    }

    // While the page is being built its first offers may all be priced before the rest exist.
    private void OnPriceLoaded(BaseShopPurchaseElement? element)
    {
        if (!building && AreAllPricesLoaded() && PriceLoaded is { } listeners)
        {
            PriceLoaded = null;
            listeners();
        }
    }

    // The free chest always; the local-time reward while one is to come.
    private void ShowGifts()
    {
        if (giftsTransform == null)
        {
            return;
        }

        AddGift(PremiumGiftType.PurchasableReward);
        if (SharedPlayerUtils.GetNextClaimableTimezoneReward() != null)
        {
            AddGift(PremiumGiftType.TimezoneReward);
        }
    }

    private void AddGift(PremiumGiftType type)
    {
        GiftPremiumShopElement gift = GiftPremiumShopElement.Blueprint.Instantiate(giftsTransform!.SceneObject);
        gift.SceneObject.SetActive(true);
        gift.Init(type);
        giftComponents.Add(gift);
    }

    private void ClearGifts()
    {
        foreach (GiftPremiumShopElement gift in giftComponents.Where(IsAlive))
        {
            Destroy(gift.SceneObject);
        }

        giftComponents.Clear();
    }
}
