using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>The same few operations for every upgradable, levelable or stat-holding object: requirements of a level and stats across containers.</summary>
public static class UpgradeExtensions
{
    public const string MissingLevelWarning = "UpgradeUtils.ValidateCosts-> level == null";

    /// <summary>Takes the costs of that level from the player for the upgrade of <paramref name="levelable"/>; gives the costs taken.</summary>
    public static List<Cost> TakeCosts(this ILevelable levelable, IPlayer player, ILevel? level, ActionLocation location) =>
        SharedCostUtils.DeductCosts(player, AsUpgradeLevel(level)?.GetUpgradeCosts(), ActionType.Upgrade, location, levelable, 1);

    public static List<Cost> TakeCosts(this ILevelable levelable, IPlayer player, ActionLocation location) =>
        levelable.TakeCosts(player, levelable.GetNextLevel(), location);

    /// <summary>The same for the current player; nothing is taken without one.</summary>
    public static List<Cost> DeductCosts(this ILevelable levelable, ActionLocation location) =>
        ModelSession.GetCurrentPlayer() is { } player ? levelable.TakeCosts(player, location) : [];

    /// <summary>
    /// Whether the player can pay the costs of that level. A missing level (the maximum reached) fails with the
    /// negative action sound; with <paramref name="playSounds"/> the first cost that cannot be paid raises the
    /// insufficient-cost event.
    /// </summary>
    public static bool ValidateCosts(this IUpgradeable upgradeable, IPlayer player, ILevel? level, bool playSounds) =>
        SharedUpgradeUtils.ValidateCosts(player, AsUpgradeLevel(level), playSounds);

    public static bool ValidateCosts(this IUpgradeable upgradeable, IPlayer player, bool playSounds) =>
        upgradeable.ValidateCosts(player, upgradeable.GetNextLevel(), playSounds);

    /// <summary>The same for the current player; false without one.</summary>
    public static bool ValidateCosts(this IUpgradeable upgradeable, bool playSounds) =>
        ModelSession.GetCurrentPlayer() is { } player && upgradeable.ValidateCosts(player, playSounds);

    /// <summary>Whether the player meets the requirements of that level in the city; fails without a level, passes a level without requirements.</summary>
    public static bool ValidateRequirements(this ILevelable levelable, IPlayer? player, City? city, ILevel? level)
    {
        if (level == null)
        {
            return false;
        }

        return RequirementUtils.CheckRequirementsMet(player, city, AsUpgradeLevel(level)!.GetUpgradeRequirements());
    }

    /// <summary>The requirements of the next level for the player in the city.</summary>
    public static bool ValidateRequirements(this ILevelable levelable, IPlayer? player, City? city) =>
        levelable.ValidateRequirements(player, city, levelable.GetNextLevel());

    /// <summary>The requirements of that level for the current player in the city.</summary>
    public static bool ValidateRequirements(this ILevelable levelable, City? city, ILevel? level) =>
        levelable.ValidateRequirements(ModelSession.GetCurrentPlayer(), city, level);

    /// <summary>The requirements of the next level for the current player in its home city; false without either, before any rule is asked.</summary>
    public static bool ValidateRequirements(this ILevelable levelable)
    {
        if (ModelSession.GetCurrentPlayer() is not { } player || player.GetHomeCity() is not { } home)
        {
            return false;
        }

        return levelable.ValidateRequirements(player, home);
    }

    /// <summary>For each container in order, hands every stat of that subtype it holds to the callback.</summary>
    public static void FindStats<T>(this IReadOnlyList<T> statContainers, SearchResult<Stat> searchResult, string? subtype)
        where T : IStatContainer
    {
        foreach (var container in statContainers)
        {
            if (container.GetStat(subtype) is { } stat)
            {
                searchResult(stat);
            }
        }
    }

    // A level of another kind is a wrong table, not a failed check: the cast lets it surface.
    private static IUpgradeLevel? AsUpgradeLevel(ILevel? level) => level == null ? null : (IUpgradeLevel)level;

    public static void QueryStats<T>(this IReadOnlyList<T> statContainers, IStatQuery query)
        where T : IStatContainer
    {
        foreach (var container in statContainers)
        {
            container.QueryStats(query);
        }
    }
}
