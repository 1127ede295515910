/*
 * Decides what the level box shows for one carrier and keeps it in step with that carrier's
 * events. Init stores the carrier and its experience currency, writes the level text and calls
 * UpdateComponent, which can be called again by itself to refresh the rest. UpdateComponent works
 * down from the strongest reason not to level: top level first, then unmet requirements, then
 * other validation failures, and last the price against the experience held. OnCarrierEvent
 * ignores other carriers and runs Init again after a finished upgrade, so both the text and the
 * button follow the new level.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Carriers;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>
/// The level box: the carrier's level of its maximum, what the next level costs in its race's experience and the
/// level-up button, or why the carrier cannot level (top level, rank too low, a device missing).
/// </summary>
public partial class CarrierLevelContainer : ZorvikContentSubComponent
{
    /// <summary>
    /// {0} is the current level, drawn large, and {1} the maximum: level 5 of 30 reads "Lv", a
    /// large 5, then "/30".
    /// </summary>
    public const string LevelFormat = "Lv<color=#E7EEEF><size=250%>{0}</size></color>/{1}";
    public const string MaxLevelKey = "max_level";
    public const string RankUpRequiredKey = "rank_up_required";
    public const string LevelUpTitleKey = "level_up_title";
    public const string GoButtonKey = "go_button_text";
    public const string ConfirmHeaderKey = "confirm_header_text";
    public const string PurchaseWarningKey = "currency_purchase_warning_text";
    public const string DeviceItem = "item_selka_device";
    public const string CurrencyCost = "currency";
    public const string ItemRequirement = "item";

    public FlexibleUIButton? levelUpButton;
    public Zorvikar.Engine.Ui.Widgets.Button? addXpButton;
    public TextGraphic? levelText;
    public SceneObject? deviceUpgradeRequired;
    public FlexibleUIButton? deviceRedirectButton;
    public SceneObject? unavailableIndicator;
    public Image? border;
    public TextGraphic? unavailableText;

    /// <summary>
    /// Set by Init alone. While it is null, UpdateComponent and OnCarrierEvent return without
    /// touching the view.
    /// </summary>
    public Carrier? AssignedCarrier { get; private set; }

    public string? targetCurrency { get; private set; }

    public NotificationWindow? confirmationBox { get; private set; }

    public void Init(IPanelContext? panelContext, Carrier? carrier)
    {
        SetContext(panelContext);
        AssignedCarrier = carrier;
        if (carrier != null)
        {
            // The conditional assignment skips the whole right side when levelText is null, so
            // nothing is formatted for an absent label.
            levelText?.Text = StringUtils.SafeFormat(LevelFormat, carrier.Level, carrier.GetMaxLevel());
        }

        // Must come before UpdateComponent, which loads the button's icon from targetCurrency.
        targetCurrency = CarrierUtils.GetXpCurrencyForCarrier(carrier);
        UpdateComponent();
    }

    /// <summary>The experience the next level costs: its first currency cost in the race's experience; 0 at the top or without one.</summary>
    public static long GetXPNeeded(Carrier carrier)
    {
        string? currency = CarrierUtils.GetXpCurrencyForCarrier(carrier);
        // The level check comes first, so a carrier at its maximum costs 0 whatever a next level
        // would hold. A missing next level, null costs and an empty list end in the same 0.
        if (carrier.Level >= carrier.GetMaxLevel() || carrier.GetNextLevel()?.GetCosts() is not { Count: > 0 } costs)
        {
            return 0;
        }

        // Both the cost type and the currency must match. With a cost of 300 in some other
        // currency and 1200 in the race's experience, the result is 1200.
        Cost? cost = costs.Find(c => c.Subtype == CurrencyCost && c.TargetSubtype == currency);
        return cost?.Quantity ?? 0;
    }

    /// <summary>The experience the player holds for the carrier's race; 0 for a race without one.</summary>
    public static long GetXPPool(Carrier carrier) =>
        CarrierUtils.GetXpCurrencyForCarrier(carrier) is { } currency ? Player.GetCurrentPlayer()?.CurrencySet.Quantity(currency) ?? 0 : 0;

    public void UpdateComponent()
    {
        if (AssignedCarrier is not { } carrier)
        {
            return;
        }

        // The device parts are cleared on each refresh, because a previous pass through
        // SetRequirementsNotMet may have left them visible.
        deviceRedirectButton?.SceneObject.SetActive(false);
        deviceUpgradeRequired?.SetActive(false);
        // The "+" button stays available below the top level even when another reason blocks the
        // upgrade.
        addXpButton?.SceneObject.SetActive(carrier.Level < carrier.GetMaxLevel());
        if (carrier.Level >= carrier.GetMaxLevel())
        {
            levelUpButton?.SceneObject.SetActive(false);
            ShowUnavailable(MaxLevelKey, "Max Level", ColorDefines.minigameVictoryColour);
            return;
        }

        // Undoes what an earlier refresh hid or showed. SetRequirementsNotMet, called further
        // down, may swap these two again.
        unavailableIndicator?.SetActive(false);
        levelUpButton?.SceneObject.SetActive(true);
        if (levelUpButton?.icon is { } icon)
        {
            // A failed sprite load is logged and the refresh goes on, so a missing icon does not
            // stop the price and button state from being set.
            if (SpriteResourceUtils.LoadCurrencySprite(this, targetCurrency, icon, AssetTrackers) == AddressableLoadType.Failed)
            {
                LogUtils.LogWarning("Currency client for [" + targetCurrency + "] does not have a sprite assigned in client molds!");
            }
        }

        long needed = GetXPNeeded(carrier);
        long pool = GetXPPool(carrier);
        // The title goes in the extra text and the price in the main text. Both are written before
        // validation, so a disabled button still shows what the level costs.
        levelUpButton?.SetExtraText(Script(LevelUpTitleKey, "Level Up"));
        levelUpButton?.SetText(SharedFormatUtils.LargeValueFormat(needed));

        // The box sends the plain upgrade, so it asks about that one, quietly: the premium price is not what is paid,
        // and a sound on every currency change is noise.
        CarrierValidationResult result = SharedCarrierUtils.ValidateCarrierUpgrade(carrier, instantUpgrade: false, playSounds: false);
        if (result == CarrierValidationResult.RequirementsNotMet)
        {
            SetRequirementsNotMet(carrier);
            return;
        }

        // CannotAffordUpgradeCosts is let through here and ends as Disabled in the last line. A
        // carrier that is not available to upgrade is stopped here even when validation succeeds.
        if (result is not (CarrierValidationResult.Success or CarrierValidationResult.CannotAffordUpgradeCosts) || !SharedCarrierUtils.IsCarrierAvailableToUpgrade(carrier))
        {
            SetButton(ButtonType.Disabled);
            return;
        }

        // Both conditions must hold: with 900 experience held and 1200 needed the button is
        // disabled, and so it is with enough experience but a result other than Success.
        SetButton(pool >= needed && result == CarrierValidationResult.Success ? ButtonType.Default : ButtonType.Disabled);
    }

    public void OnCarrierEvent(object? sender, CarrierEventArgs e)
    {
        // Carriers are matched by id, not by reference, as the event may bring a different
        // instance of the same carrier.
        if (AssignedCarrier == null || e.Carrier.Id != AssignedCarrier.Id)
        {
            return;
        }

        if (e.EventType == CarrierEventType.UpgradeCompleted)
        {
            SetButton(ButtonType.Disabled);
            // Init takes the event's carrier, so the level text and the next price are read from
            // the upgraded data. It also settles the final button state after the disabling above.
            Init(Context, e.Carrier);
        }
        else if (e.EventType == CarrierEventType.XPChanged)
        {
            // The price and the button's state are worked out again by the next UpdateComponent
            // call; this branch changes just the button type.
            SetButton(ButtonType.Disabled);
        }
    }

    private void SetRequirementsNotMet(Carrier carrier)
    {
        CarrierLevel? next = carrier.GetNextLevel();
        Player? player = Player.GetCurrentPlayer();
        // No next level means an empty list, so the loop is skipped. The device is looked for
        // before the rank, so a carrier lacking both shows the device notice and the go button.
        foreach (Requirement requirement in next?.GetRequirements() ?? [])
        {
            if (requirement.Subtype == ItemRequirement && requirement.TargetSubtype == DeviceItem
                && !requirement.CheckRequirementMet(player, player?.GetHome()))
            {
                levelUpButton?.SceneObject.SetActive(false);
                deviceRedirectButton?.SceneObject.SetActive(true);
                deviceRedirectButton?.SetText(Script(GoButtonKey, "Go"));
                deviceUpgradeRequired?.SetActive(true);
                return;
            }
        }

        // Strictly below: a carrier at rank 3 with RankRequired 3 passes, one at rank 2 gets the
        // notice instead of the button.
        if (next != null && carrier.Rank < next.RankRequired)
        {
            levelUpButton?.SceneObject.SetActive(false);
            ShowUnavailable(RankUpRequiredKey, "Rank up required", ColorDefines.minigameDefeatColour);
            return;
        }

        // Requirements other than the device and the rank have no notice of their own, so the
        // button stays visible but disabled.
        SetButton(ButtonType.Disabled);
    }

    /// <summary>
    /// Colours the text and the border alike, so the whole box signals the reason. Callers hide the
    /// level-up button themselves before calling this.
    /// </summary>
    private void ShowUnavailable(string key, string fallback, Color colour)
    {
        unavailableText?.Text = Script(key, fallback);
        unavailableText?.Color = colour;
        border?.Color = colour;
        unavailableIndicator?.SetActive(true);
    }

    private void SetButton(ButtonType type) => levelUpButton?.SetButtonType(type, false);

    private static string Script(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
