using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>The same few operations for every upgradable, levelable or stat-holding object: requirements of a level and stats across containers.</summary>
public static class UpgradeExtensions
{
    /// <summary>Whether the player meets the requirements of that level in the city; fails without a level, passes a level without requirements.</summary>
    public static bool ValidateRequirements(this ILevelable levelable, IPlayer? player, City? city, ILevel? level)
    {
        if (level == null)
        {
            return false;
        }

        // A next level of another kind is a wrong table, not a failed check: let it surface.
        var upgradeLevel = (IUpgradeLevel)level;
        return RequirementUtils.CheckRequirementsMet(player, city, upgradeLevel.GetUpgradeRequirements());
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

    public static void QueryStats<T>(this IReadOnlyList<T> statContainers, IStatQuery query)
        where T : IStatContainer
    {
        foreach (var container in statContainers)
        {
            container.QueryStats(query);
        }
    }
}
