/*
 * Runs one store row: it shows an item, its price and its buttons, and keeps them true to what the
 * player holds. Init fills the fixed parts, calls UpdateState for the parts that depend on the
 * player, and subscribes through Listen. Inventory and item events then lead back to UpdateState,
 * while a currency change redoes the buy button alone. Buying, and using one of several, opens the
 * item pop-up; using a single item runs its task from DoUse. Release and OnDestroy both take the
 * handlers off.
 */
using System.Collections;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Costs;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Items;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>
/// A store row of one item: name, description, what a chest holds, the price with a buy button, and a use button that
/// becomes the alliance help request, or the countdown of the home's shield cooldown.
/// </summary>
public partial class ItemStoreDetailedComponent : AbstractStoreComponent
{
    public const string chanceInfo = "shop_item_chest_info_text";
    public const string chestIncludes = "shop_item_chest_includes_text";
    public const string requestText = "shop_item_request_text";
    public const string RequestCooldownHeader = "item_request_cooldown_header";
    public const string ShieldCooldownHeader = "shield_cooldown_tool_tip_header";
    public const string ShieldCooldownBody = "shield_cooldown_tool_tip_body";

    /// <summary>
    /// The sources the handlers were added to. They are kept because the current player may be a
    /// different object by the time Unlisten runs.
    /// </summary>
    private PlayerEvents? listenedEvents;
    private Inventory? listenedInventory;
    private CurrencySet? listenedCurrencies;
    /// <summary>
    /// Held so that InitUseButton can stop the old countdown before it starts another.
    /// </summary>
    private Routine? shieldCountdown;
    /// <summary>
    /// Added to the row the first time its item can be requested, then kept and switched on or off
    /// by passing it the item or null.
    /// </summary>
    private ItemRequestComponent? request;

    public Label? itemName { get; set; }

    public Label? itemDescription { get; set; }

    public FlexibleUIButton? chestInfoButton { get; set; }

    public SceneObject? chestInfo { get; set; }

    public Label? chanceText { get; set; }

    public Label? unusableText { get; set; }

    public FlexibleUIButton? buyButton { get; set; }

    public Label? itemPrice { get; set; }

    /// <summary>The picture of the price's currency beside its figure, as the header and the costs show it.</summary>
    public Image? currencyIcon { get; set; }

    public FlexibleUIButton? useButton { get; set; }

    public SceneObject? loadingCog { get; set; }

    public Item? item { get; private set; }

    public CurrencyType currencyType { get; private set; }

    /// <summary>What the use button does now.</summary>
    public UseButtonMode useButtonMode { get; private set; }

    public override Item? GetItem() => item;

    public override void Init(IPanelContext? panelContext, Item shown, CurrencyType currency, StoreComponentType type)
    {
        SetContext(panelContext);
        // The game's fixed list of item kinds names none of this data set's items, so what the client must know of an
        // item is its document: a row for an item without one stays hidden.
        if (Data.Documents.MoldManager.Get()?.GetMold<Data.Documents.Items.ItemMold>(shown.Subtype) == null)
        {
            SceneObject.SetActive(false);
            return;
        }

        item = shown;
        currencyType = currency;
        storeComponentType = type;
        itemName?.Text = LanguageContext.GetServerLanguageEntry(shown.Name) ?? shown.Subtype ?? string.Empty;
        itemDescription?.Text = shown.GetDescription() ?? string.Empty;
        // An item counts as a chest by its random rewards or by its category. One in the chest
        // category without random rewards gets the "includes" caption, the other kind the chance
        // caption.
        bool chest = shown.ContainsRandomRewards() || shown.Category?.Subtype == ShopCategoryTypeConverter.Get(ShopCategoryType.Chests);
        chestInfo?.SetActive(chest);
        chestInfoButton?.SceneObject.SetActive(chest);
        if (chest)
        {
            chanceText?.Text = Text(shown.ContainsRandomRewards() ? chanceInfo : chestIncludes);
            // Init can run again on the same row, so the old handler goes first; otherwise one
            // press would open the tooltip several times.
            chestInfoButton?.GetButton()?.OnClick.RemoveAllListeners();
            chestInfoButton?.GetButton()?.OnClick.AddListener(OnInfoClick);
        }

        // The figure and icon are set here and not in UpdateState. Later refreshes only recolour
        // the price, so a change of price needs another SetCost.
        SetCost(shown.GetCosts(currency));
        UpdateState();
        Listen();
    }

