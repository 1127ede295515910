/*
 * Offers a refresh of one mission category's trials. Init picks the refresh item for the category
 * and shows one of two rows: a use button when the player holds the item, or two price buttons
 * when not. A price press goes through BuyWith, which buys the item and then joins the path of the
 * use button in DoUse. DoUse only sends the use. The window goes back later, when OnMissionEvent
 * sees a refresh event. Init may run again for another category, since it clears the old button
 * listeners before it binds new ones.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>
/// The trial refresh window's offer: the refresh item used when the player holds one, else bought with premium
/// currency or alliance credits and used at once. The window closes once the category's new missions have arrived.
/// </summary>
public class TrialRefreshPurchaseContainer : Component
{
    public const string soloRefreshSubtype = TrialRefreshInformationContainer.SoloTrialsRefreshItemSubtype;
    public const string allianceRefreshSubtype = TrialRefreshInformationContainer.AllianceTrialsRefreshItemSubtype;
    public const string UseKey = "use_button_text";
    public const string NoCostWarning = "No cost for trial refresh?!";
    public const string UseFailedWarning = "Failed to reset trials.";

    /// <summary>
    /// Both rows are built into the same column and Init later shows one of them. The price labels
    /// are the buttons' own labels, so writing a price changes the button's text. The factory's
    /// type name is written in full because, inside this class, the plain name Blueprint means this
    /// field.
    /// </summary>
    public static readonly Blueprint<TrialRefreshPurchaseContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Trial Refresh Purchase", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 8f, 6f);
        TrialRefreshPurchaseContainer offer = root.AddComponent<TrialRefreshPurchaseContainer>();
        RectTransform needs = WindowParts.Row("Needs Item", rect, 12f, TextAnchor.MiddleCenter);
        offer.needsItemHolder = needs.SceneObject;
        // Both prices on the dark skin: the warning colour of a premium price too high would not read on the gold one.
        offer.premiumButton = FlexibleUIButton.Build(UiObjects.Create("Premium Button", needs).SceneObject, ButtonSkinType.Secondary, ButtonScaleType.Normal, theme);
        offer.premiumPrice = offer.premiumButton.labelText;
        offer.allianceCurrencyButton = FlexibleUIButton.Build(UiObjects.Create("Alliance Currency Button", needs).SceneObject, ButtonSkinType.Secondary, ButtonScaleType.Normal, theme);
        offer.alliancePrice = offer.allianceCurrencyButton.labelText;
        RectTransform has = WindowParts.Row("Has Item", rect, 12f, TextAnchor.MiddleCenter);
        offer.hasItemHolder = has.SceneObject;
        offer.useButton = FlexibleUIButton.Build(UiObjects.Create("Use Button", has).SceneObject, ButtonSkinType.Positive, ButtonScaleType.Normal, theme);
        offer.useButton.SetText(LanguageContext.GetScriptText(UseKey, "Use"));
        return offer;
    }, size: new(900f, 96f));

    /// <summary>
    /// The events object OnMissionEvent is subscribed to, or null while not listening. It is kept
    /// so that the unsubscribe reaches the same object that was subscribed.
    /// </summary>
    private CorePlayerEvents? listenedEvents;

    public SceneObject? needsItemHolder { get; private set; }

    public SceneObject? hasItemHolder { get; private set; }

    public FlexibleUIButton? premiumButton { get; private set; }

    public Label? premiumPrice { get; private set; }

    public FlexibleUIButton? allianceCurrencyButton { get; private set; }

    public Label? alliancePrice { get; private set; }

    public FlexibleUIButton? useButton { get; private set; }

    /// <summary>The player's stack of the refresh item, or an item made from its document when the player has none.</summary>
    public Item? trialResetItem { get; private set; }

    public MissionCategoryType categoryType { get; private set; }

    public void Init(MissionCategoryType category)
    {
        // Listeners add up on a button, so those of an earlier Init must go first, or one press
        // would run its action twice.
        RemoveListeners();
        categoryType = category;
        string subtype = TrialRefreshInformationContainer.GetRefreshItemSubtype(category);
        Item? held = Player.GetCurrentPlayer()?.Inventory.Get(subtype);
        // A held stack wins even at quantity 0. The document's item serves when there is no stack,
        // so that prices can still be read and the subtype is known for the buy.
        trialResetItem = held ?? (Item?)MoldManager.Get()?.GetMold<ItemMold>(subtype);
        // Having a stack is not enough: a stack of 0 leads to the price row, a stack of 1 or more
        // to the use row.
        bool hasItem = held is { Quantity: > 0 };
        hasItemHolder?.SetActive(hasItem);
        needsItemHolder?.SetActive(!hasItem);
        if (hasItem)
        {
            SetHasItem();
        }
        else
        {
            SetCurrency();
        }
    }

    /// <summary>
    /// Clears the buttons of both rows, whichever row is shown, because the next Init may show the
    /// other one.
    /// </summary>
    public void RemoveListeners()
    {
        premiumButton?.GetButton()?.OnClick.RemoveAllListeners();
        allianceCurrencyButton?.GetButton()?.OnClick.RemoveAllListeners();
        useButton?.GetButton()?.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Binds the use button. It relies on Init having called RemoveListeners, as it adds its
    /// listener without clearing earlier ones.
    /// </summary>
    public void SetHasItem()
    {
        if (useButton == null)
        {
            return;
        }

        ButtonUtils.ChangeButtonType(useButton, ButtonType.Default);
        useButton.GetButton()?.OnClick.AddListener(UseOnClick);
        // DoUse switches the button off, so a later Init has to switch it on again.
        useButton.GetButton()?.Interactable = true;
    }

    public void UseOnClick() => DoUse();

    /// <summary>Uses the refresh item; the window goes back once the new missions have come.</summary>
    public void DoUse()
    {
        // All three buttons go dead before the task runs, so a second press cannot send another
        // use or buy while the first is under way. BuyWith ends here too, which is why the price
        // buttons are included.
        foreach (FlexibleUIButton? button in (FlexibleUIButton?[])[useButton, premiumButton, allianceCurrencyButton])
        {
            button?.GetButton()?.Interactable = false;
        }

        // Without an item the test ends before a task is made. A missing item and a task that
        // returns false both log the same warning, and neither starts listening for the refresh.
        if (trialResetItem?.Subtype is not { } subtype || !new UsePlayerItemTaskZorvik(subtype, ActionType.TrialRefresh, ActionLocation.Trials, false).Execute())
        {
            LogUtils.LogWarning(UseFailedWarning);
            return;
        }

        ListenForRefresh();
    }

    /// <summary>The press of a premium price the player cannot pay: only its sound.</summary>
    public void OnBuyPremium() => SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();

    /// <summary>Colours the premium price by whether the player can pay it, and binds what its press does.</summary>
    public void SetPremiumStyle(bool canAfford)
    {
        if (premiumButton == null)
        {
            return;
        }

        // The colour shows the state of the price, while the press below is bound either way: to
        // the buy, or to a sound alone.
        premiumPrice?.Color = canAfford ? ColorDefines.MainBodyHighlightColor : ColorDefines.Warning60Color;
        // The buy is bound as a lambda, which cannot be removed by name later, so the whole list
        // is cleared. Calling this again with another value therefore leaves one action on the
        // button.
        premiumButton.GetButton()?.OnClick.RemoveAllListeners();
        if (canAfford)
        {
            ButtonUtils.ChangeButtonType(premiumButton, ButtonType.Default);
            premiumButton.GetButton()?.OnClick.AddListener(() => BuyWith(CurrencyExtensions.PremiumCurrency));
        }
        else
        {
            premiumButton.GetButton()?.OnClick.AddListener(OnBuyPremium);
        }
    }

    /// <summary>
    /// Buys the refresh item with that currency, when the player has enough, and uses it at once: the server takes
    /// the buy before the use, as it takes commands in the order sent.
    /// </summary>
    public void BuyWith(CurrencyType currencyType)
    {
        string currency = CurrencyTypeConverter.Get(currencyType);
        // The balance is checked again at the press, since it may have changed after the prices
        // were drawn. A missing player gives null, which is not true, and so also ends the buy.
        if (trialResetItem == null || FirstCost(currencyType) is not { } cost
            || Player.GetCurrentPlayer()?.CurrencySet.CanSubtract(currency, cost.Quantity) != true)
        {
            return;
        }

        // The buy task names the price by its position among the item's cost options, not by the
        // currency itself.
        int costIndex = GetCostIndex(currency);
        if (new BuyItemTask(trialResetItem.Subtype, costIndex, ActionLocation.Trials, ActionType.Buy).Execute())
        {
            DoUse();
        }
    }

    /// <summary>The first of the item's cost options whose first cost is paid in the currency; -1, with a warning, for none.</summary>
    public int GetCostIndex(string currencySubtype)
    {
        // Only the first cost of each option is compared. With options paid in A, then in B plus
        // A, the search for B gives 1 and the search for A gives 0. Options that are null or
        // without costs are skipped but still count as positions.
        List<ItemCosts> options = trialResetItem?.ItemCosts ?? [];
        int index = options.FindIndex(option => option?.GetCosts() is { Count: > 0 } costs && costs[0].TargetSubtype == currencySubtype);
        if (index < 0)
        {
            LogUtils.LogWarning(NoCostWarning);
        }

        return index;
    }

    /// <summary>
    /// The player events would otherwise still hold this component's handler, and a later refresh
    /// would send the player back from some other window.
    /// </summary>
    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    /// <summary>
    /// Fills the price row. A currency the item has no cost in shows 0 and is treated as one the
    /// player cannot pay, so a displayed 0 does not mean free.
    /// </summary>
    private void SetCurrency()
    {
        if (premiumButton != null)
        {
            premiumButton.SceneObject.SetActive(true);
            Cost? premium = FirstCost(CurrencyType.VuveRazevidi);
            premiumPrice?.Text = FormatUtils.DisplayShortenedValue(premium?.Quantity ?? 0);
            ShowCurrencyIcon(premiumButton, CurrencyType.VuveRazevidi);
            SetPremiumStyle(premium != null && SharedCostUtils.CanAffordCost(premium, 1));
        }

        if (allianceCurrencyButton != null)
        {
            allianceCurrencyButton.SceneObject.SetActive(true);
            Cost? credits = FirstCost(CurrencyType.AllianceCredits);
            alliancePrice?.Text = FormatUtils.DisplayShortenedValue(credits?.Quantity ?? 0);
            ShowCurrencyIcon(allianceCurrencyButton, CurrencyType.AllianceCredits);
            // Unlike the premium button, this one gets no listener when the price cannot be paid;
            // it only takes the disabled look.
            if (credits == null || !SharedCostUtils.CanAffordCost(credits, 1))
            {
                ButtonUtils.ChangeButtonType(allianceCurrencyButton, ButtonType.Disabled);
            }
            else
            {
                ButtonUtils.ChangeButtonType(allianceCurrencyButton, ButtonType.Default);
                allianceCurrencyButton.GetButton()?.OnClick.AddListener(() => BuyWith(CurrencyType.AllianceCredits));
            }
        }
    }

    private void ShowCurrencyIcon(FlexibleUIButton button, CurrencyType currencyType) =>
        SpriteResourceUtils.LoadCurrencySprite(this, currencyType, result =>
        {
            // The sprite may arrive after the window has closed, so the button is checked when the
            // result comes, not when the load starts.
            if (!button.IsDestroyed)
            {
                button.SetIcon(result.Asset, null);
            }
        }, GlobalAssetTrackerSet.Get(true)?.AssetTrackers);

    /// <summary>
    /// Gives null for a missing item, a missing cost list and an empty one alike, so callers have a
    /// single case to test.
    /// </summary>
    private Cost? FirstCost(CurrencyType currencyType) => trialResetItem?.GetCosts(currencyType) is { Count: > 0 } costs ? costs[0] : null;

    private void ListenForRefresh()
    {
        // Drops an earlier subscription first, so that one refresh event cannot be handled twice.
        StopListening();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            listenedEvents = events;
            events.MissionEvent += OnMissionEvent;
        });
    }

    private void StopListening()
    {
        // Does nothing when not subscribed, so callers need not check first.
        if (listenedEvents is { } events)
        {
            events.MissionEvent -= OnMissionEvent;
            listenedEvents = null;
        }
    }

    private void OnMissionEvent(object? sender, MissionEventArgs args)
    {
        // Other mission events can come while waiting, and they must leave the window open and the
        // subscription in place.
        if (args.eventType != MissionEventArgs.MissionEventType.Refresh || Player.GetCurrentPlayer() == null)
        {
            return;
        }

        // Unsubscribing comes before going back, so a second refresh event cannot go back one
        // window too many.
        StopListening();
        ActivityManager.Back();
    }
}
