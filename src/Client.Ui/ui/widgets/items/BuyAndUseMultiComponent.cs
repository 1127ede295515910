using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Items;

/// <summary>
/// A shop row of one item with a quantity chosen on a slider, typed, or stepped up by the recommended button: the
/// owned count, and one action button that uses the items held or, with none held, shows the price of the quantity
/// and buys it (and uses it, in a buy-and-use row). The derived rows decide what a use and a purchase do.
/// </summary>
public partial class BuyAndUseMultiComponent : AbstractStoreComponent
{
    public const int MaxQuantity = 100;
    public const string OwnedKey = "item_store_owned";
    public const string UseKey = "use_button_text";
    public const string BuyKey = "buy_text";
    public const string MissingCurrencyTitleKey = "unable_to_buy_text";
    public const string MissingCurrencyMessageKey = "error_not_enough_currency_named_item_text";

    public ItemInfoElement? itemInfo;
    public Label? ownedText;
    public Slider? slider;
    public InputField? quantityInput;
    public SceneObject? tooltipContainer;
    public Label? totalText;
    public Button? actionButton;
    public Label? actionText;
    public FlexibleUIButton? buttonFlexibleUI;
    public Button? recommendedButton;

    public Item? item { get; protected set; }

    /// <summary>How many of the item the player holds, read at <see cref="Init(IPanelContext?, Item, CurrencyType, StoreComponentType)"/> and then kept by the inventory's events.</summary>
    public int itemQuantity { get; private set; }

    /// <summary>How many the action takes: used, or bought and used.</summary>
    public int actionQuantity { get; private set; } = 1;

    public CurrencyType paymentCurrency { get; private set; } = CurrencyType.VuveRazevidi;

    public bool disableRecommendedButton { get; private set; }

    private Inventory? listenedInventory;

    private PlayerEvents? listenedEvents;

    /// <summary>Whether a shield use waits for the server's answer, the action button held off meanwhile.</summary>
    public bool awaitingShield { get; private set; }

    /// <summary>Keeps the flag and hides the recommended button with it.</summary>
    public void DisableRecommendedButton(bool disable)
    {
        disableRecommendedButton = disable;
        if (disable)
        {
            recommendedButton?.SceneObject.SetActive(false);
        }
    }

    public override void Init(IPanelContext? panelContext, Item shown, CurrencyType currency, StoreComponentType type)
    {
        SetContext(panelContext);
        item = shown;
        paymentCurrency = currency;
        storeComponentType = type;
        itemInfo?.Init(panelContext, shown);
        itemQuantity = Player.GetCurrentPlayer()?.Inventory.Quantity(shown.Subtype) ?? 0;
        actionButton?.OnClick.RemoveListener(OnActionButtonClick);
        actionButton?.OnClick.AddListener(OnActionButtonClick);
        recommendedButton?.OnClick.RemoveListener(OnRecommendedButtonClick);
        recommendedButton?.OnClick.AddListener(OnRecommendedButtonClick);
        slider?.OnValueChanged.RemoveListener(OnSliderValueChange);
        slider?.OnValueChanged.AddListener(OnSliderValueChange);
        quantityInput?.OnEndEdit.RemoveListener(OnEndEdit);
        quantityInput?.OnEndEdit.AddListener(OnEndEdit);
        ListenToInventory();
        ListenToShieldUses();
        UpdateRecommendedQuantity();
    }

    public override void OnRefresh() => UpdateRecommendedQuantity();

    /// <summary>Back to one item with a fresh slider, then the owned text and the button.</summary>
    public void UpdateRecommendedQuantity()
    {
        SetQuantity(1, true);
        SetButtons();
    }

    public override void SetNewItem() => throw new NotImplementedException("A buy-and-use row is never marked new");

    public override Item? GetItem() => item;

    /// <summary>The chosen quantity in the field, the total and, with the slider updated, on the slider; with none held the price follows.</summary>
    public virtual void SetQuantity(int quantity, bool updateSlider)
    {
        ApplyQuantity(quantity);
        SetTotalText(CalculateTotalText(quantity));
        if (updateSlider)
        {
            SetSlider(1, Math.Max(1, GetQuantityLimit()), quantity);
        }

        if (itemQuantity <= 0)
        {
            SetCostText(item?.GetCosts(paymentCurrency), quantity);
        }
    }

    /// <summary>Outside a row that only sells and with some held, what is held (at most 100); otherwise what can be paid.</summary>
    public virtual int GetRecommendedQuantity() => GetQuantityLimit();

