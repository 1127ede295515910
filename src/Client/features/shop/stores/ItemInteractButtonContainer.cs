/*
 * Runs the item pop-up's slider, quantity field, price label and action button. Each Init form
 * stores its mode, item and category first, then binds the controls, works out the limits, picks
 * the button's handler and subscribes to player events, because the later steps read what the
 * earlier ones set. The slider and the field are kept in step through setters that do not notify;
 * buying and using read the field through GetNumUsed, while donating reads the slider. A purchase
 * goes from CheckPayable to RunBuy, which calls back only once the buy task was taken, and a use
 * ends in DoUse or, for a speed-up on a timer, in ConfirmUseSpeedUp.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// The item pop-up's quantity controls, price and the one action button of its mode: buy, use, or buy and use at
/// once. It checks what it can before it runs a task, closes the pop-up when the task is taken, and reports a
/// refusal at the start in a message box or the log.
/// </summary>
public partial class ItemInteractButtonContainer : ZorvikContentSubComponent
{
    /// <summary>
    /// Upper bound on queue boosts bought and used at once: a player who can afford 8 is still
    /// offered 5.
    /// </summary>
    public const int QueueBoostLimit = 5;
    private static readonly NotificationBoxResult[] OkOnly = [NotificationBoxResult.Ok];

    /// <summary>
    /// The very objects subscribed to are kept, so Listen and OnDestroy detach from them even when
    /// the session or the player has changed since.
    /// </summary>
    private PlayerEvents? listenedEvents;
    private Inventory? listenedInventory;

    public Slider? slider { get; set; }

    public Button? increaseButton { get; set; }

    public Button? decreaseButton { get; set; }

    public Button? maxButton { get; set; }

    public InputField? inputField { get; set; }

    public FlexibleUIButton? buyButton { get; set; }

    public Label? buyButtonLabel { get; set; }

    public FlexibleUIButton? useButton { get; set; }

    public SceneObject? buyAndUseTextHolder { get; set; }

    /// <summary>
    /// Turned on by DoUse while a shield awaits confirmation and off again by OnItemEvent.
    /// </summary>
    public SceneObject? loadingCog { get; set; }

    /// <summary>Shown while the chosen speed-ups would take off more than the timer has left.</summary>
    public Button? timerWarningButton { get; set; }

    /// <summary>How much time the chosen speed-ups take off, beside the warning; shown by the speed-up form only.</summary>
    public Label? timeToRemoveLabel { get; set; }

    public SceneObject? timeToRemoveContainer { get; set; }

    /// <summary>The job a speed-up form shortens.</summary>
    public IBoost? upgradeable { get; private set; }

    /// <summary>The seconds one speed-up takes off.</summary>
    public long itemBoostTime { get; private set; }

    /// <summary>
    /// Written when a typed quantity is committed in the speed-up form outside BuyAndUse, so it is
    /// 0 until then; the slider's limit is worked out separately.
    /// </summary>
    public int usableSpeedUpQuantity { get; private set; }

    /// <summary>The request a donate form gives to, and the help list's row of it.</summary>
    public AllianceHelpRequest? assist { get; private set; }

    public IAllianceAssistRow? element { get; private set; }

    /// <summary>
    /// Decides the slider's limit, whether a price is shown and which handler the button gets, so
    /// each Init sets it before touching the controls.
    /// </summary>
    public ItemInteractPanelState itemPanelState { get; private set; }

    public CurrencyType paymentCurrency { get; private set; }

    public Item? item { get; private set; }

    public ShopCategoryType categoryType { get; private set; } = ShopCategoryType.Other;

    /// <summary>The pop-up's own form: an item bought or used with a currency.</summary>
    public void Init(CurrencyType currency, Item playerItem, ItemInteractPanelState panelState)
    {
        // These four come before UpdateValues, which reads them through GetSliderMaxValue.
        itemPanelState = panelState;
        item = playerItem;
        categoryType = CategoryOf(playerItem);
        paymentCurrency = currency;
        Bind();
        UpdateValues();
        // The value is set silently and the handler called by hand, so field and price are filled
        // exactly once, even if the slider already stood at its minimum.
        slider?.SetValueWithoutNotify(slider.MinValue);
        OnSliderValueChange(slider?.MinValue ?? 1f);
        buyAndUseTextHolder?.SetActive(panelState == ItemInteractPanelState.BuyAndUse && !IsSpeedUp(categoryType));
        HandleActionButton();
        Listen();
    }

    /// <summary>The limits again from what the player now holds; a trade keeps its own.</summary>
    public void OnPanelRefresh()
    {
        // Only this refresh is skipped for a trade; slider moves and removed items still recompute
        // its limits.
        if (interactType != InteractType.TradeItem)
        {
            UpdateValues();
        }
    }

    /// <summary>The typed quantity: 1 when the field is empty or holds no number.</summary>
    public int GetNumUsed()
    {
        // The result is not clamped here: the end-edit handlers write back a number from 1 to the
        // slider's maximum. Text too large for an int counts as no number and gives 1.
        string text = inputField?.Text ?? string.Empty;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed))
        {
            return typed;
        }

        if (text.Length > 0)
        {
            LogUtils.LogWarning("Could not parse item use value to an int - " + item?.Subtype);
        }

        return 1;
    }

    /// <summary>The chosen price's first cost times the typed quantity; 0 without a price.</summary>
    public long GetCurrencyCost() => item?.GetCosts(paymentCurrency) is [{ } first, ..] ? first.Quantity * GetNumUsed() : 0;

    /// <summary>The most the slider offers in this mode.</summary>
    public int GetSliderMaxValue()
    {
        // May return 0, for instance when nothing is owned or the timer has run out; UpdateValues
        // raises that to 1.
        if (item == null)
        {
            return 1;
        }

        int owned = Owned();
        int affordable = ItemUtils.GetMaxAffordableQuantity(paymentCurrency, item, true);
        // The guarded speed-up arms must stay above the plain arms of the same mode. In Use with
        // 10 owned, 300 seconds each and 1000 seconds left, the limit is the smaller of 10 and
        // 1000 / 300 rounded up, so 4.
        return itemPanelState switch
        {
            ItemInteractPanelState.Buy => Math.Min(affordable, ItemUtils.ItemUsageLimit),
            ItemInteractPanelState.BuyAndUse when SpeedsUpATimer() => MaxSpeedUpsPurchaseable(upgradeable, paymentCurrency, item, itemBoostTime),
            ItemInteractPanelState.BuyAndUse => categoryType switch
            {
                ShopCategoryType.Currency or ShopCategoryType.Shields => Math.Min(affordable, ItemUtils.ItemUsageLimit),
                ShopCategoryType.QueueBoosts => Math.Min(affordable, QueueBoostLimit),
                _ => Unmapped(),
            },
            ItemInteractPanelState.Use when SpeedsUpATimer() => MaxSpeedUpsUsable(upgradeable, owned, itemBoostTime),
            ItemInteractPanelState.Donate => DonateMaximum(),
            _ => Math.Min(owned, ItemUtils.ItemUsageLimit),
        };

        // Categories that reach this also get no click handler in HandleActionButton.
        static int Unmapped()
        {
            LogUtils.LogWarning("Category not mapped for buy and use.");
            return 1;
        }
    }

    /// <summary>
    /// Assigning Value, unlike SetValueWithoutNotify, lets OnSliderValueChange refresh the field
    /// and the price.
    /// </summary>
    public void OnIncreaseClick()
    {
        if (slider != null && slider.Value < slider.MaxValue)
        {
            slider.Value += 1f;
        }
    }

    public void OnDecreaseClick()
    {
        if (slider != null && slider.Value > 0f)
        {
            slider.Value -= 1f;
        }
    }

    public void OnMaxClick() => slider?.Value = slider.MaxValue;

    protected override void OnDestroy()
    {
        // The event sources can outlive this component and would otherwise keep calling it and
        // hold it in memory.
        listenedEvents?.ItemEvent -= OnItemEvent;
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedEvents = null;
        listenedInventory = null;
        base.OnDestroy();
    }

    /// <summary>
    /// The category alone does not select the speed-up paths; SpeedsUpATimer also asks for a job in
    /// upgradeable.
    /// </summary>
    private static bool IsSpeedUp(ShopCategoryType type) => type is ShopCategoryType.Speedup or ShopCategoryType.HealingSpeedup
        or ShopCategoryType.ResearchSpeedUp or ShopCategoryType.StructureSpeedUp or ShopCategoryType.TrainingSpeedUp;

    /// <summary>
    /// Read afresh on each call, so a count taken after a task ran reflects what the inventory
    /// holds by then.
    /// </summary>
    private int Owned() => item == null ? 0 : Player.GetCurrentPlayer()?.Inventory.Quantity(item.Subtype) ?? 0;

    private void Bind()
    {
        // Listeners are cleared before they are added, or a second Init on the same container
        // would make one click step by two. The speed-up and supply-shop forms call this first and
        // then swap in their own end-edit handler.
        slider?.OnValueChanged.RemoveAllListeners();
        slider?.OnValueChanged.AddListener(OnSliderValueChange);
        inputField?.OnEndEdit.RemoveAllListeners();
        inputField?.OnEndEdit.AddListener(OnInputFieldValueChange);
        increaseButton?.OnClick.RemoveAllListeners();
        increaseButton?.OnClick.AddListener(OnIncreaseClick);
        decreaseButton?.OnClick.RemoveAllListeners();
        decreaseButton?.OnClick.AddListener(OnDecreaseClick);
        maxButton?.OnClick.RemoveAllListeners();
        maxButton?.OnClick.AddListener(OnMaxClick);
    }

    private void UpdateValues()
    {
        if (slider == null)
        {
            return;
        }

        slider.WholeNumbers = true;
        slider.MinValue = 1f;
        // The floor of 1 keeps the maximum from dropping below the minimum when nothing is owned
        // or affordable.
        slider.MaxValue = interactType == InteractType.SupplyShop && supplyShopPurchaseGroup != null
            ? GetSliderMaxValue(supplyShopPurchaseGroup)
            : Math.Max(1, GetSliderMaxValue());
        // With a single possible quantity there is nothing to slide.
        slider.Interactable = slider.MaxValue > slider.MinValue;
    }

    /// <summary>
    /// The field is written first because GetNumUsed reads it. The limits are recomputed last,
    /// since a running timer may need fewer speed-ups than at the previous move.
    /// </summary>
    private void OnSliderValueChange(float value)
    {
        int quantity = (int)value;
        inputField?.SetTextWithoutNotify(quantity.ToString(CultureInfo.InvariantCulture));
        if (itemPanelState is ItemInteractPanelState.Buy or ItemInteractPanelState.BuyAndUse)
        {
            SetPrice(quantity);
        }

        ShowTimeToRemove(quantity);
        UpdateValues();
    }

    /// <summary>
    /// Parsing as long lets a number beyond int, such as 3000000000, be clamped instead of
    /// rejected. With a maximum of 20, "50" becomes 20 and "0" becomes 1; text that is no number
    /// leaves slider and price as they were.
    /// </summary>
    private void OnInputFieldValueChange(string text)
    {
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long typed) || slider == null)
        {
            return;
        }

        long clamped = typed < 1 ? 1 : Math.Min(typed, (long)slider.MaxValue);
        slider.SetValueWithoutNotify(clamped);
        inputField?.SetTextWithoutNotify(clamped.ToString(CultureInfo.InvariantCulture));
        // The slider was set silently, so its handler does not run and the price has to be updated
        // here.
        if (itemPanelState is ItemInteractPanelState.Buy or ItemInteractPanelState.BuyAndUse)
        {
            SetPrice((int)clamped);
        }
    }

    /// <summary>
    /// Only the first cost of the chosen currency is shown: at 250 each, a quantity of 3 gives 750.
    /// Without a cost the label is hidden.
    /// </summary>
    private void SetPrice(int quantity)
    {
        List<Cost>? costs = item is { ItemCosts.Count: > 0 } ? item.GetCosts(paymentCurrency) : null;
        buyButtonLabel?.SceneObject.SetActive(costs is { Count: > 0 });
        if (costs is [{ } first, ..] && buyButtonLabel != null)
        {
            buyButtonLabel.Text = SharedFormatUtils.LargeValueFormat(first.Quantity * quantity);
        }

        // The price's currency beside its figure, as the store's row shows it; a button without a price shows none.
        if (costs is { Count: > 0 })
        {
            CurrencyButtonIcon.Load(buyButton, paymentCurrency, AssetTrackers, this);
        }
        else
        {
            buyButton?.SetIcon(null, null);
        }
    }

    /// <summary>
    /// Both buttons are cleared first, so a form set up again never keeps the handler of its
    /// previous mode.
    /// </summary>
    private void HandleActionButton()
    {
        buyButton?.GetButton()?.OnClick.RemoveAllListeners();
        useButton?.GetButton()?.OnClick.RemoveAllListeners();
        bool buys = itemPanelState is ItemInteractPanelState.Buy or ItemInteractPanelState.BuyAndUse;
        buyButton?.SceneObject.SetActive(buys);
        useButton?.SceneObject.SetActive(itemPanelState is ItemInteractPanelState.Use or ItemInteractPanelState.Donate);
        // The guarded speed-up cases stand before the general ones, which would otherwise take
        // them. Donate sets no label here because its Init already did.
        switch (itemPanelState)
        {
            case ItemInteractPanelState.Buy:
                buyButton?.GetButton()?.OnClick.AddListener(OnBuyButtonClick);
                break;
            case ItemInteractPanelState.Use when SpeedsUpATimer():
                useButton?.SetText(LanguageContext.GetScriptText(BuyAndUseMultiComponent.UseKey, "Use"));
                useButton?.GetButton()?.OnClick.AddListener(() => DoUseSpeedUp(true));
                break;
            case ItemInteractPanelState.Use:
                useButton?.SetText(LanguageContext.GetScriptText(BuyAndUseMultiComponent.UseKey, "Use"));
                useButton?.GetButton()?.OnClick.AddListener(OnUseButtonClick);
                break;
            case ItemInteractPanelState.BuyAndUse when SpeedsUpATimer():
                buyButton?.GetButton()?.OnClick.AddListener(BuyAndUseSpeedUp);
                break;
            case ItemInteractPanelState.BuyAndUse when categoryType is ShopCategoryType.Currency or ShopCategoryType.Shields or ShopCategoryType.QueueBoosts:
                buyButton?.GetButton()?.OnClick.AddListener(BuyAndUseItem);
                break;
            case ItemInteractPanelState.Donate:
                useButton?.GetButton()?.OnClick.AddListener(DonateItem);
                break;
        }
    }

    private void OnBuyButtonClick()
    {
        if (!CheckPayable())
        {
            return;
        }

        RunBuy(PayFor, GetNumUsed());

        // Runs after the buy task was taken and only closes the pop-up.
        void PayFor()
        {
            ActivityManager.Back();
        }
    }

    private void BuyAndUseItem()
    {
        if (!CheckPayable())
        {
            return;
        }

        // Taken at the click, so the number bought and the number used stay equal even if the
        // field changes before the use is confirmed.
        int quantity = GetNumUsed();
        RunBuy(() => ItemUIUtils.BeginCheckedUseItem(item!, () => DoUse(quantity)), quantity);
    }

    // A cost the player cannot pay is named in a box and nothing runs.
    private bool CheckPayable()
    {
        // Without an item or a player the click is dropped silently, with no box.
        if (item == null || Player.GetCurrentPlayer() is not { } player)
        {
            return false;
        }

        // This looks at the costs without the quantity, which the slider's limit bounds. It
        // matters because that limit is at least 1 even when the player cannot afford one.
        if (item.GetCosts(paymentCurrency).GetMissingCost(player, true) is { } missing)
        {
            ItemUIUtils.BoxOpener(Text("unable_to_buy_text"),
                StringUtils.SafeFormat(Text("error_not_enough_currency_named_item_text"), missing.GetTranslatedName()), NotificationBoxStyle.Error, OkOnly);
            return false;
        }

        return true;
    }

    // The premium currency spends of 5000 or more are confirmed first; the quantity is the one of the click.
    private void RunBuy(Action accepted, int quantity)
    {
        // Callers run CheckPayable first, which guarantees an item. The local copy keeps a delayed
        // confirmation on the item that was clicked.
        Item shown = item!;
        void Buy()
        {
            var task = new BuyItemTask(shown.Subtype, quantity, shown.GetItemCostIndex(paymentCurrency), ActionLocation.ItemStore, ActionType.Buy);
            if (task.Execute())
            {
                accepted();
                return;
            }

            // On a refusal the callback is not run, so the pop-up stays open for another try.
            LogUtils.LogWarning("Failed to buy item: " + shown.Name);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
        }

        if (paymentCurrency == CurrencyType.VuveRazevidi)
        {
            // Buy is handed over to run after the warning's own check, along with the total to
            // judge: 3 items at 2000 give 6000.
            PremiumPurchaseWarning.ShowPremiumPurchasingWarning(Buy, () => shown.GetCosts(paymentCurrency) is [{ } first, ..] ? first.Quantity * quantity : 0);
        }
        else
        {
            Buy();
        }
    }

    private void OnUseButtonClick()
    {
        if (item != null)
        {
            int quantity = GetNumUsed();
            ItemUIUtils.BeginCheckedUseItem(item, () => DoUse(quantity));
        }
    }

    /// <summary>
    /// Items with contents take the first branch and leave the pop-up open while some are left;
    /// others take the second and close it once used.
    /// </summary>
    private void DoUse(int quantity)
    {
        if (item == null)
        {
            return;
        }

        if (item.ContainsRandomRewards() || item.GetContains().Count > 0)
        {
            // A quantity not allowed for carriers stops the use before any task runs, but only if
            // the random rewards can hold a carrier; the quantity then returns to 1.
            if (!CarrierUtils.IsCarrierSafeUseQuantity(quantity) && CarrierUtils.RandomRewardsContainsCarrier(item))
            {
                ResetQuantity();
                return;
            }

            ItemTaskData contents = ItemUseTasks.GetUsePlayerItemTask(item, ActionLocation.ItemStore, quantity);
            if (!contents.task.Execute())
            {
                LogUtils.LogWarning("Failed to use item: " + item.Name);
                SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
            }
            else if (item.GetContains().Count > 0)
            {
                // Counted after the task, so this closes the pop-up when the last one was used.
                // Closing comes before the rewards are handled, so that Back acts on this pop-up
                // and not on something opened for them.
                if (Owned() < 1)
                {
                    ActivityManager.Back();
                }

                RewardUtils.HandleContainedRewards(item, quantity);
            }

            ResetQuantity();
            return;
        }

        ItemTaskData taskData = ItemUseTasks.IdentifyUseItemTaskType(item, ActionLocation.ItemStore, quantity);
        // A missing task counts as a refusal, and taskData goes along so the error can be
        // reported.
        if (taskData.task == null || !taskData.task.Execute())
        {
            ItemUIUtils.HandleItemUseError(item, quantity, taskData);
        }
        else if (categoryType == ShopCategoryType.Shields)
        {
            // The shield's window waits for the server to confirm the shield before it goes.
            loadingCog?.SetActive(true);
            // With both buttons hidden the shield cannot be sent twice while waiting; OnItemEvent
            // closes the pop-up.
            useButton?.SceneObject.SetActive(false);
            buyButton?.SceneObject.SetActive(false);
        }
        else
        {
            ActivityManager.Back();
        }

        ResetQuantity();
    }

    /// <summary>
    /// Neither setter notifies the other control, so both are written here; GetNumUsed then gives
    /// 1.
    /// </summary>
    private void ResetQuantity()
    {
        slider?.SetValueWithoutNotify(slider.MinValue);
        inputField?.SetTextWithoutNotify("1");
    }

    /// <summary>
    /// Each event is detached before it is attached, so repeated Init calls leave one subscription.
    /// Without a player, or with events of another type, the field is null and nothing is attached.
    /// </summary>
    private void Listen()
    {
        listenedEvents?.ItemEvent -= OnItemEvent;
        listenedEvents = ModelSession.GetPlayerEvents() as PlayerEvents;
        listenedEvents?.ItemEvent += OnItemEvent;
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedInventory = Player.GetCurrentPlayer()?.Inventory;
        listenedInventory?.InventoryEvent += OnInventoryEvent;
    }

    private void OnInventoryEvent(object? sender, InventoryEventArgs args)
    {
        // Holding fewer items can lower the limit, so removals recompute it at once; other
        // inventory events are ignored here.
        if (!IsDestroyed && args.eventType == InventoryEventType.ItemRemoved)
        {
            UpdateValues();
        }
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        // Only a shield use of this pop-up's own item subtype closes it; other item events pass
        // by.
        if (!IsDestroyed && item != null && args is UseItemEventArgs { EventType: ItemEventType.Use, action: ActionType.CityShield } use && use.itemSubtype == item.Subtype)
        {
            loadingCog?.SetActive(false);
            ActivityManager.Back();
        }
    }

    /// <summary>
    /// A text that comes back null is replaced by its key, so callers never format or join a null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptText(key, key) ?? key;
}
