using System.Globalization;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Items;

namespace Zorvikar.Client.Features.Shop.Stores;

// The pop-up's supply-shop and trade forms: an entry of the supply shop bought one at a time from the player's current
// bundle, and an item bought in exchange for another.
public partial class ItemInteractButtonContainer
{
    public const string SupplyShopOnlyBuysError = "Supply shop only handles purchases.";

    /// <summary>Which kind of purchase the container's controls serve.</summary>
    public enum InteractType
    {
        Standard = 0,
        SupplyShop = 1,
        TradeItem = 2,
    }

    public InteractType interactType { get; private set; }

    /// <summary>The supply-shop entry the form buys, with the item it is paid in.</summary>
    public SupplyShopPurchaseGroup? supplyShopPurchaseGroup { get; private set; }

    /// <summary>The supply-shop form: one entry of the player's current bundle, its price on the buy button.</summary>
    public void Init(Item? paymentItem, SupplyShopItem supplyShopItem, ItemInteractPanelState panelState)
    {
        interactType = InteractType.SupplyShop;
        supplyShopPurchaseGroup = new SupplyShopPurchaseGroup(supplyShopItem, paymentItem);
        itemPanelState = panelState;
        item = Item.CreateItem(supplyShopItem.TargetSubtype);
        categoryType = item == null ? ShopCategoryType.Other : CategoryOf(item);
        BindSupplyShop();
        UpdateValues();
        slider?.SetValueWithoutNotify(slider.MinValue);
        OnSupplyShopSliderValueChange(slider?.MinValue ?? 1f);
        buyAndUseTextHolder?.SetActive(panelState == ItemInteractPanelState.BuyAndUse && !IsSpeedUp(categoryType));
        HandleSupplyShopActionButton();
        Listen();
    }

    /// <summary>The trade form: the item bought, as the pop-up's own form would buy or use it; the item paid with takes no part in the controls.</summary>
    public void Init(Item paymentItem, Item purchaseItem, ItemInteractPanelState panelState)
    {
        Init(paymentCurrency, purchaseItem, panelState);
        interactType = InteractType.TradeItem;
    }

    /// <summary>The most the supply-shop form buys at once: one entry per purchase.</summary>
    public static int GetSliderMaxValue(SupplyShopPurchaseGroup group) => Math.Min(MaxItemsAfford(group), ItemUtils.ItemUsageLimit);

    /// <summary>How many of the entry one purchase may take.</summary>
    public static int MaxItemsAfford(SupplyShopPurchaseGroup group) => 1;

    private void BindSupplyShop()
    {
        Bind();
        slider?.OnValueChanged.RemoveAllListeners();
        slider?.OnValueChanged.AddListener(OnSupplyShopSliderValueChange);
        inputField?.OnEndEdit.RemoveAllListeners();
        inputField?.OnEndEdit.AddListener(OnSupplyShopInputFieldValueChange);
    }

    private void OnSupplyShopSliderValueChange(float value)
    {
        int quantity = (int)value;
        inputField?.SetTextWithoutNotify(quantity.ToString(CultureInfo.InvariantCulture));
        SetSupplyShopPrice(quantity);
        UpdateValues();
    }

    private void OnSupplyShopInputFieldValueChange(string text)
    {
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long typed) || slider == null)
        {
            return;
        }

        long clamped = typed < 1 ? 1 : Math.Min(typed, (long)slider.MaxValue);
        slider.SetValueWithoutNotify(clamped);
        inputField?.SetTextWithoutNotify(clamped.ToString(CultureInfo.InvariantCulture));
        if (itemPanelState == ItemInteractPanelState.Buy)
        {
            SetSupplyShopPrice((int)clamped);
        }
    }

    // An entry without a price shows none.
    private void SetSupplyShopPrice(int quantity)
    {
        if (supplyShopPurchaseGroup?.item is not { } entry || buyButtonLabel == null)
        {
            return;
        }

        buyButtonLabel.SceneObject.SetActive(entry.Cost >= 0);
        if (entry.Cost >= 0)
        {
            buyButtonLabel.Text = ((long)quantity * entry.Cost).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void HandleSupplyShopActionButton()
    {
        buyButton?.GetButton()?.OnClick.RemoveAllListeners();
        useButton?.GetButton()?.OnClick.RemoveAllListeners();
        if (itemPanelState != ItemInteractPanelState.Buy)
        {
            LogUtils.LogError(SupplyShopOnlyBuysError);
            return;
        }

        buyButton?.SceneObject.SetActive(true);
        useButton?.SceneObject.SetActive(false);
        buyButton?.GetButton()?.OnClick.AddListener(OnSupplyShopBuyClick);
    }

    // The shop hears of the purchase once it has started; the pop-up then goes.
    private void OnSupplyShopBuyClick()
    {
        if (supplyShopPurchaseGroup?.item is { } entry && SupplyShopUtils.Buy(entry, GetNumUsed()))
        {
            CloseIfShown();
        }
    }

    /// <summary>An entry of the supply shop and the item it is paid in.</summary>
    public sealed class SupplyShopPurchaseGroup
    {
        public SupplyShopPurchaseGroup(SupplyShopItem item, Item? paymentItem)
        {
            this.item = item;
            this.paymentItem = paymentItem;
        }

        public SupplyShopItem item { get; }

        public Item? paymentItem { get; }
    }
}
