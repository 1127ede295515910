/*
 * Shows a store's selected item and lets the player buy or use a quantity of it. Init subscribes
 * to the provider's selection event, and each change runs UpdateState, which reads the item again
 * and sets the controls up for use or for purchase by the kind of store. The slider and the typed
 * field hold one quantity between them: each one's handler writes the other silently, so they do
 * not call each other in a loop. A click passes the item to ItemActions with a handler whose
 * success callbacks put the quantity back to one. The subscriptions to the provider and to the
 * inventory end in OnDestroy.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// The panel beside the items window's list: the selected item in detail, a quantity, and its one action, buying it
/// in a store that sells or using it from the inventory.
/// </summary>
public partial class InventoryItemActionComponent : ZorvikContentSubComponent, IItemBuyHandler, IItemUseHandler
{
    public const string OwnedKey = "owned_quantity";

    /// <summary>
    /// The inventory that holds the handler now, kept so that the handler is removed from that same
    /// object even when the current player's inventory has become another.
    /// </summary>
    private Inventory? listenedInventory;

    public Label? itemName { get; set; }

    public Label? description { get; set; }

    public Label? itemOwn { get; set; }

    public ItemGraphicComponent? itemImage { get; set; }

    public Slider? itemQuantitySlider { get; set; }

    public InputField? itemQuantityInputField { get; set; }

    public Zorvikar.Engine.SceneObject? buttonsComponent { get; set; }

    public FlexibleUIButton? buyItemButton { get; set; }

    public FlexibleUIButton? useItemButton { get; set; }

    public FlexibleUIButton? itemQuantityMinusButton { get; set; }

    public FlexibleUIButton? itemQuantityPlusButton { get; set; }

    public Button? infoButton { get; set; }

    public IItemStoreProvider? storeProvider { get; private set; }

    public Item? item { get; private set; }

    /// <summary>
    /// Set by UpdateState and the two setup methods; the click handlers and ShowPrice test it, so a
    /// buy click does nothing in use mode and the reverse.
    /// </summary>
    public ActionButtonState state { get; private set; }

    public void Init(IPanelContext? panelContext, IItemStoreProvider provider)
    {
        // The context comes first, because UpdateState below hands it to the tile.
        SetContext(panelContext);
        // The old provider is let go before the new one is taken, so a second Init with the same
        // provider still leaves a single subscription.
        storeProvider?.OnStoreSelectionChangedEvent -= OnSelectionChanged;
        storeProvider = provider;
        provider.OnStoreSelectionChangedEvent += OnSelectionChanged;
        UpdateState();
    }

    /// <summary>
    /// Reads the field rather than the slider; a slider move writes the field, so the field follows
    /// both ways of choosing.
    /// </summary>
    public int GetNumUsed() => TypedQuantity.Read(itemQuantityInputField, item?.Subtype);

    /// <summary>
    /// Computed from the controls at each call: a unit price of 250 with 4 in the field gives 1000.
    /// The buy button passes a ChosenQuantityBuy instead, whose numbers no longer follow the
    /// controls.
    /// </summary>
    public long GetCurrencyCost() => UnitPrice() * GetNumUsed();

    /// <summary>One item's price in the store's currency; 0 without one.</summary>
    public long UnitPrice() => item?.GetCosts(StoreCurrency()) is [{ } first, ..] ? first.Quantity : 0;

    public void OnBuySuccess() => ResetQuantity();

    public void OnBuyFail() => LogUtils.LogWarning("Failed to buy item: " + item?.Name);

    public void OnStaggeredUse() => ResetQuantity();

    public void OnNonStaggeredUseSuccess(ItemTaskData taskData, int numUsed) => ResetQuantity();

    public void OnNonStaggeredUseFail(ItemTaskData taskData, int numUsed) => LogUtils.LogWarning("Failed to use item: " + item?.Name);

    public void OnItemUseSuccess(ItemTaskData taskData, int numUsed) => ResetQuantity();

    /// <summary>
    /// Unlike the other two failure callbacks, which write to the log, this one passes the task
    /// data on to the item-use error handling.
    /// </summary>
    public void OnItemUseFail(ItemTaskData taskData, int numUsed)
    {
        if (item != null)
        {
            ItemUIUtils.HandleItemUseError(item, numUsed, taskData);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // The listeners are added once and stay for the panel's life; the handlers look at the
        // current item and state when they run, so a new selection needs no rewiring.
        itemQuantitySlider?.OnValueChanged.AddListener(OnSliderChanged);
        itemQuantityInputField?.OnEndEdit.AddListener(OnQuantityTyped);
        buyItemButton?.GetButton()?.OnClick.AddListener(OnBuyButtonClick);
        useItemButton?.GetButton()?.OnClick.AddListener(OnUseButtonClick);
        itemQuantityMinusButton?.GetButton()?.OnClick.AddListener(() => Step(-1));
        itemQuantityPlusButton?.GetButton()?.OnClick.AddListener(() => Step(1));
        infoButton?.OnClick.AddListener(OnInfoButtonClick);
    }

    protected override void OnDestroy()
    {
        // The panel owns neither event source, and a handler left on one would keep the destroyed
        // panel reachable and still called.
        storeProvider?.OnStoreSelectionChangedEvent -= OnSelectionChanged;
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        base.OnDestroy();
    }

    /// <summary>
    /// One place decides the currency for the price, the held amount and the purchase, so the three
    /// agree; without a provider or a store it falls back to VuveRazevidi.
    /// </summary>
    private CurrencyType StoreCurrency() => storeProvider?.GetStore()?.GetCurrencyType() ?? CurrencyType.VuveRazevidi;

    /// <summary>
    /// The arguments are ignored: UpdateState asks the provider for the selection, so Init and this
    /// event share one path.
    /// </summary>
    private void OnSelectionChanged(AbstractStoreComponent? previous, AbstractStoreComponent? component) => UpdateState();

    private void UpdateState()
    {
        item = storeProvider?.GetSelection()?.GetItem();
        if (item == null)
        {
            state = ActionButtonState.None;
            SceneObject.SetActive(false);
            return;
        }

        // Shown before the setup, because SetupUseState may hide the panel again when none is
        // owned.
        SceneObject.SetActive(true);
        itemImage?.Init(Context, item, null, false);
        SetupTextElements();
        Listen();
        AbstractStore? store = storeProvider?.GetStore();
        if (store?.IsInventory() == true)
        {
            SetupUseState();
        }
        else if (store is BasicStore or AllianceStore)
        {
            SetupBuyState();
        }
    }

    private void SetupTextElements()
    {
        if (item == null || Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // A name without a language entry shows the item's subtype, and an empty text if that is
        // null too.
        itemName?.Text = LanguageContext.GetServerLanguageEntry(item.Name) ?? item.Subtype ?? string.Empty;
        itemOwn?.Text = StringUtils.SafeFormat(LanguageContext.GetScriptText(OwnedKey, "Owned: {0}") ?? "Owned: {0}",
            FormatUtils.LargeValueFormat(player.Inventory.GetQuantityAll(item.Subtype)));
        description?.Text = item.GetDescription() ?? string.Empty;
    }

    private void SetupUseState()
    {
        state = ActionButtonState.Use;
        int owned = Player.GetCurrentPlayer()?.Inventory.Quantity(item!.Subtype) ?? 0;
        // With none left to use, the panel hides and the rest of the setup is skipped.
        if (owned == 0)
        {
            SceneObject.SetActive(false);
            return;
        }

        bool usable = ItemUtils.HasItemUseTask(item!);
        useItemButton?.SceneObject.SetActive(usable);
        useItemButton?.SetText(LanguageContext.GetScriptText(BuyAndUseMultiComponent.UseKey, "Use"));
        buyItemButton?.SceneObject.SetActive(false);
        SetupSlider(Math.Max(1, owned));
        // The quantity row needs a usable item and a category that ChoosesQuantity accepts.
        // Otherwise it is hidden, with the field just set to 1 by SetupSlider.
        bool quantity = usable && item!.Category?.Subtype is { } key && ChoosesQuantity(ShopCategoryTypeConverter.Get(key));
        buttonsComponent?.SetActive(quantity);
        StyleSteps(owned > 1);
    }

    private void SetupBuyState()
    {
        // Set before ShowPrice at the end of the method, which writes nothing unless the state is
        // Buy.
        state = ActionButtonState.Buy;
        useItemButton?.SceneObject.SetActive(false);
        buyItemButton?.SceneObject.SetActive(true);
        CurrencyType currency = StoreCurrency();
        long price = item!.GetCosts(currency) is [{ } first, ..] ? first.Quantity : 0;
        long held = Player.GetCurrentPlayer()?.CurrencySet.Quantity(CurrencyTypeConverter.Get(currency)) ?? 0;
        // Judged for one item: at a price of 500, holding 300 gives the disabled style and holding
        // 500 the default one. A price of 0, meaning no cost in this currency, is disabled too.
        buyItemButton?.SetButtonType(price <= 0 || held < price ? ButtonType.Disabled : ButtonType.Default, false);
        // The store's currency beside the price, as the list's rows show it; without a price, no picture.
        if (price > 0)
        {
            CurrencyButtonIcon.Load(buyItemButton, currency, AssetTrackers, this);
        }
        else
        {
            buyItemButton?.SetIcon(null, null);
        }

        // Without a price there is nothing to divide the held amount by, so the quantity stays at
        // one.
        int affordable = price <= 0 ? 1 : ItemUtils.GetMaxAffordableQuantity(currency, item!, true);
        SetupSlider(affordable);
        buttonsComponent?.SetActive(true);
        StyleSteps(affordable > 1);
        ShowPrice(1);
    }

    private void ShowPrice(int quantity)
    {
        // Silent in use mode, so the quantity handlers can call it in both modes. The first cost
        // is multiplied by the quantity: 250 at 4 shows 1000.
        if (state == ActionButtonState.Buy && item?.GetCosts(StoreCurrency()) is [{ } first, ..])
        {
            buyItemButton?.SetText(FormatUtils.LargeValueFormat(first.Quantity * quantity));
        }
    }

    private void SetupSlider(int maximum)
    {
        if (itemQuantitySlider == null)
        {
            return;
        }

        itemQuantitySlider.WholeNumbers = true;
        itemQuantitySlider.MinValue = 1f;
        // The range never falls below one item: a maximum of 0 gives 1 to 1, and the next line
        // then locks the slider.
        itemQuantitySlider.MaxValue = Math.Max(1, maximum);
        itemQuantitySlider.Interactable = itemQuantitySlider.MaxValue > 1f;
        // The silent write skips OnSliderChanged, so the field is set by hand on the next line.
        itemQuantitySlider.SetValueWithoutNotify(1f);
        itemQuantityInputField?.SetTextWithoutNotify("1");
    }

    /// <summary>
    /// Keeps the slider's range and moves only the value; the price is written here because the
    /// silent writes do not trigger it.
    /// </summary>
    private void ResetQuantity()
    {
        itemQuantitySlider?.SetValueWithoutNotify(1f);
        itemQuantityInputField?.SetTextWithoutNotify("1");
        ShowPrice(1);
    }

    private void OnSliderChanged(float value)
    {
        // The slider is set to whole numbers, so the cast cuts nothing off.
        int quantity = (int)value;
        itemQuantityInputField?.SetTextWithoutNotify(quantity.ToString(CultureInfo.InvariantCulture));
        ShowPrice(quantity);
    }

    private void OnQuantityTyped(string text)
    {
        // Text that is no whole number, or one too large for an int, leaves the slider and the
        // price as they were.
        if (itemQuantitySlider == null || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed))
        {
            return;
        }

        // With a range of 1 to 20, a typed 35 becomes 20 and a typed 0 or -3 becomes 1; the field
        // is then rewritten to show the value in force.
        int clamped = (int)Math.Clamp(typed, itemQuantitySlider.MinValue, itemQuantitySlider.MaxValue);
        itemQuantitySlider.SetValueWithoutNotify(clamped);
        itemQuantityInputField?.SetTextWithoutNotify(clamped.ToString(CultureInfo.InvariantCulture));
        ShowPrice(clamped);
    }

    // The quantity is read at the click: a purchase that waits for the player's confirmation buys what was chosen,
    // although the controls are back at one by then.
    private void OnBuyButtonClick()
    {
        if (item != null && state == ActionButtonState.Buy)
        {
            var chosen = new ChosenQuantityBuy(this, GetNumUsed(), UnitPrice());
            ItemActions.DoBuyItem(chosen, Player.GetCurrentPlayer(), item, StoreCurrency());
            ResetQuantity();
            SetupTextElements();
        }
    }

    private void StyleSteps(bool enabled)
    {
        // The style follows the range, not the current value: at 1 of 5 the minus button keeps its
        // default look, and Step refuses the move.
        itemQuantityMinusButton?.SetButtonType(enabled ? ButtonType.Default : ButtonType.Disabled, false);
        itemQuantityPlusButton?.SetButtonType(enabled ? ButtonType.Default : ButtonType.Disabled, false);
    }

    // One step of the slider within its range; the slider's own change writes the field and the price.
    private void Step(int direction)
    {
        if (itemQuantitySlider is not { } bar)
        {
            return;
        }

        float next = bar.Value + direction;
        // At 5 in a range of 1 to 5, plus would give 6, so the click changes nothing.
        if (next >= bar.MinValue && next <= bar.MaxValue)
        {
            bar.Value = next;
        }
    }

    private void OnInfoButtonClick()
    {
        if (item != null && WindowFactory.Instance?.GetItemLocateWindow() is { } window && window.GetContentPanel<LocateItemPanel>() is { } panel)
        {
            // The panel gets its item before the window is shown. A missing factory, window or
            // panel makes the click do nothing.
            panel.Init(item.Subtype);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    private void OnUseButtonClick()
    {
        if (item != null && state == ActionButtonState.Use)
        {
            // The callback keeps this item even if the selection changes before it runs. The
            // quantity is not captured: GetNumUsed reads the field when it is called.
            Item used = item;
            ItemUIUtils.BeginCheckedUseItem(used, () => ItemActions.DoUseItem(this, used));
        }
    }

    private void Listen()
    {
        // Removing before adding keeps one handler however often UpdateState runs; without a
        // player, none is attached.
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedInventory = Player.GetCurrentPlayer()?.Inventory;
        listenedInventory?.InventoryEvent += OnInventoryEvent;
    }

    private void OnInventoryEvent(object? sender, InventoryEventArgs args)
    {
        // Changes to other items are skipped. UpdateState is not run here, as it would put the
        // quantity being chosen back to one.
        if (!IsDestroyed && item != null && args.itemSubtype == item.Subtype)
        {
            SetupTextElements();
            // The picture's badge is the same count as the owned text: a shield's use skips the full refresh, and the
            // badge would keep the count from before the use beside the new owned figure.
            itemImage?.Refresh();
        }
    }

    // The kinds whose use can take many at once; speed-ups, components and the like are used one by one or elsewhere.
    private static bool ChoosesQuantity(ShopCategoryType type) => type is ShopCategoryType.PlayerXP or ShopCategoryType.Currency
        or ShopCategoryType.CurrencyBoosts or ShopCategoryType.Shields or ShopCategoryType.VipTime or ShopCategoryType.VipPoints
        or ShopCategoryType.Teleports or ShopCategoryType.Quests or ShopCategoryType.Radar or ShopCategoryType.FakeArmy
        or ShopCategoryType.CombatBoosts or ShopCategoryType.GatheringBuffs or ShopCategoryType.Chests or ShopCategoryType.Rename
        or ShopCategoryType.HeroRename or ShopCategoryType.Highspin or ShopCategoryType.Reset or ShopCategoryType.Gear
        or ShopCategoryType.HeroEnergy or ShopCategoryType.Tokens or ShopCategoryType.QueueBoosts or ShopCategoryType.ShareableChests
        or ShopCategoryType.FortressSkins or ShopCategoryType.RallyItems or ShopCategoryType.StaminaItem or ShopCategoryType.FuelItem;
}
