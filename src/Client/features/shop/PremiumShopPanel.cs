/*
 * Builds a row of buy elements for one tab of the premium shop and enables their buy buttons again
 * when a purchase ends. Init is the way in: it subscribes to the purchasing manager, removes the
 * former elements, then joins the tab's document, the shop's purchases and the player's sales into
 * new elements under purchaseContainer. The blueprint sets that container, and without it Init
 * lists nothing. The success and failure handlers find their element by purchase subtype in
 * purchaseElements, the list that Init fills and ClearElements empties.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Premium;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The premium shop window's content, opened on one of its pages: the offers its tab document lists, each with its
/// buy button, which the shop enables again when the purchase ends.
/// </summary>
public partial class PremiumShopPanel : ZorvikContentPanel
{
    public const string PremiumShopHeader = "premium_shop_header";

    private readonly List<BaseShopPurchaseElement> purchaseElements = [];

    /// <summary>The page the shop was last opened on; null before it was.</summary>
    public PremiumShopTabType? shownTab { get; private set; }

    public Transform? purchaseContainer { get; set; }

    public IReadOnlyList<BaseShopPurchaseElement> PurchaseElements => purchaseElements;

    /// <summary>Shows the page of the tab; a tab that no document describes shows no offers.</summary>
    public virtual void Init(PremiumShopTabType tabType)
    {
        shownTab = tabType;
        Subscribe();
        ClearElements();
        // Checked after the clearing, so a page without a document ends up empty instead of
        // keeping the former tab's offers.
        if (GetTab(tabType) is not { } tab || purchaseContainer == null)
        {
            return;
        }

        // A purchase belongs to the tab when its Style is in this set; null purchase_types give an
        // empty set and so no offers.
        HashSet<int> styles = [.. tab.purchase_types ?? []];
        Zorvikar.Client.Data.Model.Caches.IShop? shop = GameClient.GetManager()?.GetInstanceManager()?.Shop;
        List<Sale> sales = Player.GetCurrentPlayer()?.GetSaleData() ?? [];
        IEnumerable<Purchase> listed = shop?.GetPurchases().Values ?? [];
        foreach (Purchase purchase in listed.Where(p => styles.Contains(p.Style)).OrderByDescending(p => p.Tier))
        {
            // Among the valid sales for this subtype the highest Priority wins, and the sort is
            // stable: priorities 5, 9, 9 give the first 9.
            Sale? sale = purchase.GetPurchaseType() == PurchaseType.BasePremiumCurrencyPacks
                ? null
                : sales.Where(s => s.TargetPurchase == purchase.Subtype && PurchaseUtils.IsValidSale(s)).OrderByDescending(s => s.Priority).FirstOrDefault();
            // Such a purchase is offered only through a sale. Base currency packs got null above,
            // so one that requires an unlock is skipped too.
            if (sale == null && purchase.RequireUnlock)
            {
                continue;
            }

            ShopPurchaseSimpleElement element = ShopPurchaseSimpleElement.Blueprint.Instantiate(purchaseContainer.SceneObject);
            element.SceneObject.SetActive(true);
            element.Init(Context, purchase, sale);
            purchaseElements.Add(element);
        }
    }

    /// <summary>
    /// Gives null when no living element has the subtype, which the handlers pass over with their
    /// null-conditional calls.
    /// </summary>
    public BaseShopPurchaseElement? GetShopPurchaseElement(string? purchaseSubtype) =>
        purchaseElements.Find(element => IsAlive(element) && element.purchase?.Subtype == purchaseSubtype);

    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(PremiumShopHeader, "Shop"), false);

    private static PremiumShopTabClient? GetTab(PremiumShopTabType type)
    {
        string key = PremiumShopTabTypeConverter.Get(type);
        return (GameClient.GetManager()?.GetClientMoldManager() as Zorvikar.Client.Data.Documents.MoldManager)?.GetMolds<PremiumShopTabClient>()?.Find(tab => tab.GetDocumentSubtype() == key);
    }

    // The purchasing manager drops its subscribers at every new session, so each opening subscribes again.
    private void Subscribe()
    {
        // Removing before adding keeps one subscription however often the panel is opened within a
        // session.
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
        // Elements the engine has already destroyed are passed over, but the list is emptied of
        // them as well.
        foreach (BaseShopPurchaseElement element in purchaseElements.Where(IsAlive))
        {
            Destroy(element.SceneObject);
        }

        purchaseElements.Clear();
    }
}
