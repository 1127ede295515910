using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The story chapters of the objectives book (objectives whose requirements are other objectives) and the
/// short lists of next goals the heads-up display offers.
/// </summary>
public static class SharedChapterUtils
{
    /// <summary>The most goals a list of next goals holds.</summary>
    public const int MaxNextObjectives = 4;

    /// <summary>The first chapter, in document order, the player has not started; none when every one is started.</summary>
    public static string? GetCurrentChapter()
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player == null)
        {
            return null;
        }

        foreach (var chapter in GetObjectiveCache()?.GetChapterObjectives() ?? [])
        {
            if (player.GetObjective(chapter.subtype) == null)
            {
                return chapter.subtype;
            }
        }

        return null;
    }

    /// <summary>A chapter claimed up to its last level is never ready again, complete as it is.</summary>
    public static bool IsChapterReadyToClaim(string? objectiveSubtype)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        var document = MoldManager.Get()?.GetMold<ObjectiveMold>(objectiveSubtype);
        if (player == null || document == null)
        {
            return false;
        }

        if (player.GetObjective(objectiveSubtype) is { } own)
        {
            return own.Level != (document.levels?.Length ?? 0) - 1 && own.IsComplete();
        }

        return SharedObjectiveUtils.IsObjectiveComplete(document);
    }

    public static int GetChapterProgressCount(string? objectiveSubtype)
    {
        var met = 0;
        foreach (var requirement in GetChapterGoalRequirements(objectiveSubtype) ?? [])
        {
            if (requirement != null && requirement.CheckRequirementMet())
            {
                met++;
            }
        }

        return met;
    }

    public static int GetChapterObjectiveCount(string? objectiveSubtype) => GetChapterGoalRequirements(objectiveSubtype)?.Length ?? 0;

    /// <summary>The chapter's first goal neither collected nor done; none once the progress has reached the goal count.</summary>
    public static PriorityObjective? GetNextUnmetChapterRequirement(string? objectiveSubtype, int progressCount)
    {
        var document = MoldManager.Get()?.GetMold<ObjectiveMold>(objectiveSubtype);
        if (SharedPlayerUtils.GetCurrentPlayer() == null || document == null || GetObjectiveCache() is not { } cache)
        {
            return null;
        }

        var goals = cache.GetChapterRequirements(document);
        if (progressCount >= goals.Count)
        {
            return null;
        }

        return goals.Find(goal => !goal.IsCollected() && !goal.IsComplete());
    }

    /// <summary>Up to four goals of the current chapter still to do, leaving out the recommended one and the objectives already listed.</summary>
    public static List<PriorityObjective>? GetNextCurrentChapterObjectives(List<PriorityObjective> listedObjectives, PriorityObjective? recommendedObjective)
    {
        var chapter = GetCurrentChapter();
        if (chapter == null)
        {
            return null;
        }

        var found = new List<PriorityObjective>();
        foreach (var goal in GetObjectiveCache()?.GetChapterRequirements(chapter) ?? [])
        {
            if (found.Count >= MaxNextObjectives)
            {
                break;
            }

            if (!ReferenceEquals(goal, recommendedObjective) && !ObjectiveCache.ContainsObjective(listedObjectives, goal)
                && !goal.IsCollected() && !goal.IsComplete())
            {
                found.Add(goal);
            }
        }

        return found;
    }

    /// <summary>Up to four objectives of the category not yet listed, each at the level after the player's own.</summary>
    public static List<PriorityObjective> GetNextObjectives(ObjectiveCategoryType objectiveCategory, List<PriorityObjective> listedObjectives)
    {
        var found = new List<PriorityObjective>();
        var category = ObjectiveCategoryTypeConverter.Get(objectiveCategory);
        var player = SharedPlayerUtils.GetCurrentPlayer();
        foreach (var document in MoldManager.Get()?.GetMolds<ObjectiveMold>() ?? [])
        {
            if (found.Count >= MaxNextObjectives)
            {
                break;
            }

            if (document.subtype == null || IsListed(listedObjectives, document.subtype) || document.category?.subtype != category)
            {
                continue;
            }

            var level = player?.GetObjective(document.subtype) is { } own ? own.Level + 1 : 1;
            if (level < (document.levels?.Length ?? 0) && !IsListed(found, document.subtype))
            {
                found.Add(new PriorityObjective(document.subtype, level));
            }
        }

        return found;
    }

    /// <summary>
    /// Up to four objectives not yet listed with a level done but not collected; an objective whose first such
    /// level lies below its document's own level is offered at that level instead.
    /// </summary>
    public static List<PriorityObjective> GetNextCompleteObjectives(List<PriorityObjective> listedObjectives)
    {
        var found = new List<PriorityObjective>();
        var player = SharedPlayerUtils.GetCurrentPlayer();
        foreach (var document in MoldManager.Get()?.GetMolds<ObjectiveMold>() ?? [])
        {
            if (document.subtype == null || IsListed(listedObjectives, document.subtype))
            {
                continue;
            }

            var ownLevel = player?.GetObjective(document.subtype)?.Level;
            for (var i = 1; i < (document.levels?.Length ?? 0); i++)
            {
                if ((ownLevel is { } reached && reached >= i) || !RequirementUtils.CheckRequirementsMet(document.levels![i]?.requirements))
                {
                    continue;
                }

                var held = found.FindIndex(goal => goal.objectiveSubtype == document.subtype);
                if (held < 0)
                {
                    found.Add(new PriorityObjective(document.subtype, i));
                    if (found.Count >= MaxNextObjectives)
                    {
                        return found;
                    }
                }
                else if (found[held].level < document.level)
                {
                    found[held] = new PriorityObjective(document.subtype, document.level);
                }
            }
        }

        return found;
    }

    public static ObjectiveMold? GetTargetObjective(Requirement requirement) =>
        GetTargetObjective(requirement.Subtype, requirement.TargetSubtype, requirement.Level, requirement.Quantity);

    public static ObjectiveMold? GetTargetObjective(RequirementMold requirementMold) =>
        GetTargetObjective(requirementMold.subtype, requirementMold.target_subtype, requirementMold.level, requirementMold.quantity);

    /// <summary>No requirement selects its target objective yet, so the question is logged and answered with none.</summary>
    public static ObjectiveMold? GetTargetObjective(string? subtype, string? targetSubtype, int level, int quantity)
    {
        LogUtils.LogError("Unable to find target objective: " + subtype + ", " + targetSubtype + ", " + level + ", " + quantity);
        return null;
    }

    private static ObjectiveCache? GetObjectiveCache() => SharedPlayerUtils.GetInstanceManager()?.ObjectiveCache;

    private static RequirementMold?[]? GetChapterGoalRequirements(string? objectiveSubtype) =>
        SharedPlayerUtils.GetCurrentPlayer() == null ? null : MoldManager.Get()?.GetMold<ObjectiveMold>(objectiveSubtype)?.GetLevelAt(1)?.requirements;

    private static bool IsListed(List<PriorityObjective> list, string subtype) =>
        list.Exists(goal => string.Equals(goal.objectiveSubtype, subtype, StringComparison.Ordinal));
}