    /// <summary>One more than the slider shows.</summary>
    public virtual void OnRecommendedButtonClick() => SetQuantity(Math.Min((int)(slider?.Value ?? actionQuantity) + 1, Math.Max(1, GetQuantityLimit())), true);

    /// <summary>Buys in a row that only sells; in a buy-and-use row uses what is held, else buys and uses.</summary>
    public virtual void OnActionButtonClick()
    {
        if (storeComponentType == StoreComponentType.BuyOnly)
        {
            OnBuyClick();
        }
        else if (storeComponentType == StoreComponentType.BuyAndUse)
        {
            if (itemQuantity > 0)
            {
                UseItem(actionQuantity);
            }
            else
            {
                OnBuyAndUseClick();
            }
        }
    }

    /// <summary>
    /// A cost the player cannot pay opens the premium packs, or says which currency is short; otherwise the purchase
    /// goes on, a premium one through the large-spend warning.
    /// </summary>
    public virtual void OnBuyAndUseClick()
    {
        if (item == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        List<Cost>? costs = item.GetCosts(paymentCurrency);
        if (costs.GetMissingCost(player, true) is { } missing)
        {
            ShowMissingCost(missing);
            return;
        }

        if (paymentCurrency != CurrencyType.VuveRazevidi)
        {
            ConfirmBuyClick();
            return;
        }

        long unit = costs is [{ } first, ..] ? first.Quantity : 0;
        PremiumPurchaseWarning.ShowPremiumPurchasingWarning(ConfirmBuyClick, unit * GetNumUsed());
    }

    /// <summary>Buys the chosen quantity with the row's currency; a purchase that cannot start is logged with the refusal sound.</summary>
    public virtual void OnBuyClick()
    {
        if (item != null && !BuyTask(actionQuantity).Execute())
        {
            BuyRefused();
        }
    }

    /// <summary>Buys the typed quantity and, in a buy-and-use row of a kind that is used from here, uses it.</summary>
    public virtual void ConfirmBuyClick()
    {
        if (item == null || IsDestroyed)
        {
            return;
        }

        int quantity = GetNumUsed();
        if (!BuyTask(quantity).Execute())
        {
            BuyRefused();
            return;
        }

        if (storeComponentType != StoreComponentType.BuyAndUse)
        {
            return;
        }

        if (Category() is ShopCategoryType.Currency or ShopCategoryType.Shields or ShopCategoryType.QueueBoosts)
        {
            UseItem(quantity);
        }
        else
        {
            LogUtils.LogWarning("No category mapped for buy and use item");
        }
    }

    /// <summary>Whether the item's own limits allow the chosen quantity.</summary>
    public virtual bool CheckItemLimit() => true;

    /// <summary>Uses the typed quantity through the task of the item's kind; the quantity goes back to one.</summary>
    public virtual void UseItem(int quantity)
    {
        if (item == null)
        {
            return;
        }

        int used = GetNumUsed();
        if (item.ContainsRandomRewards() || item.GetContains().Count > 0)
        {
            if (CarrierUtils.IsCarrierSafeUseQuantity(used) || !CarrierUtils.RandomRewardsContainsCarrier(item))
            {
                ItemTaskData contents = ItemUseTasks.GetUsePlayerItemTask(item, ActionLocation.ItemStore, used);
                if (!contents.task.Execute())
                {
                    LogUtils.LogWarning("Failed to use item: " + item.Name);
                }
                else if (item.GetContains().Count > 0)
                {
                    WindowFactory.Instance?.GetEntry<IItemRewardWindow>()?.ShowContainedRewards(item, used);
                }
            }
        }
        else
        {
            ItemTaskData task = ItemUseTasks.IdentifyUseItemTaskType(item, ActionLocation.ItemStore, used);
            if (task.task == null || !task.task.Execute())
            {
                ItemUIUtils.HandleItemUseError(item, used, task);
            }
            else if (task.task is UseShieldItemTask shield)
            {
                EnableSpinner(shield);
            }
        }

        ResetQuantityControls();
    }

    /// <summary>The price of the quantity on the button, from the first cost.</summary>
    public virtual void SetCostText(List<Cost>? costs, int multiplier)
    {
        if (item?.ItemCosts.Count > 0 && costs is [{ } first, ..])
        {
            actionText?.Text = FormatUtils.LargeValueFormat(first.Quantity * multiplier);
        }
    }

    /// <summary>The price of one item in the payment currency; 0 without such a price.</summary>
    public long GetUnitPrice() => item?.GetCosts(paymentCurrency) is [{ } first, ..] ? first.Quantity : 0;

    /// <summary>How many the payment currency pays for, 1 to 100.</summary>
    public int GetAffordableQuantity() => item == null ? 1 : Math.Max(1, ItemUtils.GetMaxAffordableQuantity(paymentCurrency, item, true));

    /// <summary>The largest quantity to choose: what is held (at most 100), or with none held (or in a row that only sells) what can be paid.</summary>
    public int GetQuantityLimit() => itemQuantity > 0 && storeComponentType != StoreComponentType.BuyOnly ? Math.Clamp(itemQuantity, 1, MaxQuantity) : GetAffordableQuantity();

    /// <summary>The typed quantity; 1 when the field is empty or unreadable.</summary>
    public int GetNumUsed() => TypedQuantity.Read(quantityInput, item?.Subtype);

    /// <summary>The typed quantity held to the range the row allows, on the slider and in the field.</summary>
    public virtual void OnDeselectInput()
    {
        string text = quantityInput?.Text ?? string.Empty;
        int value = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) ? Math.Max(1, typed) : 1;
        int limit = itemQuantity <= 0 ? GetAffordableQuantity() : Math.Min(itemQuantity, MaxQuantity);
        UpdateInputControls(Math.Min(value, limit));
    }