    /// <summary>
    /// The row has no mark for new items, so the call has no effect here.
    /// </summary>
    public override void SetNewItem()
    {
    }

    public override void OnRefresh() => UpdateState();

    /// <summary>The price of one item with its currency's picture; both hidden without a price.</summary>
    public void SetCost(List<Cost>? costs)
    {
        bool priced = costs is { Count: > 0 };
        itemPrice?.SceneObject.SetActive(priced);
        currencyIcon?.SceneObject.SetActive(priced);
        if (priced)
        {
            // Only the first cost is shown, even when the list holds more; CanPay looks at them
            // all.
            itemPrice!.Text = SharedFormatUtils.LargeValueFormat(costs![0].Quantity);
            CurrencyUIUtils.SetCurrencyIcon(AssetTrackers, costs[0].TargetSubtype, currencyIcon, this);
        }
    }

    /// <summary>The use button, then the buy button, then the tile, each from the player's holdings now.</summary>
    public void UpdateState()
    {
        if (item == null)
        {
            return;
        }

        InitUseButton();
        InitBuyButton();
        InitGraphic(Player.GetCurrentPlayer()?.Inventory.Get(item.Subtype) ?? item);
    }

    /// <summary>Whether the player holds everything one item costs in the row's currency.</summary>
    public bool CanPay()
    {
        // The pattern asks for at least one cost and names the first, so an item without a price
        // in this currency cannot be paid for.
        if (item == null || Player.GetCurrentPlayer() is not { } player || item.GetCosts(currencyType) is not [{ } first, ..] costs)
        {
            return false;
        }

        // Both tests must hold: no cost may be missing, and the balance of the row's currency must
        // cover the first cost. With a first cost of 50, a balance of 49 fails and 50 passes.
        return costs.GetMissingCost(player, false) == null && player.CurrencySet.Quantity(CurrencyTypeConverter.Get(currencyType)) >= first.Quantity;
    }

    public void OnBuyButton() => OpenInteraction(ItemInteractPanelState.Buy);

    /// <summary>
    /// With none left nothing happens. With two or more the pop-up opens in its Use mode; with
    /// exactly one there is no amount to choose, so DoUse is handed to the check as what to run.
    /// </summary>
    public void OnUseButton()
    {
        int owned = GetItemQuantity();
        if (item == null || owned < 1)
        {
            return;
        }

        if (owned > 1)
        {
            OpenInteraction(ItemInteractPanelState.Use);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
            return;
        }

        ItemUIUtils.BeginCheckedUseItem(item, DoUse);
    }

    /// <summary>
    /// Gives 0 without an item or a player, so callers need no null check of their own.
    /// </summary>
    public int GetItemQuantity() => item == null ? 0 : Player.GetCurrentPlayer()?.Inventory.Quantity(item.Subtype) ?? 0;

    public override void Release()
    {
        // The row's own work ends before the base class lets go of it, so no event or countdown
        // tick writes to a released row.
        Unlisten();
        StopShieldCountdown();
        loadingCog?.SetActive(false);
        base.Release();
    }

    /// <summary>
    /// Selection is shown by fading the icon to a quarter of its strength, not by a frame.
    /// </summary>
    protected override void ShowSelected(bool isSelected) => itemGraphic?.itemIcon?.SetAlpha(isSelected ? 0.25f : 1f);

    protected override void OnDestroy()
    {
        Unlisten();
        base.OnDestroy();
    }

