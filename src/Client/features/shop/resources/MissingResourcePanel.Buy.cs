using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Purchasing;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

// Buying: each form asks its own rule with the time skipped, and only a success pays, after the premium warning.
public partial class MissingResourcePanel
{
    /// <summary>The buff of the second researcher, whose offer opens when every researcher is busy.</summary>
    public const string ResearchersQueue = "researchers";

    /// <summary>
    /// Pays what is missing and starts the job on its timer: a builder or researcher must be free to its end and
    /// the premium currency there, else the queue's offer or the premium currency's packs open instead.
    /// </summary>
    public void OnBuyClick()
    {
        if ((Data.Model.Players.Player.GetCurrentPlayer()?.CurrencySet.Quantity(SharedCurrencyDefines.PremiumCurrencySubtype) ?? 0) < premiumCost)
        {
            ShopPopups.ShowBuyPremiumCurrency();
            return;
        }

        if (research != null)
        {
            BuyResearch(research);
        }
        else if (structure != null && (unit != null || healing))
        {
            BuyTroops(structure);
        }
        else if (structure != null)
        {
            BuyUpgrade(structure);
        }
    }

    private void BuyUpgrade(Structure upgraded)
    {
        StructureValidationResult result = StructureUtils.ValidateUpgrade(upgraded.City, upgraded, true, true, false, true);
        switch (result)
        {
            case StructureValidationResult.Success when needsMoreStructureBuffTime:
                ShopPopups.ShowQueueOffer(ShopPopups.BuildersQueue);
                break;
            case StructureValidationResult.Success:
                Pay(() => new UpgradeStructureTask(upgraded, true, ActionLocation.Structure, true, -1));
                break;
            case StructureValidationResult.EngineersAreBusy:
                ShopPopups.ShowQueueOffer(ShopPopups.BuildersQueue);
                break;
            case StructureValidationResult.NotEnoughPremiumCurrency:
                ShopPopups.ShowBuyPremiumCurrency();
                break;
            default:
                Refused(upgraded.Subtype, result.ToString());
                break;
        }
    }

    private void BuyResearch(Research researched)
    {
        ResearchValidationResult result = SharedResearchUtils.ValidateUpgrade(researched, true, true, false, true);
        switch (result)
        {
            case ResearchValidationResult.Success when needsMoreResearchBuffTime:
                ShopPopups.ShowQueueOffer(ResearchersQueue);
                break;
            case ResearchValidationResult.Success:
                Pay(() => new UpgradeResearchTask(researched.Subtype, true, ActionLocation.Research, true, -1));
                break;
            case ResearchValidationResult.ResearchersAreBusy:
                ShopPopups.ShowQueueOffer(ResearchersQueue);
                break;
            case ResearchValidationResult.NotEnoughPremiumCurrency:
                ShopPopups.ShowBuyPremiumCurrency();
                break;
            default:
                Refused(researched.Subtype, result.ToString());
                break;
        }
    }

    private void BuyTroops(Structure producer)
    {
        List<Unit> healed = healingUnits?.ToList() ?? [];
        UnitValidationResult result = healing
            ? SharedUnitUtils.CanHealUnits(healed)
            : SharedUnitUtils.ValidateProduction(producer, unit!, quantity, quantity, true, true, true);
        switch (result)
        {
            case UnitValidationResult.Success when healing:
                Pay(() => new HealUnitTask(producer, healed, true, ActionLocation.Hospital, true));
                break;
            case UnitValidationResult.Success:
                Pay(() => new ProduceUnitTask(producer, unit!.Subtype, quantity, true, ActionLocation.UnitQueue, true));
                break;
            case UnitValidationResult.NotEnoughPremiumCurrency:
                ShopPopups.ShowBuyPremiumCurrency();
                break;
            default:
                Refused(unit?.Subtype ?? producer.Subtype, result.ToString());
                break;
        }
    }

    // The task is made only once the warning has let the purchase go, so it reads the player as it is then.
    private void Pay(Func<BaseTask> task) =>
        PremiumPurchaseWarning.ShowPremiumPurchasingWarning(() =>
        {
            if (task().Execute())
            {
                ActivityManager.Close(true);
            }
        }, premiumCost);

    private static void Refused(string? subtype, string result) => LogUtils.LogWarning(StringUtils.SafeFormat(UnableToBuyWarning, subtype, result));
}
