/*
 * Handles the presses on the cost container's two buttons, the normal and the instant research.
 * Each click first asks ResearchUtils.ValidateUpgrade and acts on the answer: a shop offer, the
 * missing-resources popup, or an UpgradeResearchTask for the research. The instant path goes
 * through a purchase warning, which is handed DoInstantResearch to run. With no research set,
 * these methods return without doing anything.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Researches;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

public sealed partial class ResearchCostContainer
{
    public const string ResearchersQueue = "researchers";
    public const string UnableToStartWarning = "Unable to start research {0}";
    public const string UnableToInstantWarning = "Unable to instant research {0}";

    /// <summary>
    /// The normal research: with a researcher busy the rule is asked as a boost, so that a single busy researcher
    /// answers with the second queue's offer; the cells stop following the currencies once the task is taken.
    /// </summary>
    public void OnResearchClick()
    {
        if (research == null)
        {
            return;
        }

        int busy = ResearchUtils.GetBusyResearchers(SharedPlayerUtils.GetPlayerController()?.ResearchCache, 0);
        ResearchValidationResult result = busy > 0
            ? ResearchUtils.ValidateUpgrade(research, false, true, true, false)
            : ResearchUtils.ValidateUpgrade(research, false, false, false, false);
        // One busy researcher brings the queue offer; with two or more nothing is shown. A busy
        // answer with a count of 0 fails the guard and falls to the default, which logs it.
        switch (result)
        {
            case ResearchValidationResult.ResearchersAreBusy when busy > 0:
                if (busy == 1)
                {
                    WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowQueueOffer(ResearchersQueue);
                }

                break;
            case ResearchValidationResult.NotEnoughCurrency:
                DisplayMissingResourcesWindow();
                break;
            case ResearchValidationResult.Success:
                if (new UpgradeResearchTask(research.Subtype, false, ActionLocation.Research, false, -1).Execute())
                {
                    ClearCostComponents();
                }

                break;
            default:
                LogUtils.LogWarning(StringUtils.SafeFormat(UnableToStartWarning, result.ToString()));
                break;
        }
    }

    /// <summary>The instant research, confirmed first when it costs the threshold or more; short of premium currency, its offer.</summary>
    public void OnInstantResearchClick()
    {
        if (research == null)
        {
            return;
        }

        ResearchValidationResult result = ResearchUtils.ValidateUpgrade(research, true, true, false, false);
        if (result == ResearchValidationResult.NotEnoughPremiumCurrency)
        {
            WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
        }
        else if (result == ResearchValidationResult.Success)
        {
            // Both are passed as methods, so the cost can be worked out when the warning asks for
            // it and the research starts only when it calls back.
            PremiumPurchaseWarning.ShowPremiumPurchasingWarning(DoInstantResearch, GetPremiumCost);
        }
    }

    public void DoInstantResearch()
    {
        // Checked again because this runs as a callback, apart from the check made at the click.
        if (research == null)
        {
            return;
        }

        // The cells are cleared before the task runs, whereas OnResearchClick clears them only
        // once its task is taken.
        ClearCostComponents();
        if (!new UpgradeResearchTask(research.Subtype, true, ActionLocation.Research, false, -1).Execute())
        {
            LogUtils.LogWarning(StringUtils.SafeFormat(UnableToInstantWarning, research.Subtype));
        }
    }

    private void DisplayMissingResourcesWindow()
    {
        if (research == null || HasMissingItemBeyondPurchase())
        {
            return;
        }

        if (WindowFactory.Instance?.GetMissingResourcePopup() is { } window && window.GetContentPanel() is IMissingResourceContent panel)
        {
            // The panel is filled before its window is shown. A missing factory or popup, or a
            // content panel of another type, ends the method without showing anything.
            panel.Init(costComponents, research, level);
            ActivityManager.Show(window, PanelType.Popup, true);
        }
    }
}
