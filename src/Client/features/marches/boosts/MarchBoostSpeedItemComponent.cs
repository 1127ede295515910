/*
 * Runs one speed item's row from price to server reply. Init binds the march and the item, then
 * SetCosts writes the price and ManageButtons picks the use or buy button from what the player
 * holds. A purchase passes through OnBuyClick into OnUseClick, which checks the march again and
 * hands a task to Use; the spinner then replaces the buttons until the reply restores them through
 * ManageButtons. While the row is enabled, inventory events keep the count current.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// One speed item of the speed window: used when one is held, else bought with premium currency and used at once,
/// or, when the player cannot pay, the premium-currency offer. A boost that would leave the stage shorter than the
/// minimum march time is refused before anything is sent.
/// </summary>
public sealed partial class MarchBoostSpeedItemComponent : ZorvikContentSubComponent
{
    public const string errorText = "error_text";
    public const string marchBelowMinimumTimeText = "march_below_minimum_time_text";

    /// <summary>
    /// The premium currency in the string form that the balance lookup and the purchase task take.
    /// </summary>
    private static readonly string PremiumSubtype = CurrencyTypeConverter.Get(CurrencyExtensions.PremiumCurrency);

    public ItemInfoElement? itemInfoElement { get; set; }

    public Button? buyAndUseButton { get; set; }

    public Label? buyAndUseLabel { get; set; }

    /// <summary>The picture of the price's currency before the buy button's figure.</summary>
    public Image? currencyIcon { get; set; }

    public Button? useButton { get; set; }

    public Label? itemCountText { get; set; }

    public SceneObject? loadingObj { get; set; }

    public March? march { get; private set; }

    public Item? item { get; private set; }

    /// <summary>
    /// Has to run before the row can do anything: until march and item are set, the click handlers
    /// and ManageButtons return early.
    /// </summary>
    public void Init(IPanelContext? panelContext, March shown, Item speedItem)
    {
        SetContext(panelContext);
        march = shown;
        item = speedItem;
        itemInfoElement?.Init(panelContext, speedItem);
        UpdateCount();
        // Removed before it is added, so a second Init does not make one click use two items.
        useButton?.OnClick.RemoveListener(OnUseClick);
        useButton?.OnClick.AddListener(OnUseClick);
        SetCosts();
        ManageButtons();
    }

    /// <summary>The buy button's label: the item's premium price, shortened; no button for an item without a price.</summary>
    public void SetCosts()
    {
        if (item == null || buyAndUseButton == null)
        {
            return;
        }

        if (item.ItemCosts.Count == 0)
        {
            // ManageButtons repeats this test on ItemCosts, so the button stays hidden when the
            // buttons are next refreshed.
            buyAndUseButton.SceneObject.SetActive(false);
            return;
        }

        // Matches only when the first premium cost exists and is not null; otherwise the label and
        // icon keep what they had.
        if (buyAndUseLabel != null && item.GetCosts(CurrencyExtensions.PremiumCurrency) is [{ } premium, ..])
        {
            buyAndUseLabel.Text = FormatUtils.LargeValueFormat(premium.Quantity);
            CurrencyUIUtils.SetCurrencyIcon(Context?.AssetTrackers, premium.TargetSubtype, currencyIcon, this);
        }
    }

    /// <summary>The use button while one is held, else the buy button, bound to the purchase or the premium offer.</summary>
    public void ManageButtons()
    {
        if (item == null)
        {
            return;
        }

        Player? player = Player.GetCurrentPlayer();
        if (buyAndUseButton != null && item.ItemCosts.Count > 0 && item.GetCosts(CurrencyExtensions.PremiumCurrency) is [{ } premium, ..])
        {
            // Without a player the balance is 0. With a price of 500, holding 500 is enough and
            // binds the purchase, while 499 binds the premium offer and the warning colour.
            long held = player == null ? 0 : SharedCostUtils.GetAmountAvailable(player, Cost.CurrencyKind, PremiumSubtype);
            bool affordable = held >= premium.Quantity;
            // This method runs again after each reply, so old listeners are cleared to leave one
            // action per click.
            buyAndUseButton.OnClick.RemoveAllListeners();
            buyAndUseButton.OnClick.AddListener(affordable ? OnBuyClick : OnBuyPremium);
            SetPremiumStyle(affordable);
        }

        bool owned = player != null && player.Inventory.Quantity(item.Subtype) > 0;
        if (useButton != null)
        {
            useButton.Interactable = owned;
            useButton.SceneObject.SetActive(owned);
        }

        buyAndUseButton?.SceneObject.SetActive(!owned && item.ItemCosts.Count > 0);
    }

    public void SetPremiumStyle(bool canAfford)
    {
        if (buyAndUseLabel != null)
        {
            buyAndUseLabel.Color = canAfford ? ColorDefines.MainBodyHighlightColor : ColorDefines.Warning60Color;
        }
    }

    /// <summary>
    /// Hides both buttons so no second boost can be clicked while one is under way. DisableSpinner
    /// does not bring them back; ManageButtons has to follow it.
    /// </summary>
    public void EnableSpinner()
    {
        loadingObj?.SetActive(true);
        useButton?.SceneObject.SetActive(false);
        buyAndUseButton?.SceneObject.SetActive(false);
    }

    public void DisableSpinner() => loadingObj?.SetActive(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Player.GetCurrentPlayer() is { } player)
        {
            // Unsubscribing first keeps a single subscription even if the handler is already
            // attached.
            player.Inventory.InventoryEvent -= OnInventoryEvent;
            player.Inventory.InventoryEvent += OnInventoryEvent;
        }
    }

    protected override void OnDisable()
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            player.Inventory.InventoryEvent -= OnInventoryEvent;
        }

        base.OnDisable();
    }

    private void OnInventoryEvent(object? sender, InventoryEventArgs args)
    {
        // The event covers the whole inventory, so changes to other items are passed over. The
        // item is still null if the row is enabled before Init.
        if (item != null && args.itemSubtype == item.Subtype)
        {
            UpdateCount();
        }
    }

    private void UpdateCount()
    {
        if (item != null && itemCountText != null)
        {
            itemCountText.Text = FormatUtils.LargeValueFormat(Player.GetCurrentPlayer()?.Inventory.Quantity(item.Subtype) ?? 0);
        }
    }

    private void OnBuyPremium()
    {
        WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
    }

    // The bought item is in the inventory as soon as the purchase starts, so the use that follows finds it.
    private void OnBuyClick()
    {
        if (march == null || item == null)
        {
            return;
        }

        // Checked before paying, so no currency goes on a boost that OnUseClick would then refuse.
        if (!UseMarchItemTaskZorvik.ValidateMarchBoost(march, item.Subtype))
        {
            ShowMinimumTimeMessage();
            return;
        }

        if (!new BuyItemTask(item.Subtype, 1, PremiumSubtype, ActionLocation.BoostPanel, ActionType.Buy).Execute())
        {
            LogUtils.LogWarning("Unable to buy march speed boost.");
            return;
        }

        OnUseClick();
    }

    private void OnUseClick()
    {
        if (march == null || item?.Subtype is not { } subtype)
        {
            return;
        }

        // Needed here as well, because the use button comes straight to this method without
        // passing OnBuyClick.
        if (!UseMarchItemTaskZorvik.ValidateMarchBoost(march, subtype))
        {
            ShowMinimumTimeMessage();
            return;
        }

        Player? player = Player.GetCurrentPlayer();
        UseMarchItemTask task;
        // A rally led by someone else needs the alliance task, which also carries the owner's id,
        // and is open only to members of the rally's alliance. The player's own rally takes the
        // ordinary task below.
        if (march.Intent == MarchIntent.Rally && player != null && march.GetOwnerUid() != player.UniqueId)
        {
            if (march.AllianceUid != player.GetAllianceUid())
            {
                SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
                return;
            }

            task = new UseAllianceMarchItemTask(subtype, march.Id, ActionLocation.BoostPanel, march.GetOwnerUid());
        }
        else
        {
            task = new UseMarchItemTask(subtype, march.Id, ActionLocation.BoostPanel);
        }

        Use(task, subtype);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
    }

    private void Use(UseMarchItemTask task, string subtype)
    {
        // A task that does not start leaves the buttons as they are, since the spinner is only
        // shown after this point.
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to use item " + subtype + " on march.");
            return;
        }

        EnableSpinner();
        task.RequestFailedEvent += (sender, _) => OnBoostFailed(sender as NetCommandRequest);
        task.RequestReceivedEvent += (_, _) => OnBoostSuccess();
    }

    private void OnBoostSuccess()
    {
        // The reply can arrive after the window has closed or rebuilt its rows, when this row's
        // objects are gone.
        if (IsDestroyed)
        {
            return;
        }

        DisableSpinner();
        ManageButtons();
    }

    private void OnBoostFailed(NetCommandRequest? request)
    {
        if (IsDestroyed)
        {
            return;
        }

        DisableSpinner();
        ManageButtons();
        // A sync error may mean the stage has grown too short since the click, so the march is
        // checked again and the player told only if that is so. Other failures just restore the
        // buttons, as does a sender that is not a NetCommandRequest.
        if (request?.Error == Error.Sync && march != null && item != null && !UseMarchItemTaskZorvik.ValidateMarchBoost(march, item.Subtype))
        {
            ShowMinimumTimeMessage();
        }
    }

    private static void ShowMinimumTimeMessage()
    {
        // The minimum duration fills the placeholder in the translated message.
        NotificationBox.Show(
            Text(errorText).ToUpperInvariant(),
            StringUtils.SafeFormat(Text(marchBelowMinimumTimeText), SharedMarchUtils.GetMinimumMarchDuration()));
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