    private void InitBuyButton()
    {
        if (buyButton?.GetButton() is not { } button || item == null)
        {
            return;
        }

        // Removed before the early return too, so a hidden button keeps no old handler.
        button.OnClick.RemoveAllListeners();
        bool priced = item.ItemCosts.Count > 0 && item.GetCosts(currencyType) is { Count: > 0 };
        buyButton.SceneObject.SetActive(priced);
        if (!priced)
        {
            return;
        }

        if (CanPay())
        {
            buyButton.SetButtonType(ButtonType.Default, false);
            itemPrice?.Color = UiTheme.Default.Palette.Ink;
            button.OnClick.AddListener(OnBuyButton);
            return;
        }

        // Short of the premium currency the player is offered more of it; short of any other, the row says no.
        itemPrice?.Color = ColorDefines.RedOrange;
        if (currencyType == CurrencyType.VuveRazevidi)
        {
            buyButton.SetButtonType(ButtonType.Default, false);
            button.OnClick.AddListener(ShopPopups.ShowBuyPremiumCurrency);
        }
        else
        {
            // No handler is added here, so a press on the disabled button has nothing to call.
            buyButton.SetButtonType(ButtonType.Disabled, false);
        }
    }

    /// <summary>
    /// Works out the button's mode from scratch: Hidden first, then Use if the item is held and
    /// usable, then Request, then ShieldCooldown. A later case overrides an earlier one, so the
    /// order of the blocks is the order of priority. A held shield under cooldown thus shows the
    /// countdown even if it could also be requested.
    /// </summary>
    private void InitUseButton()
    {
        // Stopped first, or an old countdown would go on writing its time over the label set
        // below.
        StopShieldCountdown();
        if (useButton?.GetButton() is not { } button || item == null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        // The request button, if the row was one, lets the use button go until it is asked for again below.
        request?.Init(Context, null, useButton);
        useButton.SetText(Text(BuyAndUseMultiComponent.UseKey));
        useButton.SetButtonType(ButtonType.Default, false);
        unusableText?.SceneObject.SetActive(false);
        useButtonMode = UseButtonMode.Hidden;
        if (GetItemQuantity() > 0)
        {
            if (!ItemUtils.HasItemUseTask(item))
            {
                SetUnusableText(false);
            }
            else if (ItemUtils.CheckCapturableUseValid(item))
            {
                useButtonMode = UseButtonMode.Use;
                button.OnClick.AddListener(OnUseButton);
            }
            else
            {
                SetUnusableText(true);
            }
        }

        // Does not depend on how many are held: a member of an alliance can ask for an item they
        // have none of.
        if (Player.GetCurrentPlayer() is { } player && player.GetAllianceUid() > 0 && ItemRequestComponent.IsRequestable(item))
        {
            SetUpItemRequest();
        }

        if (item.Category?.Subtype == ShopCategoryTypeConverter.Get(ShopCategoryType.Shields) && GetItemQuantity() > 0
            && Player.GetCurrentPlayer()?.GetHome() is { } home && home.HasHostileShieldCooldown())
        {
            useButtonMode = UseButtonMode.ShieldCooldown;
            // The block above may just have given the button to the request, so it is taken back
            // before the cooldown handler goes on.
            request?.Init(Context, null, useButton);
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnShieldCooldown);
            // The countdown runs only on a row in view. A row that is not gets the time left
            // painted once, and a later InitUseButton can start the routine.
            if (SceneObject.ActiveInHierarchy)
            {
                shieldCountdown = StartRoutine(ShieldCountdown());
            }
            else
            {
                UpdateShieldButton(home.HostileShieldTimeStamp - TimerManager.GetServerTimeSeconds());
            }
        }

        useButton.SceneObject.SetActive(useButtonMode != UseButtonMode.Hidden);
    }

    /// <summary>
    /// The flag picks the wording: false when the item has no use task at all, true when it has one
    /// but the capturable check refuses it. An item without a category is treated as Other.
    /// </summary>
    private void SetUnusableText(bool holdsCapturable)
    {
        if (unusableText == null || item == null)
        {
            return;
        }

        unusableText.SceneObject.SetActive(true);
        ShopCategoryType category = item.Category?.Subtype is { } subtype ? ShopCategoryTypeConverter.Get(subtype) : ShopCategoryType.Other;
        unusableText.Text = ItemUIUtils.GetUnusableItemText(item, category, holdsCapturable) ?? string.Empty;
    }

