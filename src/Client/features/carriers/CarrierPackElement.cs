/*
 * Fills a pack card from an Item and turns clicks on its button into an opening or a purchase.
 * Init chooses between open, buy and neither, and binds the matching click handler; CheckCosts may
 * then replace that handler or disable the button. A click either uses the item at once or goes on
 * to the item interaction window, and Listen then subscribes to the player's item events. A
 * matching event runs Init again, so the card is refilled from the inventory and not from what the
 * click assumed. OnDestroy drops the subscription.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>
/// One carrier pack: its name, how many the player holds, and a button that opens one, buys one, or is missing when
/// the pack can be neither opened nor bought.
/// </summary>
public partial class CarrierPackElement : Component
{
    public const string CantBuyKey = "cant_buy_text";
    public const string OpenKey = "open_text";
    public const string BuyKey = "buy_text";
    public const string ErrorHeaderKey = "error_header_text";
    public const string UseErrorKey = "shop_item_use_error_generic";

    public Label? packName;
    public Button? buyButton;
    public FlexibleUIButton? flexibleBuyButton;
    public Label? buttonLabel;
    public Label? countLabel;
    public SceneObject? currencyIcon;

    public int itemQuantity { get; private set; }

    public Item? item { get; private set; }

    public CurrencyType paymentCurrency { get; private set; }

    /// <summary>The use task the last open started; none before one.</summary>
    public BaseTask? lastTask { get; private set; }

    /// <summary>
    /// True while OnItemEvent is subscribed. Listen checks it, so repeated clicks add the handler
    /// once and one event does not refill the card twice.
    /// </summary>
    private bool listening;

    /// <summary>
    /// May be called again on the same card, as the item events and a failed use do. Null only
    /// replaces the stored item and leaves the widgets as they were; OnBuyButton and OnUseClick
    /// then return early.
    /// </summary>
    public void Init(Item? shown)
    {
        item = shown;
        if (shown == null)
        {
            return;
        }

        packName?.Text = LanguageContext.GetServerLanguageEntry(shown.Name) ?? shown.Subtype ?? string.Empty;
        // ShowOpen and ShowBuy only add a listener, so the old ones must go first or one click
        // would run several handlers after a refill. The two lines after this undo a button that
        // CheckCosts disabled earlier.
        buyButton?.OnClick.RemoveAllListeners();
        buyButton?.Interactable = true;
        flexibleBuyButton?.SetButtonType(ButtonType.Default, false);
        itemQuantity = Player.GetCurrentPlayer()?.Inventory.GetQuantityAll(shown.Subtype) ?? 0;
        bool priced = shown.CostOverrides is { Count: > 0 } || shown.ItemCosts.Count > 0;
        if (!priced)
        {
            if (itemQuantity == 0)
            {
                countLabel?.Text = Script(CantBuyKey, "cant buy");
                buyButton?.SceneObject.SetActive(false);
                currencyIcon?.SetActive(false);
                return;
            }

            ShowOpen();
            return;
        }

        // The buy button is offered only at a count of 0. The pattern needs a first cost that is
        // not null; an empty cost list, or a first cost that is not a currency, falls to the last
        // branch and is priced in premium currency.
        if (itemQuantity == 0 && shown.GetCosts(0) is [{ } first, ..] && first.IsCurrency())
        {
            paymentCurrency = CurrencyTypeConverter.Get(first.TargetSubtype);
            countLabel?.Text = itemQuantity.ToString(CultureInfo.InvariantCulture);
            ShowBuy(first.Quantity);
            // Runs after paymentCurrency is set, because it compares in that currency, and after
            // ShowBuy, because it may have to remove the listener ShowBuy added.
            CheckCosts();
        }
        else if (itemQuantity > 0)
        {
            ShowOpen();
        }
        else
        {
            paymentCurrency = CurrencyExtensions.PremiumCurrency;
            countLabel?.Text = Script(BuyKey, "Buy");
            ShowBuy(shown.GetPremiumCurrencyCost());
            CheckCosts();
        }
    }

    /// <summary>A price the player cannot pay leaves the button dead, except in premium currency, where it offers more.</summary>
    public void CheckCosts()
    {
        if (item == null || item.ItemCosts.Count == 0)
        {
            return;
        }

        Player? player = Player.GetCurrentPlayer();
        long held = player?.CurrencySet.Quantity(CurrencyTypeConverter.Get(paymentCurrency)) ?? 0;
        List<Cost> costs = item.GetCurrencyCosts().FindAll(cost => CurrencyTypeConverter.Get(cost.TargetSubtype) == paymentCurrency);
        // With 80 held and a price of 80 the method returns and OnBuyButton stays bound; with 50
        // held it goes on and takes that listener away. Without a player, held is 0.
        if (costs.Count == 0 || held >= costs[0].Quantity)
        {
            return;
        }

        buyButton?.OnClick.RemoveAllListeners();
        if (paymentCurrency == CurrencyExtensions.PremiumCurrency)
        {
            buyButton?.OnClick.AddListener(OnBuyPremium);
            return;
        }

        flexibleBuyButton?.SetButtonType(ButtonType.Disabled, false);
        buyButton?.Interactable = false;
    }

    public void OnBuyButton()
    {
        if (buyButton?.Interactable != true || item == null)
        {
            return;
        }

        if (CarrierUtils.RandomRewardsContainsCarrier(item) && Player.GetCurrentPlayer()?.CarrierOverflow != null)
        {
            LogUtils.LogError("Handle carrier overflow");
            return;
        }

        OpenInteractWindow();
    }

    public void OnUseClick()
    {
        if (buyButton?.Interactable != true || item == null)
        {
            return;
        }

        if (CarrierUtils.RandomRewardsContainsCarrier(item) && Player.GetCurrentPlayer()?.CarrierOverflow != null)
        {
            LogUtils.LogError("contains carrier and something about overflow");
            return;
        }

        // With 3 held the click opens the interaction window; with 1 held the pack is used
        // directly below, with a quantity of 1.
        if (itemQuantity > 1)
        {
            OpenInteractWindow();
            return;
        }

        // An item with neither random rewards nor contents has nothing to give, so no task is
        // started and the count stays.
        if (!item.ContainsRandomRewards() && item.GetContains().Count == 0)
        {
            return;
        }

        // Lowers only the field, from 1 to 0; countLabel keeps its number until Init reads the
        // inventory again.
        itemQuantity--;
        var task = new UsePlayerItemTaskZorvik(item, ActionType.OpenChest, ActionLocation.ItemStore, 1, false);
        lastTask = task;
        // Subscribed before Execute, so a failure raised during that call is also heard. A false
        // result from Execute goes to the same handler.
        task.RequestFailedEvent += OnUseFailed;
        if (task.Execute())
        {
            Listen();
        }
        else
        {
            OnUseFailed(task, EventArgs.Empty);
        }
    }

    /// <summary>The player cannot pay the premium price: the premium currency's packs are offered.</summary>
    public void OnBuyPremium()
    {
        LogUtils.Log("Carrier pack needs more premium currency: " + item?.Subtype);
        WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
    }

    private void ShowOpen()
    {
        buttonLabel?.Text = Script(OpenKey, "Open");
        countLabel?.Text = SharedFormatUtils.LargeValueFormat(itemQuantity);
        buyButton?.SceneObject.SetActive(true);
        buyButton?.OnClick.AddListener(OnUseClick);
        currencyIcon?.SetActive(false);
    }

    private void ShowBuy(long price)
    {
        buttonLabel?.Text = price.ToString(CultureInfo.InvariantCulture);
        buyButton?.SceneObject.SetActive(true);
        buyButton?.OnClick.AddListener(OnBuyButton);
        currencyIcon?.SetActive(true);
    }

    // The item interaction window belongs to the shop; it is shown over the packs, and what it does arrives as item events.
    private void OpenInteractWindow()
    {
        if (WindowFactory.Instance?.GetItemInteractWindow() is { } window)
        {
            ActivityManager.Show(window, PanelType.Popup, false);
        }

        Listen();
    }

    // A refused opening shows why, rather than an empty box; the count lowered for it comes back with the next fill.
    private void OnUseFailed(object? sender, EventArgs e)
    {
        LogUtils.LogWarning("Failed to use item: " + item?.Name);
        Init(item);
        // Without the notification service the failure is only logged and the card refilled.
        if (SharedPlayerUtils.GetServiceNoErrors<INotificationBoxService>() is { } boxes)
        {
            boxes.Show(Script(ErrorHeaderKey, "Error"), Script(UseErrorKey, "The item could not be used."), NotificationBoxStyle.Error, NotificationBoxResult.Ok);
        }
    }

    private void Listen()
    {
        if (!listening)
        {
            listening = true;
            PlayerEvents.Get()?.ItemEvent += OnItemEvent;
        }
    }

    /// <summary>
    /// Removing a handler that is not subscribed does nothing, so OnDestroy can call this without
    /// checking the flag.
    /// </summary>
    private void StopListening()
    {
        listening = false;
        PlayerEvents.Get()?.ItemEvent -= OnItemEvent;
    }

    private void OnItemEvent(object? sender, ItemEventArgs args)
    {
        if (IsDestroyed)
        {
            return;
        }

        LogUtils.Log(args.EventType.ToString());
        switch (args)
        {
            // A use event may carry the item or only its subtype; the item's own subtype is taken
            // first. Uses of other items leave the card and the subscription alone.
            case UseItemEventArgs use when args.EventType is ItemEventType.Use or ItemEventType.UseWithReward && (use.item?.Subtype ?? use.itemSubtype) == item?.Subtype:
                Init(item);
                StopListening();
                break;
            // A purchase of another item refills the card too, which repeats the price check, but
            // only a purchase of this pack ends the listening.
            case BuyItemEventArgs buy when args.EventType == ItemEventType.Buy:
                Init(item);
                if (buy.ItemSubtype == item?.Subtype)
                {
                    StopListening();
                }

                break;
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
