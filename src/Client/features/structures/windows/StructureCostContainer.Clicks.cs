/*
 * Handles the clicks on the two cost buttons. Each handler validates the upgrade again instead of
 * relying on how the button was last styled, then starts the task, opens a popup that offers what
 * is missing, or logs a warning. Both routes end in RunUpgrade, the instant one by way of the
 * premium purchase warning. The structure field set by SetStructure is shared by all of them, and
 * a click without a structure does nothing.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class StructureCostContainer
{
    /// <summary>
    /// The placeholder takes the validation result when OnUpgradeClick refuses, and the structure's
    /// subtype when RunUpgrade finds the task refused.
    /// </summary>
    public const string UnableToStartWarning = "Unable to start structure upgrade {0}";
    public const string UnableToInstantWarning = "Unable to instant upgrade structure {0}";
    public const string OtherUpgradesWarning = "Add UI to speed up other upgrades";

    /// <summary>
    /// The normal upgrade: with a builder busy the rule is asked as a boost, so that the second queue's offer can
    /// answer a busy builder; the cells stop following the currencies once the task is taken.
    /// </summary>
    public void OnUpgradeClick()
    {
        if (structure == null)
        {
            return;
        }

        Data.Model.Cities.City? city = structure.City ?? Player.GetCurrentHome();
        // The structure's own city is preferred to the player's home. With neither there is no
        // city to ask, and the count is 0.
        int busy = city?.GetBusyBuilders(0) ?? 0;
        StructureValidationResult result = StructureUtils.ValidateUpgrade(city, structure, false, true, busy > 0, false);
        switch (result)
        {
            case StructureValidationResult.NotEnoughCurrency:
                DisplayMissingResourcesWindow();
                break;
            // The guard sends a busy answer with a count of 0 to the default case, where it is
            // only logged.
            case StructureValidationResult.EngineersAreBusy when busy > 0:
                // With exactly 1 busy builder the queue offer opens; with 2 or more there is only
                // the warning.
                if (busy == 1)
                {
                    WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowQueueOffer(BuildersQueue);
                }
                else
                {
                    LogUtils.LogWarning(OtherUpgradesWarning);
                }

                break;
            case StructureValidationResult.Success:
                RunUpgrade(false, UnableToStartWarning);
                break;
            default:
                LogUtils.LogWarning(StringUtils.SafeFormat(UnableToStartWarning, result.ToString()));
                break;
        }
    }

    /// <summary>The instant upgrade, confirmed first when it costs the threshold or more.</summary>
    public void OnInstantUpgradeClick()
    {
        if (structure == null)
        {
            return;
        }

        StructureValidationResult result = StructureUtils.ValidateUpgrade(structure.City ?? Player.GetCurrentHome(), structure, true, true, false, false);
        if (result == StructureValidationResult.NotEnoughPremiumCurrency)
        {
            WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
        }
        else if (result == StructureValidationResult.Success)
        {
            // Both methods are passed uncalled: the upgrade must wait for the warning's answer,
            // and the price is worked out when the warning asks for it.
            PremiumPurchaseWarning.ShowPremiumPurchasingWarning(DoInstantStructureUpgrade, GetPremiumCost);
        }
    }

    public void DoInstantStructureUpgrade() => RunUpgrade(true, UnableToInstantWarning);

    private void RunUpgrade(bool instant, string refusal)
    {
        // Checked again because the instant route arrives here through a callback, not straight
        // from the click's own check.
        if (structure == null)
        {
            return;
        }

        // Execute answers whether the task was taken. Only then are the cost cells cleared; after
        // a refusal they stay and the reason template is logged.
        if (new UpgradeStructureTask(structure, instant, ActionLocation.Structure, false, -1).Execute())
        {
            ClearCostComponents();
        }
        else
        {
            LogUtils.LogWarning(StringUtils.SafeFormat(refusal, structure.Subtype));
        }
    }

    // An item that can be neither afforded nor bought with the premium currency cannot be made up for, so nothing opens.
    private void DisplayMissingResourcesWindow()
    {
        if (structure == null || HasMissingItemBeyondPurchase())
        {
            return;
        }

        if (WindowFactory.Instance?.GetMissingResourcePopup() is { } window && window.GetContentPanel() is IMissingResourceContent panel)
        {
            // The panel gets the cost cells and the structure before the popup is shown, so it
            // opens already filled.
            panel.Init(costComponents, structure);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }
}
