using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The premium shop window's content: a row of tabs from the tab documents and the page of the selected one, a grid of
/// the offers its purchase styles list or the one featured sale. Each offer's buy button is enabled again by the shop
/// when the purchase ends.
/// </summary>
public partial class PremiumShopPanel : ZorvikContentPanel, IPremiumShopContent
{
    public const string PremiumShopHeader = "premium_shop_header";

    private readonly List<BaseShopPurchaseElement> purchaseElements = [];

    /// <summary>The page the shop was last opened on; null before it was.</summary>
    public PremiumShopTabType? shownTab { get; private set; }

    /// <summary>The tab document of the page shown; null before a page was.</summary>
    public PremiumShopTabClient? tabState { get; private set; }

    /// <summary>The grid of a sale or tall page's offers.</summary>
    public Transform? purchaseContainer { get; set; }

    public Zorvikar.Engine.Ui.Layout.GridLayoutGroup? gridLayoutGroup { get; set; }

    /// <summary>The parent of the featured page's one offer.</summary>
    public Transform? featuredContainer { get; set; }

    public IReadOnlyList<BaseShopPurchaseElement> PurchaseElements => purchaseElements;

    /// <summary>Builds the tab row again and shows the tab of that kind; a kind that no document describes shows no page.</summary>
    public virtual void Init(PremiumShopTabType tabType)
    {
        shownTab = tabType;
        Subscribe();
        SpawnTabs();
        ShowTab(GetTab(tabType));
    }

    /// <summary>Shows the page of the tab document, built anew even when it is the page already shown.</summary>
    public void ShowTab(PremiumShopTabClient? tab)
    {
        if (tab == null)
        {
            return;
        }

        tabState = tab;
        building = true;
        ClearElements();
        ClearGifts();
        var panelType = (PremiumShopPanelType)tab.panel_type;
        featuredContainer?.SceneObject.SetActive(panelType == PremiumShopPanelType.Featured);
        giftsTransform?.SceneObject.SetActive(panelType == PremiumShopPanelType.Gifts);
        purchaseContainer?.SceneObject.SetActive(panelType is not (PremiumShopPanelType.Featured or PremiumShopPanelType.Gifts));
        SalesManager? sales = (Player.GetCurrentPlayer()?.Controller as PlayerController)?.SalesManager;
        IShop? shop = GameClient.GetManager()?.GetInstanceManager()?.Shop;
        if (panelType == PremiumShopPanelType.Gifts)
        {
            sales?.UpdatePlayerSales(false);
            ShowGifts();
        }
        else if (panelType == PremiumShopPanelType.Featured)
        {
            // The featured page shows the best sale now, so it asks for the server's latest.
            sales?.UpdatePlayerSales(true);
            if (shop != null)
            {
                ShowFeatured(shop);
            }
        }
        else
        {
            sales?.UpdatePlayerSales(false);
            SetGridSize(panelType);
            if (shop != null)
            {
                ShowGrid(tab, shop, panelType);
                lastSalesDisplayedTime = TimerManager.GetServerTimeSeconds();
            }
        }

        building = false;
        OnPriceLoaded(null);
        tabContainer?.SetEnabledTab(GetTabIndex(tab));
    }

