using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Whether an item may go a level up: below its top level, the next level's requirements met and its costs held.</summary>
internal static class ItemLevelRule
{
    public static bool CanReachNext(Player player, City? city, Item item) =>
        item.Level < item.GetMaxLevel() && item.GetLevelAt(item.Level + 1) is { } next
        && (next.GetRequirements().Count == 0 || RequirementUtils.CheckRequirementsMet(player, city, next.GetRequirements()))
        && SharedUpgradeUtils.ValidateCosts(player, next.GetCosts(), false, 1);
}
