/*
 * Prices an order of one unit type for a chosen quantity and starts it, either timed or at once
 * for premium currency. SetUnit comes first: it stores the structure, unit and queue the other
 * methods read, then prices the full capacity. UpdateUnitCosts stores a new quantity, rebuilds the
 * cost cells and lets UpdateButtons set times, prices and looks. A click validates the stored
 * quantity again and then trains, opens a popup or explains the refusal in a tooltip.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Structures;

/// <summary>
/// The costs of one order of troops for the quantity chosen, with the train button (its time) and the instant one (its
/// premium price). A refused order says why in a tooltip over the button.
/// </summary>
public sealed partial class UnitCostContainer : AbstractCostContainer
{
    public const string DefensesUnitType = UnitType.DefensesSubtype;
    public const string ProduceUpper = "produce_unit_button_text_upper";
    public const string InstantProduceUpper = "instant_produce_unit_button_text_upper";
    public const string TrainUpper = "train_unit_button_text_upper";
    public const string InstantTrainUpper = "instant_train_unit_button_text_upper";
    public const string UnableToTrain = "Unable To Train";

    private Structure? structure;
    /// <summary>
    /// Null until SetUnit finds the queue in the structure's city or, without a city, in the
    /// current home; while null, the order is not timed as a hospital's.
    /// </summary>
    private ProductionQueue? targetQueue;
    private Unit? unit;

    /// <summary>
    /// The order size last priced. Clicks validate and produce this number, so it changes only
    /// through UpdateUnitCosts, which keeps the cells and buttons in step with it.
    /// </summary>
    public long quantity { get; private set; }

    public Structure? Structure => structure;

    public Unit? Unit => unit;

    public void SetUnit(IPanelContext? panelContext, Structure shown, Unit selected)
    {
        SetContext(panelContext);
        structure = shown;
        unit = selected;
        targetQueue = (shown.City ?? Player.GetCurrentHome())?.GetProductionQueue(shown.ProductionQueue);
        SetInstantButtonPremiumIcon();
        // Has to come last: the capacity reads the structure and queue, and the costs read the
        // unit, all set above.
        UpdateUnitCosts(GetProductionCapacity());
    }

    public long GetProductionCapacity() => UnitTrainingCapacity.Get(structure, targetQueue);

    /// <summary>
    /// Returns the quantity to the full current capacity, so a smaller amount chosen before is
    /// replaced.
    /// </summary>
    public void RefreshSelection() => UpdateUnitCosts(GetProductionCapacity());

    /// <summary>The cells show the costs of that many troops, and both buttons are decided for them.</summary>
    public void UpdateUnitCosts(long production)
    {
        quantity = production;
        // Old cells go even when there is no unit, so costs of an earlier selection do not linger.
        DestroyCosts();
        if (unit != null)
        {
            // The costs are already those of the whole quantity, so UpdateCosts gets 1 and not
            // production again.
            UpdateCosts(unit.GetProductionCosts(false, production), 1);
        }

        UpdateButtons(production);
    }

    /// <summary>
    /// Which button was asked for makes no difference: both are redone together for the stored
    /// quantity.
    /// </summary>
    public override void UpdateButton(bool isInstant) => UpdateButtons(quantity);

    public void UpdateButtons(long production)
    {
        if (unit == null || structure == null || upgradeButton == null || instantButton == null)
        {
            return;
        }

        bool hospital = targetQueue?.IsHospital() == true;
        SetLowerText(upgradeButton, TimeUtils.GetTimeDurationText(SharedUnitUtils.CalculateProductionTimeSeconds(unit.UnitType?.Subtype, unit.BuildCost, production, true, hospital)));
        SetLowerText(instantButton, FormatUtils.LargeValueFormat(GetInstantUpgradeCost(production)));
        if (production > 0)
        {
            UnitValidationResult normal = Validate(production, false);
            // Too little currency still counts as clickable, because OnTrainClick answers it by
            // offering the missing resources.
            if (normal is UnitValidationResult.Success or UnitValidationResult.NotEnoughCurrency)
            {
                ButtonUtils.ChangeButtonType(upgradeButton, ButtonType.Default);
                upgradeButton.SetStyle(CostButtonStyle.CostTrain);
            }

            UnitValidationResult instant = Validate(production, true);
            // Kept active for the same reason: the press leads to the popup that sells premium
            // currency.
            if (instant == UnitValidationResult.NotEnoughPremiumCurrency)
            {
                ButtonUtils.ChangeButtonType(instantButton, ButtonType.Default);
                instantButton.SetStyle(CostButtonStyle.CostInstantComplete);
            }
            else if (instant == UnitValidationResult.Success)
            {
                ButtonUtils.ChangeButtonType(instantButton, ButtonType.Default);
                // An order priced at 0 gets the free look; from 1 upwards it gets the paid one.
                instantButton.SetStyle(GetInstantUpgradeCost(production) > 0 ? CostButtonStyle.CostInstantComplete : CostButtonStyle.CostFreeComplete);
            }

            // Returning here skips the disabling below, which is left for a quantity of 0 or less
            // and for walls with no capacity. Such walls fall through even with a positive
            // quantity, and the disabled look then overrides the styles just set.
            if (!IsWallsWithoutCapacity())
            {
                SetUpperTexts();
                return;
            }
        }

        // Full walls keep their buttons clickable under the disabled look, so a press can say why nothing is built.
        bool explained = IsWallsWithoutCapacity();
        upgradeButton.SetButtonType(ButtonType.Disabled, explained);
        instantButton.SetButtonType(ButtonType.Disabled, explained);
        SetUpperTexts();
    }

    // A style brings its own upper text; troops and defences name their order after the style is applied.
    private void SetUpperTexts()
    {
        // Defences are worded as produced, other units as trained; a null unit or type counts as
        // trained.
        bool defences = string.Equals(unit?.UnitType?.Subtype, DefensesUnitType, StringComparison.Ordinal);
        upgradeButton?.GetUpperRow()?.SetText(Script(defences ? ProduceUpper : TrainUpper));
        instantButton?.GetUpperRow()?.SetText(Script(defences ? InstantProduceUpper : InstantTrainUpper));
    }

    /// <summary>The premium currency that trains that many at once: the missing part of their costs and the price of their time.</summary>
    public long GetInstantUpgradeCost(long production) => unit == null || production < 1 ? 0 : unit.GetPremiumCosts(null, false, production);

    public FlexibleUIButtonStacked? GetCostContainerButton(bool instant) => instant ? instantButton : upgradeButton;

    public void OnTrainClick()
    {
        if (unit == null || structure == null || upgradeButton == null)
        {
            return;
        }

        // The walls check comes before validation, so full walls report the reached capacity
        // whatever Validate would have returned.
        UnitValidationResult result = IsWallsWithoutCapacity() ? UnitValidationResult.DefenceCapacityReached : Validate(quantity, false);
        switch (result)
        {
            case UnitValidationResult.NotEnoughCurrency:
                OnNotEnoughResources();
                break;
            case UnitValidationResult.Success:
                Produce(false);
                break;
            default:
                ShowTooltip(upgradeButton, result);
                break;
        }
    }

    // What is short is offered for the premium currency, and bought it trains the order at once; an item the
    // premium currency cannot buy leaves nothing to offer.
    private void OnNotEnoughResources()
    {
        if (structure == null || HasMissingItemBeyondPurchase())
        {
            return;
        }

        if (WindowFactory.Instance?.GetMissingResourcePopup() is { } window && window.GetContentPanel() is IMissingResourceContent panel)
        {
            panel.Init(costComponents, structure, quantity, unit, false, null);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }

    public void OnInstantTrainClick()
    {
        if (unit == null || structure == null || instantButton == null)
        {
            return;
        }

        // Stops full walls before the purchase warning, so no premium price is put to the player
        // for an order that has no room.
        if (IsWallsWithoutCapacity())
        {
            ButtonUtils.ChangeButtonType(instantButton, ButtonType.Disabled);
            ShowTooltip(instantButton, UnitValidationResult.DefenceCapacityReached);
            return;
        }

        UnitValidationResult result = Validate(quantity, true);
        if (result == UnitValidationResult.NotEnoughPremiumCurrency)
        {
            WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
        }
        else if (result == UnitValidationResult.Success)
        {
            // The price goes in as a function, so it is worked out from the quantity held when the
            // warning calls it, not from the one at the click.
            PremiumPurchaseWarning.ShowPremiumPurchasingWarning(DoInstantTrain, () => GetInstantUpgradeCost(quantity));
        }
        else
        {
            ShowTooltip(instantButton, result);
        }
    }

    /// <summary>
    /// Relies on OnInstantTrainClick having validated the order, and does not repeat that check
    /// itself.
    /// </summary>
    public void DoInstantTrain()
    {
        // Clears the cells before the order runs, unlike timed training, which clears them only
        // once its task has succeeded.
        ClearCostComponents();
        Produce(true);
    }

    /// <summary>The refusal's tooltip over the button, with the negative sound.</summary>
    public void ShowTooltip(FlexibleUIButtonStacked button, UnitValidationResult result)
    {
        (string content, string? header) = RefusalText(result);
        TooltipPanel.ShowToolTip(Context, content, header, button.Transform, TooltipOrientation.Top);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionNegative();
    }

    /// <summary>
    /// Results without an arm of their own, such as UnableToProduce, use the general phrase as
    /// content and leave the header null, so the tooltip does not say it twice.
    /// </summary>
    public static (string Content, string? Header) RefusalText(UnitValidationResult result) => result switch
    {
        UnitValidationResult.ProductionQueueIsFull => ("Already Training", UnableToTrain),
        UnitValidationResult.DefenceCapacityReached => ("Maximum Capacity", UnableToTrain),
        UnitValidationResult.NotEnoughPremiumCurrency => ("Not enough vuve razevidi", UnableToTrain),
        UnitValidationResult.NotEnoughCurrency => ("Not Enough Resources", UnableToTrain),
        UnitValidationResult.RequirementsNotMet => ("Requirements Not Met", UnableToTrain),
        UnitValidationResult.CollectionRequired => ("Collect previous units", UnableToTrain),
        _ => (UnableToTrain, null),
    };

    /// <summary>
    /// Orders the stored quantity for both ways of training. The cells are cleared and the positive
    /// sound played only if the task reports success; on failure this method changes nothing.
    /// </summary>
    private void Produce(bool instant)
    {
        if (unit == null || structure == null)
        {
            return;
        }

        if (new ProduceUnitTask(structure, unit.Subtype, quantity, instant, ActionLocation.UnitQueue, false).Execute())
        {
            ClearCostComponents();
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionPositive();
        }
    }

    /// <summary>
    /// A missing unit or structure becomes UnableToProduce, so callers get a result to show and
    /// need no null case.
    /// </summary>
    private UnitValidationResult Validate(long production, bool instant) =>
        unit == null || structure == null
            ? UnitValidationResult.UnableToProduce
            : SharedUnitUtils.ValidateProduction(structure, unit, production, production, instant, false, false);

    /// <summary>
    /// Works the capacity out anew instead of using quantity, so it can be true while quantity
    /// still holds an older positive number. Only walls qualify; other structures at 0 are disabled
    /// without the explaining click.
    /// </summary>
    private bool IsWallsWithoutCapacity() => GetProductionCapacity() == 0 && structure?.GetStructureType() == StructureType.Walls;

    /// <summary>
    /// The key doubles as the fallback text, so the result is not null even when the lookup returns
    /// nothing.
    /// </summary>
    private static string Script(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
