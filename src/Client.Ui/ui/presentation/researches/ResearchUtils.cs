/*
 * Counts research and tiers per branch from the loaded documents, and compares them with what the
 * current player has researched. A branch is recognised by the start string its category type
 * converts to, which is matched against category subtypes. The highest tier comes from walking the
 * branch's tree list backwards and testing each tree's end. No state is kept here: documents come
 * from MoldManager and player data from the current player, and questions about researchers and
 * upgrade validation go to SharedResearchUtils.
 */
using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Defines;

namespace Zorvikar.Client.Ui.Presentation.Researches;

/// <summary>Research counts and tiers per research branch, the highest tier reached, and the shared research rules.</summary>
public static class ResearchUtils
{
    /// <summary>The branch's tiers: one research category document each.</summary>
    public static int GetTiersFromResearchCategory(ResearchCategoryType type)
    {
        string start = ResearchCategoryTypeConverter.GetCategoryStartString(type);
        // Without a document manager or loaded categories the count is 0.
        return MoldManager.Get()?.GetMolds<ResearchCategoryMold>()?.Count(mold => StartsWith(mold.subtype, start)) ?? 0;
    }

    public static int GetResearchCountInCategory(ResearchCategoryType type)
    {
        string start = ResearchCategoryTypeConverter.GetCategoryStartString(type);
        // The prefix is tested on the category's subtype, not the research's own, so research
        // without a category is not counted.
        return MoldManager.Get()?.GetMolds<ResearchMold>()?.Count(mold => StartsWith(mold.category?.subtype, start)) ?? 0;
    }

    /// <summary>The branch's research the current player has completed: a level above 0, or not being upgraded.</summary>
    public static int GetCompletedResearchQuantity(ResearchCategoryType type)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return 0;
        }

        string start = ResearchCategoryTypeConverter.GetCategoryStartString(type);
        int completed = 0;
        foreach (ResearchMold mold in MoldManager.Get()?.GetMolds<ResearchMold>() ?? [])
        {
            // The player must have an entry for the research. Level 2 counts even during a further
            // upgrade, while level 0 counts only when no upgrade is running.
            if (StartsWith(mold.category?.subtype, start)
                && player.GetResearch().Find(research => research.Subtype == mold.subtype) is { } research
                && (research.GetLevel() > 0 || !research.IsUpgrading()))
            {
                completed++;
            }
        }

        return completed;
    }

    /// <summary>The branch's research trees in tier order; a tree the client documents lack is skipped.</summary>
    public static List<ResearchTreeClient> GetResearchTreeList(ResearchCategoryType type)
    {
        // The order is that of the converter's group, and an unknown branch gives an empty list,
        // not null.
        var trees = new List<ResearchTreeClient>();
        foreach (string subtype in ResearchCategoryTypeConverter.GetResearchCategoryGroup(type) ?? [])
        {
            if (MoldManager.GetClient()?.GetMold<ResearchTreeClient>(subtype) is { } tree)
            {
                trees.Add(tree);
            }
        }

        return trees;
    }

    /// <summary>The 1-based tier of the last tree whose end the player has researched; 0 when none.</summary>
    public static int GetHighestAchievedResearchTier(ResearchCategoryType type)
    {
        List<ResearchTreeClient> trees = GetResearchTreeList(type);
        // Searching from the end makes the first hit the highest, and earlier trees need not be
        // finished: if the second of three trees is the last one completed, i is 1 and the result
        // is 2.
        for (int i = trees.Count - 1; i >= 0; i--)
        {
            if (HasLastResearchInTree(trees[i]))
            {
                return i + 1;
            }
        }

        return 0;
    }

    public static bool HasLastResearchInTree(ResearchTreeClient? researchTree) => ResearchTreeUtils.HasLastResearchInTree(researchTree);

    /// <summary>The tier at the end of a category subtype: "category_battle_3" is 3; 0 when there is none.</summary>
    public static int GetTierFromResearchCategory(string? researchCategory)
    {
        if (string.IsNullOrEmpty(researchCategory))
        {
            return 0;
        }

        // Without an underscore LastIndexOf gives -1, so the slice starts at 0 and the whole text
        // is parsed: "3" gives 3. A trailing underscore leaves an empty tail, which ends in the
        // warning below.
        string tail = researchCategory[(researchCategory.LastIndexOf('_') + 1)..];
        if (int.TryParse(tail, NumberStyles.Integer, CultureInfo.InvariantCulture, out int tier))
        {
            return tier;
        }

        // Only a non-empty subtype with an unreadable ending is logged; null or empty returns 0
        // silently.
        LogUtils.LogWarning("Category substring is not an int.");
        return 0;
    }

    public static int GetBusyResearchers(ResearchCache? researchCache, long offset) => SharedResearchUtils.GetBusyResearchers(researchCache, offset);

    public static bool HasResearcherAvailable(long upgradeTime) => SharedResearchUtils.HasResearcherAvailable(upgradeTime);

    public static bool HasResearcherAvailable(IUpgradeLevel? level) => SharedResearchUtils.HasResearcherAvailable(level);

    public static bool IsPlayerResearching() => SharedResearchUtils.IsPlayerResearching();

    public static List<Research>? GetCurrentResearch() => SharedResearchUtils.GetCurrentResearch();

    public static ResearchValidationResult ValidateUpgrade(Research? research, bool instantUpgrade, bool playSounds, bool isBoosting, bool timeSkip) =>
        SharedResearchUtils.ValidateUpgrade(research, instantUpgrade, playSounds, isBoosting, timeSkip);

    /// <summary>
    /// Case-sensitive and independent of culture; a null subtype matches no branch.
    /// </summary>
    private static bool StartsWith(string? subtype, string start) => subtype?.StartsWith(start, StringComparison.Ordinal) == true;
}