    /// <summary>The slider's range, and its value; it can be moved only when the range holds more than one value.</summary>
    public void SetSlider(int min, int max, int value)
    {
        SetSlider(min, max);
        slider?.SetValueWithoutNotify(value);
    }

    public void SetSlider(int min, int max)
    {
        if (slider == null)
        {
            return;
        }

        slider.WholeNumbers = true;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Interactable = max > min;
    }

    /// <summary>The total under the quantity; its box shows only with a text.</summary>
    public void SetTotalText(string text)
    {
        totalText?.Text = text;
        tooltipContainer?.SetActive(text.Length > 0);
    }

    /// <summary>The quantity on the slider and in the field, as the row's own change.</summary>
    public void UpdateInputControls(int value) => SetQuantity(value, true);

    /// <summary>The quantity controls always show in this row.</summary>
    public void ToggleQuantityContents()
    {
    }

    protected override void ShowSelected(bool isSelected)
    {
    }

    /// <summary>The chosen quantity, written into the field.</summary>
    protected void ApplyQuantity(int quantity)
    {
        actionQuantity = quantity;
        quantityInput?.SetTextWithoutNotify(quantity.ToString(CultureInfo.InvariantCulture));
    }

    protected void ResetQuantityControls()
    {
        slider?.SetValueWithoutNotify(slider.MinValue);
        quantityInput?.SetTextWithoutNotify("1");
        actionQuantity = 1;
    }

    protected void BuyRefused()
    {
        LogUtils.LogWarning("Failed to buy item: " + item?.Name);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
    }

    /// <summary>Buys the chosen number and uses them at once, for a row that always uses what it buys.</summary>
    protected void BuyChosenAndUse()
    {
        if (item == null)
        {
            return;
        }

        int quantity = actionQuantity;
        if (!BuyTask(quantity).Execute())
        {
            BuyRefused();
            return;
        }

        UseItem(quantity);
    }

    protected BuyItemTask BuyTask(int quantity) =>
        new(item?.Subtype, quantity, item?.GetItemCostIndex(paymentCurrency) ?? 0, ActionLocation.ItemStore, ActionType.Buy);

    /// <summary>Premium short opens its packs; any other currency short says which.</summary>
    protected static void ShowMissingCost(Cost missing)
    {
        if (missing.TargetSubtype == CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi))
        {
            WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
            return;
        }