    // The use button asks the alliance for the item, once a day, as the march's request button does.
    private void SetUpItemRequest()
    {
        if (useButton == null)
        {
            return;
        }

        useButtonMode = UseButtonMode.Request;
        useButton.SetText(Text(requestText));
        // One component serves the row for good, so asking again does not stack up further ones.
        request ??= SceneObject.AddComponent<ItemRequestComponent>();
        request.cooldownHeaderKey = RequestCooldownHeader;
        request.waitsOnceAsked = true;
        request.Init(Context, item, useButton);
    }

    private void OnShieldCooldown()
    {
        if (useButton == null)
        {
            return;
        }

        // The setting is in seconds and the text wants whole minutes: the default 600 gives 10,
        // and a rest below a minute is dropped.
        long minutes = (ModelSession.GetServerConfig()?.GetLong("combat", "hostile_shield_cooldown", 600) ?? 600) / 60;
        TooltipPanel.ShowToolTip(Context, StringUtils.SafeFormat(Text(ShieldCooldownBody), minutes), Text(ShieldCooldownHeader),
            useButton.SceneObject.Transform, TooltipOrientation.Left);
    }

    /// <summary>
    /// Rewrites the button once a second from the server's clock, so a late tick does not add up to
    /// an error. It ends by itself if the player or home is gone.
    /// </summary>
    private IEnumerator ShieldCountdown()
    {
        while (Player.GetCurrentPlayer()?.GetHome() is { } home)
        {
            long left = home.HostileShieldTimeStamp - TimerManager.GetServerTimeSeconds();
            if (left <= 0)
            {
                // Cleared before InitUseButton, which would otherwise try to stop the very routine
                // that is calling it.
                shieldCountdown = null;
                InitUseButton();
                yield break;
            }

            UpdateShieldButton(left);
            yield return new WaitForSeconds(1f);
        }
    }

