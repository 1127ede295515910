using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>
/// One offer of the premium shop: the store's price of its purchase on the buy button, which starts the purchase and
/// stays disabled until the purchase ends.
/// </summary>
public abstract class BaseShopPurchaseElement : ZorvikContentSubComponent
{
    public const string ProductNotFound = "shop_product_not_found";

    private bool isPriceSet;
    private bool isProductMissing;
    private Action<BaseShopPurchaseElement>? onPriceLoaded;

    public Image? purchaseIcon { get; set; }

    public Button? buyButton { get; set; }

    public Label? buyButtonText { get; set; }

    public Purchase? purchase { get; private set; }

    public Sale? sale { get; private set; }

    public bool IsPriceSet => isPriceSet;

    public Purchase? Purchase => purchase;

    public Purchase? GetPurchase() => purchase;

    public Sale? GetSale() => sale;

    /// <summary>Shows the offer; <paramref name="priceLoaded"/> hears once the store has answered its price, found or not.</summary>
    public virtual void Init(IPanelContext? panelContext, Purchase offered, Sale? offeredSale, Action<BaseShopPurchaseElement>? priceLoaded = null)
    {
        SetContext(panelContext);
        onPriceLoaded = priceLoaded;
        buyButton?.OnClick.RemoveListener(OnBuyClicked);
        buyButton?.OnClick.AddListener(OnBuyClicked);
        purchase = offered;
        sale = offeredSale;
        isPriceSet = false;
        isProductMissing = false;
        LoadPrice();
        SetBuyActiveState(sale is not { IsPurchaseInProgress: true });
    }

    public virtual void Refresh()
    {
        if (!isPriceSet && !HasCosts)
        {
            LoadPrice();
        }

        SetBuyActiveState(sale == null || PurchasingUtils.CanPurchase(sale, true, false));
    }

    /// <summary>Turns the buy button on or off; a product the store does not sell stays off.</summary>
    public virtual void SetBuyActiveState(bool enabled)
    {
        if (buyButton != null)
        {
            buyButton.Interactable = enabled && !isProductMissing;
        }
    }

    public void OnBuyClicked()
    {
        if (purchase != null && PurchasingUtils.HandlePurchase(purchase, sale, OnBuySuccess, OnBuyFail, PurchasingUtils.DefaultSource) != BuyResultType.Fail)
        {
            SetBuyActiveState(false);
        }
    }

    private void OnBuySuccess() => SetBuyActiveState(false);

    private void OnBuyFail() => SetBuyActiveState(true);

    private void LoadPrice()
    {
        if (purchase == null)
        {
            return;
        }

        // A sale bought for in-game costs never goes through the store, which does not sell it: it shows what it
        // costs, and has no store price to wait for.
        if (HasCosts)
        {
            SetButtonText(string.Join(", ", sale!.GetCosts().Select(cost => FormatUtils.DisplayShortenedValue(cost.Quantity) + " " + cost.GetTranslatedName())));
            return;
        }

        PurchasingManager.Instance.GetPrice(purchase, sale, (text, value, _) =>
        {
            if (IsAlive(this))
            {
                SetPrice(PurchaseUtils.GetPriceDisplayValue(text, value, purchase));
            }
        }, () =>
        {
            if (IsAlive(this))
            {
                isProductMissing = true;
                SetBuyActiveState(false);
                SetPrice(Core.Language.LanguageContext.GetScriptText(ProductNotFound, "Not available") ?? ProductNotFound);
            }
        }, null);
    }

    private bool HasCosts => sale != null && sale.GetCosts().Count > 0;

    private void SetPrice(string text)
    {
        SetButtonText(text);
        isPriceSet = true;
        onPriceLoaded?.Invoke(this);
    }

    private void SetButtonText(string text)
    {
        if (buyButtonText != null)
        {
            buyButtonText.Text = text;
        }
    }
}