        NotificationBox.Show(ScriptText(MissingCurrencyTitleKey, "Unable to buy"),
            StringUtils.SafeFormat(ScriptText(MissingCurrencyMessageKey, "You do not have enough {0}."), missing.GetTranslatedName()), NotificationBoxStyle.Error);
    }

    protected static string ScriptText(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    /// <summary>
    /// Holds the action button off until the server confirms the shield the task raises; a refusal raises no item
    /// event, so the task's own failure hands the button back too.
    /// </summary>
    protected void EnableSpinner(BaseTask shieldUse)
    {
        shieldUse.RequestFailedEvent += (_, _) => DisableSpinner();
        SetAwaiting(true);
    }

    protected void DisableSpinner() => SetAwaiting(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        ListenToShieldUses();
    }

    protected override void OnDisable()
    {
        StopListeningToShieldUses();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedInventory = null;
        StopListeningToShieldUses();
        base.OnDestroy();
    }

    // Only a shield item's row hears the item events, for the confirmation of its use.
    private void ListenToShieldUses()
    {
        StopListeningToShieldUses();
        if (Category() == ShopCategoryType.Shields && IsActiveAndEnabled)
        {
            listenedEvents = ModelSession.GetPlayerEvents() as PlayerEvents;
            listenedEvents?.ItemEvent += OnItemEvent;
        }
    }

    private void StopListeningToShieldUses()
    {
        listenedEvents?.ItemEvent -= OnItemEvent;
        listenedEvents = null;
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (item != null && args is UseItemEventArgs { action: ActionType.CityShield, EventType: ItemEventType.Use } use && use.itemSubtype == item.Subtype)
        {
            DisableSpinner();
        }
    }

    private void SetAwaiting(bool waiting)
    {
        if (IsDestroyed)
        {
            return;
        }

        awaitingShield = waiting;
        if (actionButton != null)
        {
            actionButton.Interactable = !waiting;
        }
    }

    /// <summary>A speed-up's time, a currency item's amount, else nothing, for the quantity.</summary>
    private string CalculateTotalText(int quantity) => Category() switch
    {
        ShopCategoryType.Speedup => TimeUtils.GetTimeDurationText(quantity * ItemUtils.GetSecondsFromSubtype(item?.Subtype)),
        ShopCategoryType.Currency => FormatUtils.DisplayShortenedValue(quantity * ItemUtils.GetQuantityFromString(item?.Subtype)),
        _ => string.Empty,
    };

    private ShopCategoryType? Category() =>
        item?.Category?.Subtype is { } key && ShopCategoryTypeConverter.TryGet(key, out ShopCategoryType type) ? type : null;

    private void SetButtons()
    {
        ownedText?.Text = StringUtils.SafeFormat(ScriptText(OwnedKey, "Owned: {0}"), FormatUtils.LargeValueFormat(itemQuantity));
        switch (storeComponentType)
        {
            case StoreComponentType.BuyAndUse when itemQuantity > 0 && Player.GetCurrentPlayer() != null:
            case StoreComponentType.UseOnly:
                ShowUse();
                break;
            case StoreComponentType.BuyAndUse:
            case StoreComponentType.BuyOnly:
                ShowPrice();
                break;
            default:
                LogUtils.LogWarning(StringUtils.SafeFormat("Unhandled enum {0}", storeComponentType));
                break;
        }
    }

    private void ShowUse()
    {
        actionText?.Text = ScriptText(UseKey, "Use");
        buttonFlexibleUI?.SetExtraText(null);
        buttonFlexibleUI?.SetIcon(null, null);
        Skin(ButtonSkinType.Action);
    }

    // An item without prices shows no row in the modes that sell.
    private void ShowPrice()
    {
        if (item == null || item.ItemCosts.Count == 0 || Player.GetCurrentPlayer() is not { } player)
        {
            LogUtils.LogWarning(item?.Subtype + " item has no costs. Component is hidden.");
            SceneObject.SetActive(false);
            return;
        }

        List<Cost>? costs = item.GetCosts(paymentCurrency);
        Cost? styled = costs.GetMissingCost(player, false) ?? (costs is [{ } first, ..] ? first : null);
        bool premium = styled?.IsCurrency() == true && styled.TargetSubtype == CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi);
        Skin(premium ? ButtonSkinType.Premium : ButtonSkinType.Action);
        SetCostText(costs, actionQuantity);
        buttonFlexibleUI?.SetExtraText(ScriptText(BuyKey, "Buy").ToUpperInvariant());
        CurrencyButtonIcon.Load(buttonFlexibleUI, paymentCurrency, Context?.AssetTrackers, this);
    }

    // A new skin makes the button interactable again; a shield use still waiting keeps it off.
    private void Skin(ButtonSkinType skin)
    {
        buttonFlexibleUI?.SetSkin(skin, buttonFlexibleUI.buttonType, ButtonScaleType.Normal, false);
        if (awaitingShield)
        {
            SetAwaiting(true);
        }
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
        SetQuantity(Math.Clamp(actionQuantity, 1, Math.Max(1, GetQuantityLimit())), true);
        SetButtons();
    }

    // Halves go to the even number, as the slider's own rounding does.
    private void OnSliderValueChange(float value) => SetQuantity((int)MathF.Round(value, MidpointRounding.ToEven), false);

    private void OnEndEdit(string text) => OnDeselectInput();
}
