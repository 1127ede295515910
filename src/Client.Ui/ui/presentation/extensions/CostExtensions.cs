/*
 * Names a cost for display and passes questions of payment on to the shared cost rules. Both a
 * live Cost and a CostMold document end in the same switch on subtype, so a new kind of cost needs
 * its name lookup added only there. Amounts, affordability and spending come back from
 * SharedCostUtils unchanged.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>A cost's name and whether the player can pay it.</summary>
public static class CostExtensions
{
    public static string? GetTranslatedName(this Cost cost) => GetTranslatedName(cost.Subtype, cost.TargetSubtype);

    public static string? GetTranslatedName(this CostMold cost) => GetTranslatedName(cost.subtype, cost.target_subtype);

    /// <summary>The currency's or item's name; null, with an error, for a cost of any other kind.</summary>
    public static string? GetTranslatedName(string? subtype, string? targetSubtype)
    {
        switch (subtype)
        {
            // The target subtype is the key of the name lookup; a null one is passed as an empty
            // string.
            case Cost.CurrencyKind:
                return LanguageContextHelper.GetCurrencyNameFromMold(targetSubtype ?? string.Empty);
            case Cost.ItemKind:
                return LanguageContextHelper.GetItemNameFromMold(targetSubtype ?? string.Empty);
            default:
                LogUtils.LogError("Cannot find the name for " + subtype + " Target: " + targetSubtype);
                return null;
        }
    }

    public static long GetAmountAvailable(this Cost cost, IPlayer? player) => SharedCostUtils.GetAmountAvailable(cost, player);

    /// <summary>
    /// Hands over no player, unlike the overload below, so whose holdings count is left to the
    /// shared rule.
    /// </summary>
    public static bool CheckCostMet(this Cost cost, long multiplier) => SharedCostUtils.CanAffordCost(cost, multiplier);

    /// <summary>
    /// The shared rule takes the player before the cost, the reverse of this signature.
    /// </summary>
    public static bool CheckCostMet(this Cost cost, IPlayer? player, long multiplier) => SharedCostUtils.CanAffordCost(player, cost, multiplier);

    public static long TakeUntilEmpty(this Cost cost, IPlayer player, ActionType action, ActionLocation location, object? usingObject, long multiplier) =>
        SharedCostUtils.TakeUntilEmpty(cost, player, action, location, usingObject, multiplier);
}
