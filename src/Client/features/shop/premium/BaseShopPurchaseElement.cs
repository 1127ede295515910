using System.Globalization;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Premium;

/// <summary>
/// One offer of the premium shop: the store's price of its purchase, or the in-game cost of its sale, on the buy
/// button, which starts the purchase and stays disabled until the purchase ends.
/// </summary>
public abstract class BaseShopPurchaseElement : ZorvikContentSubComponent
{
    public const string ProductNotFound = "shop_product_not_found";

    private bool isPriceSet;
    private bool isProductMissing;
    private Action<BaseShopPurchaseElement>? onPriceLoaded;

    public Image? purchaseIcon { get; set; }

    public FlexibleUIButton? buyButton { get; set; }

    public Label? buyButtonText => buyButton?.labelText;

    public Purchase? purchase { get; private set; }

    public Sale? sale { get; private set; }

    public bool IsPriceSet => isPriceSet;

    public Purchase? Purchase => purchase;

    public Purchase? GetPurchase() => purchase;

    public Sale? GetSale() => sale;

    /// <summary>Shows the offer; <paramref name="priceLoaded"/> hears once its price is shown: the store's, found or not, or the sale's cost.</summary>
    public virtual void Init(IPanelContext? panelContext, Purchase offered, Sale? offeredSale, Action<BaseShopPurchaseElement>? priceLoaded = null)
    {
        SetContext(panelContext);
        onPriceLoaded = priceLoaded;
        buyButton?.Button?.OnClick.RemoveListener(OnBuyClicked);
        buyButton?.Button?.OnClick.AddListener(OnBuyClicked);
        purchase = offered;
        sale = offeredSale;
        BaseInit();
    }

    public virtual void Refresh()
    {
        if (!isPriceSet && !HasCosts)
        {
            LoadPrice();
        }

        UpdateBuyButtonState();
    }

    /// <summary>Turns the buy button on or off; a product the store does not sell stays off.</summary>
    public virtual void SetBuyActiveState(bool enabled)
    {
        if (buyButton == null)
        {
            return;
        }

        bool on = enabled && !isProductMissing;
        buyButton.SetButtonType(on ? ButtonType.Default : ButtonType.Disabled, false);
    }

    public void OnBuyClicked()
    {
        if (HasCosts)
        {
            if (!SharedCostUtils.CanAffordCosts(sale!.GetCosts()))
            {
                OnMissingPremiumCurrency();
                return;
            }

            PremiumPurchaseWarning.ShowPremiumPurchasingWarning(OnBuy, GetSaleCost);
            return;
        }

        OnBuy();
    }

    /// <summary>The first cost's quantity, or -1 for an offer without costs.</summary>
    public long GetSaleCost() => HasCosts ? sale!.GetCosts()[0].Quantity : -1;

    protected void OnBuy()
    {
        if (purchase != null && PurchasingUtils.HandlePurchase(purchase, sale, OnBuySuccess, OnBuyFail, PurchasingUtils.DefaultSource) != BuyResultType.Fail)
        {
            SetBuyActiveState(false);
        }
    }

    protected virtual void OnMissingPremiumCurrency() => ShopPopups.ShowBuyPremiumCurrency();

    private void BaseInit()
    {
        isPriceSet = false;
        isProductMissing = false;
        if (HasCosts)
        {
            HandleCosts();
        }
        else
        {
            LoadPrice();
        }

        SetBuyActiveState(sale is not { IsPurchaseInProgress: true });
        SetPurchaseIcon();
    }

    private void SetPurchaseIcon() =>
        Zorvikar.Client.Assets.Sprites.SpriteResourceUtils.LoadPurchaseSprite(this, purchase?.Subtype, purchaseIcon, Context?.AssetTrackers, false);

    // Without a sale the offer is always buyable; a sale must still be for sale, with nothing else under way, and paid.
    private void UpdateBuyButtonState() =>
        SetBuyActiveState(sale == null || (PurchasingUtils.CanPurchase(sale, true, false) && (!HasCosts || SharedCostUtils.CanAffordCosts(sale.GetCosts()))));

    private void OnBuySuccess() => SetBuyActiveState(false);

    private void OnBuyFail() => SetBuyActiveState(true);

    private void LoadPrice()
    {
        if (purchase == null)
        {
            return;
        }

        PurchasingManager.Instance.GetPrice(purchase, sale, (text, value, _) =>
        {
            if (IsAlive(this))
            {
                buyButton?.SetSkin(ButtonSkinType.Action, ButtonType.Default, ButtonScaleType.None, false);
                SetPrice(PurchaseUtils.GetPriceDisplayValue(text, value, purchase));
            }
        }, () =>
        {
            if (IsAlive(this))
            {
                isProductMissing = true;
                buyButton?.SetSkin(ButtonSkinType.Disabled, ButtonType.Disabled, ButtonScaleType.None, false);
                SetBuyActiveState(false);
                SetPrice(Core.Language.LanguageContext.GetScriptText(ProductNotFound, "Not available") ?? ProductNotFound);
            }
        }, null);
    }

    // A sale bought for in-game costs never goes through the store, which does not sell it: its price is the cost,
    // shown at once, so the element counts as priced and a page waiting for its prices hears of it.
    private void HandleCosts()
    {
        List<Cost> costs = sale!.GetCosts();
        if (costs.Count > 1)
        {
            LogUtils.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} with target {1} has multiple costs.", sale.Subtype, sale.TargetPurchase));
        }

        Cost cost = costs[0];
        buyButton?.SetText(SharedFormatUtils.LargeValueFormat(cost.Quantity));
        if (!cost.IsCurrency())
        {
            LogUtils.LogWarning("Unhandled cost " + cost.Subtype + " on " + sale.Subtype);
        }
        else if (buyButton != null)
        {
            buyButton.SetSkin(ButtonSkinType.Premium, ButtonType.Default, ButtonScaleType.None, false);
            CurrencyUIUtils.SetCurrencyIcon(Context?.AssetTrackers, cost.TargetSubtype, buyButton.icon, this);
            if (buyButton.icon != null)
            {
                buyButton.icon.Enabled = true;
            }

            buyButton.iconContainer?.SetActive(true);
        }

        MarkPriceSet();
    }

    private bool HasCosts => sale != null && sale.GetCosts().Count > 0;

    private void SetPrice(string text)
    {
        buyButton?.SetText(text);
        MarkPriceSet();
    }

    private void MarkPriceSet()
    {
        isPriceSet = true;
        onPriceLoaded?.Invoke(this);
    }
}
