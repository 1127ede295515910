/*
 * Answers questions about goals from the guided path and from the maps BuildIndexes fills.
 * Questions by category read those maps, so they see goals in path order and miss the ones
 * BuildIndexes refused. Questions over the whole path lean on completedObjectiveIndex, below which
 * goals count as done; the completed-goal queries move it through RecalculateIndexFast, while the
 * search by categories only reads it.
 */
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

// The heads-up display's questions: goals ready to collect, goals in progress, chapter requirements.
public partial class ObjectiveCache
{
    public List<PriorityObjective>? GetObjectiveCategory(ObjectiveCategoryType categoryType) =>
        GetObjectiveCategory(ObjectiveCategoryTypeConverter.Get(categoryType));

    /// <summary>
    /// Compares the subtype only, so goals of one objective at levels 1 and 2 count as the same,
    /// and whichever is listed first keeps the other out.
    /// </summary>
    public static bool ContainsObjective(List<PriorityObjective> list, PriorityObjective other) =>
        list.Exists(goal => string.Equals(goal.objectiveSubtype, other.objectiveSubtype, StringComparison.Ordinal));

    public int GetCompletedObjectiveCount() => GetCompletedObjectives(0).Count;

    public List<PriorityObjective> GetCompletedObjectives() => GetCompletedObjectives(0);

    /// <summary>Goals done and not collected, in path order; a maximum of 0 or less takes them all.</summary>
    public List<PriorityObjective> GetCompletedObjectives(int maximum)
    {
        // Moves the index first, since the loop takes the goals before it as done without asking.
        // With the index at 3, goals 0 to 2 need only be uncollected, while goals from 3 on must
        // also pass IsComplete, which still finds those done out of order.
        RecalculateIndexFast();
        var found = new List<PriorityObjective>();
        var path = GetPriorityObjectives();
        for (int i = 0; i < path.Count && (maximum <= 0 || found.Count < maximum); i++)
        {
            var goal = path[i];
            if (goal.GetObjectiveMold() == null)
            {
                continue;
            }

            // The level document is demanded only from the index on, where IsComplete decides; an
            // earlier goal is listed even without one.
            if (i >= completedObjectiveIndex && goal.GetObjectiveLevelMold() == null)
            {
                FrameworkLogger.Error("Missing level: " + goal.objectiveSubtype + " level: " + goal.level);
                continue;
            }

            if ((i < completedObjectiveIndex || goal.IsComplete()) && !goal.IsCollected())
            {
                found.Add(goal);
            }
        }

        return found;
    }

    public void AddFilteredObjectives(List<PriorityObjective> list, ObjectiveCategoryType categoryType, int maximum) =>
        AddFilteredObjectives(list, [categoryType], maximum);

    /// <summary>Appends goals ready to collect first, then the other uncollected ones, up to the maximum (0 or less: no limit).</summary>
    public void AddFilteredObjectives(List<PriorityObjective> list, IReadOnlyList<ObjectiveCategoryType> categoryTypes, int maximum)
    {
        // Counts what this call appends, not what the list already held: a list of 2 with a
        // maximum of 3 can grow to 5.
        int added = 0;
        // The first pass takes complete goals across all the categories, the second whatever is
        // uncollected. Goals from the first pass are in the list by then, so ContainsObjective
        // keeps them from coming twice.
        foreach (bool readyOnly in new[] { true, false })
        {
            foreach (var categoryType in categoryTypes)
            {
                foreach (var goal in GetObjectiveCategory(categoryType) ?? [])
                {
                    if (maximum > 0 && added >= maximum)
                    {
                        return;
                    }

                    if (!ContainsObjective(list, goal) && !goal.IsCollected() && (!readyOnly || goal.IsComplete()))
                    {
                        list.Add(goal);
                        added++;
                    }
                }
            }
        }
    }

    public List<PriorityObjective> GetObjectivesInProgress(ObjectiveCategoryType categoryType, int maximum, bool ignoreCollected)
    {
        var found = new List<PriorityObjective>();
        foreach (var goal in GetObjectiveCategory(categoryType) ?? [])
        {
            // A maximum of 0 gives an empty list here, whereas in the methods above it lifts the
            // limit.
            if (found.Count >= maximum)
            {
                break;
            }

            if (!goal.IsComplete() && !ContainsObjective(found, goal) && (!ignoreCollected || !goal.IsCollected()))
            {
                found.Add(goal);
            }
        }

        return found;
    }

    /// <summary>From the index on, the first goal not done of one of the categories; the index stays.</summary>
    public PriorityObjective? GetCurrentObjective(IReadOnlyCollection<ObjectiveCategoryType> categories)
    {
        var path = GetPriorityObjectives();
        // SetCompletedObjectiveIndex takes its number unchecked, so a negative one is raised to 0
        // here, and one past the end finds nothing.
        for (int i = Math.Max(completedObjectiveIndex, 0); i < path.Count; i++)
        {
            var goal = path[i];
            var category = goal.GetObjectiveMold()?.category?.subtype;
            if (category != null && categories.Contains(ObjectiveCategoryTypeConverter.Get(category)) && !goal.IsComplete())
            {
                return goal;
            }
        }

        return null;
    }

    /// <summary>A chapter's requirements as goals; asked while their caching is off, the question is logged.</summary>
    public List<PriorityObjective> GetChapterRequirements(ObjectiveMold chapterMold)
    {
        ArgumentNullException.ThrowIfNull(chapterMold);
        if (cacheChapterRequirements)
        {
            return GetChapterRequirements(chapterMold.subtype);
        }

        FrameworkLogger.Error("Chapter Requirements are not cached in this project. Refactor the UI to accomodate.");
        return [];
    }

    /// <summary>
    /// Hands out the cached list itself, so a caller that changes it changes later answers. An
    /// unknown chapter, or one without level 1 requirements, gets a new empty list.
    /// </summary>
    public List<PriorityObjective> GetChapterRequirements(string? chapterObjectiveSubtype) =>
        chapterObjectiveSubtype != null && chapterRequirements.TryGetValue(chapterObjectiveSubtype, out var goals) ? goals : [];
}
