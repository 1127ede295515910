/*
 * Shows what one research level costs and styles the button that starts it and the one that
 * finishes it at once for premium currency. SetResearch stores the research and its target level,
 * and everything else reads those two: UpdateButton validates the stored research and passes the
 * result to the styling method of the button asked for, which takes its texts from GetPremiumCost
 * and DurationText. Until SetResearch has run there is no research, and UpdateButton leaves both
 * buttons as they are.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Players;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Structures;

/// <summary>The costs of a research topic's next level with its research and instant-research buttons.</summary>
public sealed partial class ResearchCostContainer : AbstractCostContainer
{
    public const string AllResearchersBusyUpper = "all_researchers_busy_upper";

    private Research? research;

    public Research? Research => research;

    /// <summary>Fills the grid with the target level's costs and styles both buttons.</summary>
    public void SetResearch(IPanelContext? context, Research shown, int targetLevel, CostMold?[]? costs)
    {
        SetContext(context);
        // The research and the level are stored before the costs and buttons are refreshed,
        // because the premium cost and the duration are worked out from these fields. Refreshing
        // first would show the figures of the research set before.
        research = shown;
        level = targetLevel;
        SetInstantButtonPremiumIcon();
        UpdateCosts(costs);
        UpdateUpgradeButtons();
    }

    /// <summary>The premium currency that completes the target level at once.</summary>
    public long GetPremiumCost() => SharedUpgradeUtils.GetPremiumCurrencyResearch(research?.Subtype, level);

    public override void UpdateButton(bool isInstant)
    {
        FlexibleUIButtonStacked? button = isInstant ? instantButton : upgradeButton;
        if (button == null || research == null)
        {
            return;
        }

        ResearchValidationResult result = SharedResearchUtils.ValidateUpgrade(research, isInstant, false, false, false);
        if (isInstant)
        {
            StyleInstantButton(button, result);
        }
        else
        {
            StyleResearchButton(button, result);
        }
    }

    private void StyleInstantButton(FlexibleUIButtonStacked button, ResearchValidationResult result)
    {
        switch (result)
        {
            // A shortage of premium or normal currency is styled like success, so the button stays
            // pressable and still states its price.
            case ResearchValidationResult.Success or ResearchValidationResult.NotEnoughPremiumCurrency or ResearchValidationResult.NotEnoughCurrency:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                SetButtonPremiumCostText(button, GetPremiumCost());
                SetInteractable(button, true);
                break;
            case ResearchValidationResult.ResearchersAreBusy:
                SetButtonPremiumCostText(button, GetPremiumCost());
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                break;
            case ResearchValidationResult.AlreadyUpgrading:
                SetButtonPremiumCostText(button, GetPremiumCost());
                ButtonUtils.ChangeButtonType(button, ButtonType.Disabled);
                break;
            // Results without a case of their own, such as unmet conditions, end in the shared
            // look for a level that cannot be started.
            default:
                CannotBeUpgraded(button);
                break;
        }
    }

    private void StyleResearchButton(FlexibleUIButtonStacked button, ResearchValidationResult result)
    {
        switch (result)
        {
            case ResearchValidationResult.Success:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                button.SetStyle(CostButtonStyle.CostResearch);
                SetInteractable(button, true);
                SetLowerText(button, DurationText());
                break;
            case ResearchValidationResult.NotEnoughPremiumCurrency or ResearchValidationResult.NotEnoughCurrency:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                button.SetStyle(CostButtonStyle.CostResearch);
                // With costs missing, the button can be pressed only if the level has a premium
                // price: a price of 25 leaves it interactable, a price of 0 does not. The duration
                // is shown either way.
                SetInteractable(button, GetPremiumCost() > 0);
                SetLowerText(button, DurationText());
                break;
            case ResearchValidationResult.ResearchersAreBusy:
                SetInteractable(button, true);
                // Without an extra researcher active the button takes the unlock style; with one
                // already active there is none left to unlock, so it takes the disabled style and
                // its upper row says that all researchers are busy.
                if (!PlayerUtils.HasExtraResearcherActive())
                {
                    button.SetStyle(CostButtonStyle.CostUnlock);
                }
                else
                {
                    button.SetStyle(CostButtonStyle.CostDisabled);
                    button.GetUpperRow()?.SetText(LanguageContext.GetScriptLanguageEntry(AllResearchersBusyUpper, AllResearchersBusyUpper));
                }

                break;
            case ResearchValidationResult.AlreadyUpgrading:
                ButtonUtils.ChangeButtonType(button, ButtonType.Default);
                break;
            default:
                CannotBeUpgraded(button);
                break;
        }
    }

    /// <summary>
    /// Reads the stored research and level at the time of the call, so it follows the latest
    /// SetResearch.
    /// </summary>
    private string DurationText() => TimeUtils.GetTimeDurationText(SharedUpgradeUtils.GetResearchUpgradeTimeSeconds(research?.Subtype, level, true));
}
