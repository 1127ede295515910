using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Converters;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// A shop row of one item with a quantity chosen on a slider or typed: the owned count, and one action button that
/// uses the items held or, with none held, shows the price of the quantity and buys it. The derived rows decide what
/// a use and a purchase do.
/// </summary>
public partial class BuyAndUseMultiComponent : ZorvikContentSubComponent
{
    public const int MaxQuantity = 100;
    public const string OwnedKey = "item_store_owned";
    public const string UseKey = "use_button_text";

    public ItemInfoElement? itemInfo;
    public Label? ownedText;
    public Slider? slider;
    public InputField? quantityInput;
    public Label? totalText;
    public Button? actionButton;
    public Label? actionText;
    public Button? recommendedButton;

    public Item? item { get; private set; }

    /// <summary>How many of the item the player holds.</summary>
    public int itemQuantity { get; private set; }

    /// <summary>How many the action takes: used, or bought and used.</summary>
    public int actionQuantity { get; private set; } = 1;

    public CurrencyType paymentCurrency { get; private set; } = CurrencyType.VuveRazevidi;

    public StoreComponentType storeComponentType { get; private set; }

    private Inventory? listenedInventory;

    public void Init(IPanelContext? panelContext, Item shown, StoreComponentType type) => Init(panelContext, shown, paymentCurrency, type);

    public void Init(IPanelContext? panelContext, Item shown, CurrencyType currency, StoreComponentType type)
    {
        SetContext(panelContext);
        item = shown;
        paymentCurrency = currency;
        storeComponentType = type;
        itemInfo?.Init(panelContext, shown);
        itemQuantity = Player.GetCurrentPlayer()?.Inventory.Quantity(shown.Subtype) ?? 0;
        actionButton?.OnClick.RemoveListener(OnActionButtonClick);
        actionButton?.OnClick.AddListener(OnActionButtonClick);
        recommendedButton?.OnClick.RemoveListener(UpdateRecommendedQuantity);
        recommendedButton?.OnClick.AddListener(UpdateRecommendedQuantity);
        slider?.OnValueChanged.RemoveListener(OnSliderChanged);
        slider?.OnValueChanged.AddListener(OnSliderChanged);
        quantityInput?.OnEndEdit.RemoveListener(OnQuantityTyped);
        quantityInput?.OnEndEdit.AddListener(OnQuantityTyped);
        ListenToInventory();
        ShowOwned();
        UpdateRecommendedQuantity();
    }

    /// <summary>The chosen quantity back to the recommended one, at least 1.</summary>
    public void UpdateRecommendedQuantity() => SetQuantity(Math.Clamp(GetRecommendedQuantity(), 1, GetQuantityLimit()), true);

    /// <summary>The chosen quantity in the field and on the slider; the button's price follows.</summary>
    public virtual void SetQuantity(int quantity, bool updateSlider)
    {
        actionQuantity = quantity;
        quantityInput?.SetTextWithoutNotify(quantity.ToString(CultureInfo.InvariantCulture));
        if (updateSlider && slider != null)
        {
            slider.MinValue = 1f;
            slider.MaxValue = Math.Max(1, GetQuantityLimit());
            slider.WholeNumbers = true;
            slider.SetValueWithoutNotify(quantity);
        }

        SetCostText();
    }

    public virtual int GetRecommendedQuantity() => 1;

    /// <summary>Buys in a row that only sells; elsewhere uses what is held, else buys.</summary>
    public virtual void OnActionButtonClick()
    {
        if (storeComponentType == StoreComponentType.BuyOnly)
        {
            OnBuyClick();
            return;
        }

        if (itemQuantity > 0)
        {
            UseItem(actionQuantity);
        }
        else
        {
            OnBuyAndUseClick();
        }
    }

    public virtual void OnBuyAndUseClick()
    {
    }

    /// <summary>Buys the chosen quantity with the row's currency; a purchase that cannot start is logged with the refusal sound.</summary>
    public virtual void OnBuyClick()
    {
        if (item == null)
        {
            return;
        }

        var task = new BuyItemTask(item.Subtype, actionQuantity, item.GetItemCostIndex(paymentCurrency), ActionLocation.ItemStore, ActionType.Buy);
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to buy item: " + item.Name);
            SoundManager.Instance?.PlayActionNegative();
        }
    }

    /// <summary>Whether the item's own limits allow the action.</summary>
    public virtual bool CheckItemLimit() => true;

    public virtual void UseItem(int quantity)
    {
    }

    /// <summary>"Use" while some are held, else the price of the chosen quantity in the payment currency.</summary>
    public virtual void SetCostText()
    {
        if (actionText == null || item == null)
        {
            return;
        }

        if (itemQuantity > 0 && storeComponentType != StoreComponentType.BuyOnly)
        {
            actionText.Text = LanguageContext.GetScriptText(UseKey, "Use") ?? "Use";
            return;
        }

        long price = GetUnitPrice() * actionQuantity;
        actionText.Text = FormatUtils.LargeValueFormat(price);
    }

    /// <summary>The price of one item in the payment currency; 0 without such a price.</summary>
    public long GetUnitPrice() => item?.GetCosts(paymentCurrency) is [{ } first, ..] ? first.Quantity : 0;

    /// <summary>The largest quantity to choose: what is held, or with none held (or in a row that only sells) what can be paid; at most 100, at least 1.</summary>
    public int GetQuantityLimit()
    {
        if (itemQuantity > 0 && storeComponentType != StoreComponentType.BuyOnly)
        {
            return Math.Clamp(itemQuantity, 1, MaxQuantity);
        }

        long price = GetUnitPrice();
        long held = Player.GetCurrentPlayer()?.CurrencySet.Quantity(CurrencyTypeConverter.Get(paymentCurrency)) ?? 0;
        return price <= 0 ? 1 : (int)Math.Clamp(held / price, 1, MaxQuantity);
    }

    protected override void OnDestroy()
    {
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedInventory = null;
        base.OnDestroy();
    }

    private void ListenToInventory()
    {
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedInventory = Player.GetCurrentPlayer()?.Inventory;
        listenedInventory?.InventoryEvent += OnInventoryEvent;
    }

    private void OnInventoryEvent(object? sender, InventoryEventArgs args)
    {
        if (item == null || IsDestroyed || args.itemSubtype != item.Subtype)
        {
            return;
        }

        itemQuantity = listenedInventory?.Quantity(item.Subtype) ?? 0;
        ShowOwned();
        SetQuantity(Math.Clamp(actionQuantity, 1, GetQuantityLimit()), true);
    }

    private void ShowOwned()
    {
        string owned = LanguageContext.GetScriptText(OwnedKey, "Owned: {0}") ?? "Owned: {0}";
        ownedText?.Text = StringUtils.SafeFormat(owned, FormatUtils.LargeValueFormat(itemQuantity));
    }

    private void OnSliderChanged(float value) => SetQuantity(Math.Clamp((int)MathF.Round(value), 1, GetQuantityLimit()), false);

    private void OnQuantityTyped(string text)
    {
        int typed = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : actionQuantity;
        SetQuantity(Math.Clamp(typed, 1, GetQuantityLimit()), true);
    }
}
