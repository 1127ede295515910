using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Data.Rules;

// Upgrade times and requirements read from the documents and the shared level caches, for windows that show a
// level the player does not hold yet.
public static partial class SharedUpgradeUtils
{
    /// <summary>The time cost of the object's next level before speed; 0 at the top.</summary>
    public static int GetUpgradeCost(IUpgradeable upgradeable) => GetUpgradeCost(upgradeable.GetNextLevel() as IUpgradeLevel);

    public static int GetUpgradeCost(IUpgradeLevel? level) => level?.GetUpgradeTimeCost() ?? 0;

    /// <summary>The time cost of that level of the structure document; 0 when the document or level is missing.</summary>
    public static int GetStructureUpgradeCost(string? subtype, int level) => Mold<StructureMold>(subtype)?.GetLevelAt(level)?.upgrade_cost ?? 0;

    public static int GetResearchUpgradeCost(string? subtype, int level) => Mold<ResearchMold>(subtype)?.GetLevelAt(level)?.upgrade_cost ?? 0;

    public static long GetStructureUpgradeTimeSeconds(string? subtype, int level, bool useStats)
    {
        int cost = GetStructureUpgradeCost(subtype, level);
        return useStats ? GetUpgradeTimeSeconds(GetStatValue(UpgradeType.Structure), cost) : cost;
    }

    public static long GetResearchUpgradeTimeSeconds(string? subtype, int level, bool useStats)
    {
        int cost = GetResearchUpgradeCost(subtype, level);
        return useStats ? GetUpgradeTimeSeconds(GetStatValue(UpgradeType.Research), cost) : cost;
    }

    /// <summary>The upgrade time of a level document, always at the player's speed.</summary>
    public static long GetUpgradeTimeSeconds(StructureLevelMold? level) =>
        level == null ? 0 : GetUpgradeTimeSeconds(GetStatValue(UpgradeType.Structure), level.upgrade_cost);

    public static long GetUpgradeTimeSeconds(ResearchLevelMold? level) =>
        level == null ? 0 : GetUpgradeTimeSeconds(GetStatValue(UpgradeType.Research), level.upgrade_cost);

    /// <summary>That level as every structure of the subtype shares it; none when it is not cached.</summary>
    public static StructureLevel? GetStructureLevel(string? subtype, int level)
    {
        var levels = CoreInstanceManager.Instance?.GetStructureLevels(subtype);
        return levels != null && level >= 0 && level < levels.Count ? levels[level].GetInstance() : null;
    }

    public static ResearchLevel? GetResearchLevel(string? subtype, int level) =>
        CoreInstanceManager.Instance?.ResearchCache?.GetCachedInstance(subtype)?.GetLevelAt(level);

    /// <summary>Whether the player meets every requirement of the level in the city; false without a level.</summary>
    public static bool ValidateRequirements(IPlayer? player, City? city, IUpgradeLevel? level)
    {
        if (level == null)
        {
            return false;
        }

        foreach (var requirement in level.GetUpgradeRequirements() ?? [])
        {
            if (!RequirementUtils.CheckRequirementMet(player, city, requirement))
            {
                return false;
            }
        }

        return true;
    }

    public static bool ValidateRequirements(IPlayer? player, City? city, ILevelable levelable) =>
        ValidateRequirements(player, city, levelable.GetNextLevel() as IUpgradeLevel);

    /// <summary>The first requirement not met on the way up to that level of the structure; none when all are.</summary>
    public static Requirement? GetMissingRequirement(IPlayer? player, City? city, StructureMold? structure, int level)
    {
        for (int index = 0; index <= level; index++)
        {
            if (GetStructureLevel(structure?.subtype, index) is not IUpgradeLevel reached)
            {
                continue;
            }

            foreach (var requirement in reached.GetUpgradeRequirements() ?? [])
            {
                if (!RequirementUtils.CheckRequirementMet(player, city, requirement))
                {
                    return requirement;
                }
            }
        }

        return null;
    }

    private static T? Mold<T>(string? subtype)
        where T : JsonGameMold
    {
        var molds = MoldManager.Get();
        return subtype != null && molds != null && molds.HasMold<T>(subtype) ? molds.GetMold<T>(subtype) : null;
    }
}
