/*
 * Shows what a structure's next level costs and styles the instant and upgrade buttons to match
 * what the player can do now. SetStructure stores the structure and level, rebuilds the costs and
 * refreshes the buttons. UpdateButton then asks the shared validation rule about one button and
 * passes the answer to StyleInstantButton or StyleUpgradeButton. The price and the time text are
 * worked out from the stored structure and level at each call, so both must be set before a button
 * is styled. The click handlers of this class read the same two fields.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Upgrades;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The costs of a structure's next level with its upgrade and instant-upgrade buttons.</summary>
public sealed partial class StructureCostContainer : AbstractCostContainer
{
    public const string BuildersQueue = IShopPopups.BuildersQueue;
    public const string AllBuildersBusyUpper = "all_builders_busy_upper";

    private Structure? structure;

    public Structure? Structure => structure;

    public void SetStructure(IPanelContext? context, Structure shown, int targetLevel, CostMold?[]? costs)
    {
        SetContext(context);
        // The structure and level are stored before the costs and buttons are refreshed, because
        // UpdateButton, GetPremiumCost and UpgradeTimeText read them. Refreshing first would show
        // the previous structure's price and time.
        structure = shown;
        level = targetLevel;
        SetInstantButtonPremiumIcon();
        // The old cells go before the new ones are made, so that a second call does not add to the
        // first structure's costs.
        DestroyCosts();
        UpdateCosts(costs);
        UpdateUpgradeButtons();
    }

    public override void UpdateButton(bool isInstant)
    {
        FlexibleUIButtonStacked? button = isInstant ? instantButton : upgradeButton;
        // A container without this button, or one not yet given a structure, is left as it is.
        if (button == null || structure == null)
        {
            return;
        }

        StructureValidationResult result = SharedStructureUtils.ValidateUpgrade(Player.GetCurrentHome(), structure, isInstant, false, false, false);
        if (isInstant)
        {
            StyleInstantButton(button, result);
        }
        else
        {
            StyleUpgradeButton(button, result);
        }
    }

    /// <summary>The premium currency that completes the upgrade at once: the time's price and that of what is missing.</summary>
    public long GetPremiumCost() => SharedUpgradeUtils.GetStructurePremiumCurrencyUpgrade(structure?.Subtype, level, -1);

    private void StyleInstantButton(FlexibleUIButtonStacked button, StructureValidationResult result)
    {
        switch (result)
        {
            case StructureValidationResult.Success:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                SetButtonPremiumCostText(button);
                SetInteractable(button, true);
                break;
            // Busy builders do not block the instant button: it stays clickable and keeps its
            // price, but takes the instant-complete style.
            case StructureValidationResult.EngineersAreBusy:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                SetButtonPremiumCostText(button);
                button.SetStyle(CostButtonStyle.CostInstantComplete);
                SetInteractable(button, true);
                break;
            // A shortage leaves the button clickable with its price shown. When premium currency
            // is what is short, the click handler opens the offer to buy more.
            case StructureValidationResult.NotEnoughPremiumCurrency or StructureValidationResult.NotEnoughCurrency:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                SetButtonPremiumCostText(button);
                SetInteractable(button, true);
                break;
            // An upgrade already running disables the instant button, though its price is still
            // written.
            case StructureValidationResult.AlreadyUpgrading:
                SetButtonPremiumCostText(button);
                ButtonUtils.ChangeButtonType(button, ButtonType.Disabled);
                break;
            default:
                CannotBeUpgraded(button);
                break;
        }
    }

    private void StyleUpgradeButton(FlexibleUIButtonStacked button, StructureValidationResult result)
    {
        switch (result)
        {
            case StructureValidationResult.Success:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                button.SetStyle(CostButtonStyle.CostUpgrade);
                SetLowerText(button, UpgradeTimeText());
                SetInteractable(button, true);
                break;
            // The button stays clickable while the builders are busy, because the click can lead
            // to the queue offer.
            case StructureValidationResult.EngineersAreBusy:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                SetInteractable(button, true);
                // Without the extra builder the button invites the player to unlock it; with it
                // active there is nothing more to unlock, so the upper row says that all builders
                // are busy.
                if (!PlayerUtils.HasExtraBuilderActive())
                {
                    button.SetStyle(CostButtonStyle.CostUnlock);
                }
                else
                {
                    button.SetStyle(CostButtonStyle.CostDisabled);
                    button.GetUpperRow()?.SetText(LanguageContext.GetScriptLanguageEntry(AllBuildersBusyUpper, AllBuildersBusyUpper));
                }

                break;
            case StructureValidationResult.NotEnoughPremiumCurrency or StructureValidationResult.NotEnoughCurrency:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                button.SetStyle(CostButtonStyle.CostUpgrade);
                SetLowerText(button, UpgradeTimeText());
                // A shortage can be clicked only while completing the upgrade has a price: at 40
                // the button responds, at 0 it does not.
                SetInteractable(button, GetPremiumCost() > 0);
                break;
            case StructureValidationResult.AlreadyUpgrading:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                GameTimer? timer = structure?.GetTimer();
                // Asking for help is tested first, so a timer that could also be finished free
                // still shows the help style. Otherwise the choice is between a free finish and a
                // speed-up.
                if (GameTimerUtils.CanRequestAllianceHelp(timer))
                {
                    button.SetStyle(CostButtonStyle.CostRequestHelp);
                }
                else
                {
                    SetInteractable(button, true);
                    button.SetStyle(GameTimerUtils.CanInstantFinish(timer) ? CostButtonStyle.CostFreeComplete : CostButtonStyle.CostSpeedUp);
                }

                break;
            // Any result without a case of its own is shown as a structure that cannot be
            // upgraded.
            default:
                CannotBeUpgraded(button);
                break;
        }
    }

    // Free when the time falls within the free-finish allowance and nothing is missing; otherwise the price.
    private void SetButtonPremiumCostText(FlexibleUIButtonStacked button) => SetButtonPremiumCostText(button, GetPremiumCost());

    /// <summary>
    /// Empty without a structure; otherwise the time is that of the stored target level for the
    /// structure's type.
    /// </summary>
    private string UpgradeTimeText() => structure == null ? string.Empty : UpgradeUtils.GetUpgradeTimeText(structure.GetStructureType(), level);
}