    public BaseShopPurchaseElement? GetShopPurchaseElement(string? purchaseSubtype) =>
        purchaseElements.Find(element => IsAlive(element) && element.purchase?.Subtype == purchaseSubtype);

    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(PremiumShopHeader, "Shop"), false);

    /// <summary>
    /// The sales the pages offer: the player's sales that can be bought now, of a purchase the shop holds and lists
    /// apart from the premium currency packs, the highest priority first.
    /// </summary>
    public static List<SaleSortContainer> GetFullPurchaseList(IShop shop) =>
        [.. (Player.GetCurrentPlayer()?.GetSaleData() ?? [])
            .Where(sale => !sale.IsExpired(false) && sale.IsPurchasable)
            .Select(sale => (Sale: sale, Purchase: shop.GetPurchase(sale.TargetPurchase)))
            .Where(entry => entry.Purchase is not { ContainsInactiveBattlepassPremium: true } && PurchaseUtils.ValidatePurchase(false, entry.Sale, entry.Purchase))
            .OrderByDescending(entry => entry.Sale.Priority)
            .Select(entry => new SaleSortContainer(entry.Sale, entry.Purchase!, FeaturedSaleType.None))];

    // Every purchase the tab lists, in the shop's order, once, with its best sale; one that needs unlocking only through a sale.
    private void ShowGrid(PremiumShopTabClient tab, IShop shop, PremiumShopPanelType panelType)
    {
        HashSet<int> styles = [.. tab.purchase_types ?? []];
        List<SaleSortContainer> offers = GetFullPurchaseList(shop);
        foreach (Purchase purchase in shop.GetPurchases().Values.Where(p => styles.Contains(p.Style)))
        {
            Sale? sale = offers.Find(offer => ReferenceEquals(offer.purchase, purchase)).sale;
            if (sale != null || !purchase.RequireUnlock)
            {
                AddPurchaseToList(purchase, sale, panelType);
            }
        }
    }

    // One offer, the best sale's; none, not one built from an empty entry, when no sale is valid.
    private void ShowFeatured(IShop shop)
    {
        if (featuredContainer == null || GetFullPurchaseList(shop) is not [var featured, ..])
        {
            LogUtils.LogError("No Featured Purchase");
            return;
        }

        ShopFeaturedPurchaseElement element = ShopFeaturedPurchaseElement.FeaturedBlueprint.Instantiate(featuredContainer.SceneObject);
        element.SceneObject.SetActive(true);
        element.Init(Context, featured, OnPriceLoaded);
        purchaseElements.Add(element);
    }

    private void AddPurchaseToList(Purchase purchase, Sale? sale, PremiumShopPanelType panelType)
    {
        if (GetShopPurchaseElement(purchase.Subtype) != null)
        {
            LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Attempt at adding purchase twice! [subtype= {0}, sale= {1}, SaleType = {2}]", purchase.Subtype, sale?.Subtype, FeaturedSaleType.None));
            return;
        }

        BaseShopPurchaseElement element = panelType == PremiumShopPanelType.GridViewSale
            ? ShopPurchaseSimpleElement.Blueprint.Instantiate(purchaseContainer!.SceneObject)
            : SimpleShopPurchaseElement.Blueprint.Instantiate(purchaseContainer!.SceneObject);
        element.SceneObject.SetActive(true);
        element.Init(Context, purchase, sale, OnPriceLoaded);
        purchaseElements.Add(element);
    }

    // The grid's cells take the size of the page's cards: compact for a sale grid, tall for any other.
    private void SetGridSize(PremiumShopPanelType panelType)
    {
        if (gridLayoutGroup != null)
        {
            ShopPurchaseSimpleElement.Vector2Size size = panelType == PremiumShopPanelType.GridViewSale ? ShopPurchaseSimpleElement.Size : SimpleShopPurchaseElement.Size;
            gridLayoutGroup.CellSize = new System.Numerics.Vector2(size.Width, size.Height);
        }
    }

    // The purchasing manager drops its subscribers at every new session, so each opening subscribes again.
    private void Subscribe()
    {
        PurchasingManager.Instance.OnBuySuccess -= OnBuySuccess;
        PurchasingManager.Instance.OnBuySuccess += OnBuySuccess;
        PurchasingManager.Instance.OnBuyFailed -= OnBuyFailed;
        PurchasingManager.Instance.OnBuyFailed += OnBuyFailed;
    }

    private void OnBuySuccess(Purchase purchase, Sale? sale)
    {
        if (IsAlive(this) && IsActiveAndEnabled)
        {
            GetShopPurchaseElement(purchase.Subtype)?.SetBuyActiveState(true);
        }
    }

    private void OnBuyFailed(string? purchaseSubtype, string? reason)
    {
        if (IsAlive(this) && IsActiveAndEnabled)
        {
            GetShopPurchaseElement(purchaseSubtype)?.SetBuyActiveState(true);
        }
    }

    private void ClearElements()
    {
        foreach (BaseShopPurchaseElement element in purchaseElements.Where(IsAlive))
        {
            Destroy(element.SceneObject);
        }

        purchaseElements.Clear();
    }
}