    /// <summary>
    /// Days are folded into the hours, as the label has no place for them: 93784 seconds is 1 day,
    /// 2 hours, 3 minutes and 4 seconds, shown as 26:03:04. A negative rest shows as 00:00:00.
    /// </summary>
    private void UpdateShieldButton(long left)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, left));
        useButton?.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (span.Days * 24) + span.Hours, span.Minutes, span.Seconds));
        useButton?.SetButtonType(ButtonType.Disabled, true);
    }

    private void StopShieldCountdown()
    {
        if (shieldCountdown != null)
        {
            StopRoutine(shieldCountdown);
            shieldCountdown = null;
        }
    }

    private void OpenInteraction(ItemInteractPanelState mode)
    {
        // Without an item, a window factory or the panel inside the window, nothing opens and the
        // selection stays as it was.
        if (item != null && WindowFactory.Instance?.GetItemInteractWindow() is { } window && window.GetContentPanel<ItemInteractPanel>() is { } panel)
        {
            // The list's pane stays in sight beside the pop-up: the row becomes the selection, as a press on its
            // picture makes it, so that the pane shows the item the pop-up buys and not the one selected before.
            onGraphicClick?.Invoke();
            // The panel is filled before the window is shown, which its own timer handling counts
            // on.
            panel.Init(currencyType, item, mode);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    // One item used from the row: a chest's contents show in the reward window, a shield waits for its confirmation.
    private void DoUse()
    {
        if (item == null)
        {
            return;
        }

        if (item.ContainsRandomRewards())
        {
            // A chest that may hold a carrier is not opened when there is no room for one more;
            // the refusal is only logged.
            if (!Ui.Presentation.Carriers.CarrierUtils.IsCarrierSafeUseQuantity(1) && Ui.Presentation.Carriers.CarrierUtils.RandomRewardsContainsCarrier(item))
            {
                LogUtils.LogError("No carrier space to open " + item.Subtype);
                return;
            }

            ItemTaskData chest = ItemUseTasks.GetUsePlayerItemTask(item, ActionLocation.ItemStore, 1);
            if (!chest.task.Execute())
            {
                ItemUIUtils.HandleItemUseError(item, 1, chest);
            }

            // Chests leave here, so the contained rewards and the sound below belong to other
            // items.
            return;
        }

        ItemTaskData taskData = ItemUseTasks.IdentifyUseItemTaskType(item, ActionLocation.ItemStore, 1);
        // A missing task and a failed one take the same path: the error is handled, and no rewards
        // or sound follow.
        if (taskData.task == null || !taskData.task.Execute())
        {
            ItemUIUtils.HandleItemUseError(item, 1, taskData);
            return;
        }

        if (item.Category?.Subtype == ShopCategoryTypeConverter.Get(ShopCategoryType.Shields))
        {
            // OnItemEvent undoes this when the shield's use event arrives: it hides the mark, and
            // UpdateState decides anew whether the button shows.
            loadingCog?.SetActive(true);
            useButton?.SceneObject.SetActive(false);
        }

        RewardUtils.HandleContainedRewards(item, 1);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
    }

    private void OnInfoClick()
    {
        if (item == null || chestInfoButton == null)
        {
            return;
        }

        TooltipPanel.ShowToolTip(Context, item.GetDescription() ?? string.Empty, LanguageContext.GetServerLanguageEntry(item.Name), item.GetContains(),
            chestInfoButton.SceneObject.Transform, TooltipOrientation.Left);
    }

    private void Listen()
    {
        // Lets go of earlier sources first, so repeated Init calls leave one handler on each.
        // Without a player the row then listens to nothing.
        Unlisten();
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        listenedInventory = player.Inventory;
        listenedInventory.InventoryEvent += OnInventoryEvent;
        listenedCurrencies = player.CurrencySet;
        listenedCurrencies.CurrencyChanged += OnCurrencyChanged;
        listenedEvents = ModelSession.GetPlayerEvents() as PlayerEvents;
        listenedEvents?.ItemEvent += OnItemEvent;
    }

    private void Unlisten()
    {
        listenedInventory?.InventoryEvent -= OnInventoryEvent;
        listenedCurrencies?.CurrencyChanged -= OnCurrencyChanged;
        listenedEvents?.ItemEvent -= OnItemEvent;
        listenedInventory = null;
        listenedCurrencies = null;
        listenedEvents = null;
    }

    private void OnInventoryEvent(object? sender, InventoryEventArgs args)
    {
        // Only additions and removals of this row's own item matter; other changes would redraw
        // each row for nothing.
        if (!IsDestroyed && item != null && args.itemSubtype == item.Subtype
            && args.eventType is InventoryEventType.ItemAdded or InventoryEventType.ItemRemoved)
        {
            UpdateState();
        }
    }

    private void OnCurrencyChanged(object? sender, ValueChangeEventArgs args)
    {
        // A change of balance cannot alter what is held, so only the buy button and the price's
        // colour are redone, and only for the row's currency.
        if (!IsDestroyed && sender is Currency currency && currency.Subtype == CurrencyTypeConverter.Get(currencyType))
        {
            InitBuyButton();
        }
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (IsDestroyed || item == null)
        {
            return;
        }

        // Picks the two events that concern this row: a successful purchase of its item, and the
        // use of its item as a city shield. Other uses are left to the inventory event.
        bool mine = args switch
        {
            BuyItemEventArgs buy => buy.EventType == ItemEventType.BuySuccess && buy.ItemSubtype == item.Subtype,
            UseItemEventArgs use => use.EventType == ItemEventType.Use && use.action == ActionType.CityShield && use.itemSubtype == item.Subtype,
            _ => false,
        };
        if (mine)
        {
            loadingCog?.SetActive(false);
            UpdateState();
        }
    }

    /// <summary>
    /// Falls back to the key itself, so a missing translation shows as its key and not as a blank.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptText(key, key) ?? key;
}
