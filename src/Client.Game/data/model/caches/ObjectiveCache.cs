/*
 * Derives lookup maps from the documents and the path's goals, once both are there. Init keeps the
 * document manager, then builds at once or waits for PriorityObjectives to report its load; either
 * way base.Init runs only after BuildIndexes. The searches for the next goal share FindFrom and
 * completedObjectiveIndex, so that a later search can start where the last one stopped. Rebuilding
 * the maps leaves that index alone, while Clear resets it along with the maps and the goals.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// The objectives and the guided path: the path's goals by category, the objectives a counter drives, the
/// chapter objectives, and the position of the first goal not yet done.
/// </summary>
public partial class ObjectiveCache : DocumentCache
{
    private readonly Dictionary<string, List<PriorityObjective>> categoryMap = new(StringComparer.Ordinal);
    /// <summary>
    /// Maps a counter to the subtypes of the objectives whose level 1 asks for it, taken from all
    /// objective documents and not just those on the path.
    /// </summary>
    private readonly Dictionary<string, List<string>> counterMap = new(StringComparer.Ordinal);
    private readonly List<ObjectiveMold> chapterObjectives = new(10);
    private readonly Dictionary<string, List<PriorityObjective>> chapterRequirements = new(StringComparer.Ordinal);
    private bool cacheChapterRequirements = true;
    private int completedObjectiveIndex;
    private MoldManager? moldManager;

    public bool CachesChapterRequirements => cacheChapterRequirements;

    public int CompletedObjectiveIndex => completedObjectiveIndex;

    public PriorityObjectiveCache PriorityObjectives { get; } = new();

    /// <summary>
    /// Call it before Init to spare the build. Called later, it makes the query by document answer
    /// with an empty list at once, but requirements already built stay in the map until the next
    /// ClearIndexes.
    /// </summary>
    public void DisableCacheChapterRequirements() => cacheChapterRequirements = false;

    public void SetCompletedObjectiveIndex(int index) => completedObjectiveIndex = index;

    public void ResetIndex() => completedObjectiveIndex = 0;

    public override void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        // Set before either branch because BuildIndexes reads the field. A manager of another type
        // leaves it null, and each goal is then logged as missing.
        this.moldManager = moldManager as MoldManager;
        if (PriorityObjectives.IsLoaded())
        {
            BuildIndexes();
            base.Init(moldManager, clientMoldManager);
            return;
        }

        // Registered before the load is asked for, so that its end cannot be missed.
        PriorityObjectives.AddObjectivesLoaded(() =>
        {
            BuildIndexes();
            base.Init(moldManager, clientMoldManager);
        });

        // Without a loader (a run outside the engine) nobody reads the path, so nothing is asked for.
        if (!PriorityObjectives.IsLoading() && PriorityObjectives.loader != null)
        {
            MessageQueue.InvokeAction(() => PriorityObjectives.LoadObjectives(true));
        }
    }

    public override void Clear()
    {
        base.Clear();
        // The index must go back along with the goals: kept at 5, it would make the first five
        // goals of the next path count as done.
        completedObjectiveIndex = 0;
        ClearIndexes();
        PriorityObjectives.Reset();
    }

    public List<PriorityObjective> GetPriorityObjectives() => PriorityObjectives.GetPriorityObjectives();

    /// <summary>
    /// This is the live list, which ClearIndexes empties in place. Lists from the category and
    /// counter maps are only dropped there, so a caller still holding one keeps the old entries.
    /// </summary>
    public List<ObjectiveMold> GetChapterObjectives() => chapterObjectives;

    /// <summary>
    /// Gives null, not an empty list, for a category no goal was filed under.
    /// </summary>
    public List<PriorityObjective>? GetObjectiveCategory(string? categorySubtype) =>
        categorySubtype != null && categoryMap.TryGetValue(categorySubtype, out var goals) ? goals : null;

    public List<string>? GetCounterObjectives(string? counterSubtype) =>
        counterSubtype != null && counterMap.TryGetValue(counterSubtype, out var objectives) ? objectives : null;

    /// <summary>The first goal not done; the index moves to it. None, and the index kept, when every goal is done.</summary>
    public PriorityObjective? RecalculateIndex() => FindFrom(0, moveIndex: true, skipCollected: false);

    /// <summary>
    /// Relies on the goals before the index staying done and looks at none of them;
    /// RecalculateIndex starts from 0 and can move the index back.
    /// </summary>
    public PriorityObjective? RecalculateIndexFast() => FindFrom(completedObjectiveIndex, moveIndex: true, skipCollected: false);

    /// <summary>From the index on, the first goal neither done nor collected; a goal without its document is passed over.</summary>
    public PriorityObjective? GetCurrentObjective() => FindFrom(completedObjectiveIndex, moveIndex: true, skipCollected: true);

    /// <summary>
    /// Take a path of A (done), B (not done, no document) and C (not done, not collected), searched
    /// from 0. Without skipCollected the search stops at B and the index becomes 1; with it B is
    /// passed over, C is returned and the index becomes 2. When nothing is found the index stays as
    /// it was.
    /// </summary>
    private PriorityObjective? FindFrom(int start, bool moveIndex, bool skipCollected)
    {
        var path = GetPriorityObjectives();
        for (int i = Math.Max(start, 0); i < path.Count; i++)
        {
            var goal = path[i];
            if (skipCollected && (goal.GetObjectiveMold()?.category == null || goal.IsCollected()))
            {
                continue;
            }

            if (!goal.IsComplete())
            {
                if (moveIndex)
                {
                    completedObjectiveIndex = i;
                }

                return goal;
            }
        }

        return null;
    }

    // Built afresh each time: a second Init (a reload, or one before the goals came) would file every goal twice.
    private void BuildIndexes()
    {
        ClearIndexes();
        foreach (var goal in GetPriorityObjectives())
        {
            var document = moldManager?.GetMold<ObjectiveMold>(goal.objectiveSubtype);
            if (document == null)
            {
                FrameworkLogger.Error("Missing objective: " + goal.objectiveSubtype);
            }
            else if (document.category?.subtype is not { } category)
            {
                FrameworkLogger.Error("No category set for objective: " + goal.objectiveSubtype);
            }
            else if (goal.level == 0)
            {
                // ObjectiveFileParser passes on 0 for a level it cannot read as a number. Such a
                // goal, like those refused above, stays in the path but is absent from the
                // category lists.
                FrameworkLogger.Error("Priority objective level is zero: " + goal.objectiveSubtype);
            }
            else
            {
                Listed(categoryMap, category).Add(goal);
            }
        }

        foreach (var document in moldManager?.GetMolds<ObjectiveMold>() ?? [])
        {
            if (ObjectiveCategoryTypeConverter.Get(document.category?.subtype) == ObjectiveCategoryType.Chapter)
            {
                chapterObjectives.Add(document);
            }

            // Only level 1 is looked at, and an objective that names the same counter in two
            // requirements is listed twice under it.
            foreach (var requirement in document.GetLevelAt(1)?.requirements ?? [])
            {
                if (requirement is { subtype: "counter", target_subtype: { } counter })
                {
                    Listed(counterMap, counter).Add(document.subtype!);
                }
            }
        }

        // Has to follow the loop above, which fills chapterObjectives.
        if (cacheChapterRequirements)
        {
            BuildChapterRequirements();
        }
    }

    private void ClearIndexes()
    {
        categoryMap.Clear();
        counterMap.Clear();
        chapterObjectives.Clear();
        chapterRequirements.Clear();
    }

    // A chapter asks for other objectives: each requirement of its level 1 becomes the goal of the first
    // objective whose one requirement it is.
    private void BuildChapterRequirements()
    {
        var documents = moldManager?.GetMolds<ObjectiveMold>() ?? [];
        foreach (var chapter in chapterObjectives)
        {
            if (chapter.GetLevelAt(1)?.requirements is not { } requirements || chapter.subtype == null)
            {
                continue;
            }

            var goals = new List<PriorityObjective>();
            foreach (var requirement in requirements)
            {
                if (requirement == null)
                {
                    continue;
                }

                var found = false;
                foreach (var document in documents)
                {
                    // A result below 1 counts as no match. The first match in document order wins,
                    // and its goal is a new object, not the one held in the path.
                    var level = document.GetSingleRequirementLevel(requirement);
                    if (level >= 1 && document.subtype != null)
                    {
                        goals.Add(new PriorityObjective(document.subtype, level));
                        found = true;
                        break;
                    }
                }

                // An unmatched requirement leaves no gap: if the second of three finds nothing,
                // the list holds two goals and the one at position 1 belongs to the third
                // requirement. Positions therefore cannot be used to pair goals with requirements.
                if (!found)
                {
                    FrameworkLogger.Warning("Not able to get priority objective for: " + requirement.subtype + ", " + requirement.target_subtype + ", chapter: " + chapter.subtype);
                }
            }

            chapterRequirements[chapter.subtype] = goals;
        }
    }

    /// <summary>
    /// A new list is stored in the map before it is returned, so whatever the caller adds is kept
    /// without a further write.
    /// </summary>
    private static List<T> Listed<T>(Dictionary<string, List<T>> map, string key)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = [];
            map[key] = list;
        }

        return list;
    }
}
