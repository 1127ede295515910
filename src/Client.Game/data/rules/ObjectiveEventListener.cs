/*
 * Turns the player's research, structure and counter events into objective completion events by
 * testing the requirements in the objective molds on the client. Init supplies the cache that says
 * which objectives to look at, Set subscribes the three handlers and Unset removes them; while the
 * cache is missing or not initialised, the handlers return at once. Finished structures and
 * research look for the first matching objective of their category, whereas a counter event walks
 * the levels of the objectives tied to that counter. Both paths end in Announce, which raises the
 * Complete event.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Recognises from research, construction and counter events that an objective has just been completed, and
/// announces it at once rather than at the server's next word.
/// </summary>
public class ObjectiveEventListener
{
    private const string CounterRequirement = "counter";

    /// <summary>
    /// The object the handlers were added to, kept so that Unset removes them from that same object
    /// whatever CorePlayerEvents.Get() returns by then.
    /// </summary>
    private CorePlayerEvents? events;

    /// <summary>The session's objective cache; none before <see cref="Init"/> or without an instance manager.</summary>
    public ObjectiveCache? Cache { get; private set; }

    public bool IsSet => events != null;

    /// <summary>Takes the objective cache of the game manager's instance manager.</summary>
    public virtual void Init(IGameManager? gameManager) => Cache = gameManager?.GetInstanceManager()?.ObjectiveCache;

    /// <summary>Starts listening to the player's events.</summary>
    public virtual void Set()
    {
        // Dropping the old subscriptions first keeps a second Set from adding the handlers twice,
        // which would announce each completion twice.
        Unset();
        events = CorePlayerEvents.Get();
        if (events != null)
        {
            events.ResearchEvent += OnResearchEvent;
            events.StructureEvent += OnStructureEvent;
            events.CounterEvent += OnCounterEvent;
        }
    }

    public virtual void Unset()
    {
        if (events != null)
        {
            events.ResearchEvent -= OnResearchEvent;
            events.StructureEvent -= OnStructureEvent;
            events.CounterEvent -= OnCounterEvent;
            events = null;
        }
    }

    /// <summary>
    /// Also covers the null check that the later uses of Cache! rely on, so a handler must test it
    /// before it calls any of the search methods.
    /// </summary>
    private bool IsReady => Cache is { IsInitialised: true };

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (!IsReady)
        {
            return;
        }

        // A demolition completes nothing, but the cache's index has to be worked out again.
        if (args.eventType == StructureEventType.StructureDemolished)
        {
            Cache!.RecalculateIndex();
            return;
        }

        if (args.eventType != StructureEventType.StructureConstructionCompleted)
        {
            return;
        }

        var structure = args.structure;
        // The first structure of its subtype to reach a level can only complete a single-structure
        // objective here; once another stands at that level or higher, the objectives that ask for
        // several are searched instead.
        var found = IsFirstStructureAtLevel(structure)
            ? GetSingleObjective(structure.Type, structure.Subtype, ObjectiveCategoryType.Structure)
            : GetMultipleStructureObjective(structure, ObjectiveCategoryType.Structure);
        if (found != null)
        {
            FireCompleteEvent(found);
        }
    }

    private void OnResearchEvent(object? sender, ResearchEventArgs args)
    {
        if (!IsReady || args.eventType != ResearchEventType.ResearchCompleted)
        {
            return;
        }

        if (GetSingleObjective(args.research.Type, args.research.Subtype, ObjectiveCategoryType.Research) is { } found)
        {
            FireCompleteEvent(found);
        }
    }

    // Each level the counter's rise crosses is announced, in order; levels already met before are passed over.
    private void OnCounterEvent(object? sender, CounterEventArgs args)
    {
        if (!IsReady || args.eventType is not (CounterEventType.Created or CounterEventType.Updated))
        {
            return;
        }

        var subtypes = Cache!.GetCounterObjectives(args.counter.Subtype);
        if (subtypes == null || subtypes.Count == 0 || SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return;
        }

        // Looping over a copy lets a listener to the announcement change the cached list without
        // breaking the enumeration.
        foreach (var subtype in subtypes.ToArray())
        {
            var objective = player.GetObjective(subtype);
            var mold = MoldManager.Get()?.GetMold<ObjectiveMold>(subtype);
            // Without a mold or levels this is -1, so the loop never runs and mold! is not reached
            // as null. The walk starts one above the player's level, or at 1 when the player has
            // no such objective; index 0 is not tested.
            int last = (mold?.levels?.Length ?? 0) - 1;
            for (int index = (objective?.Level ?? 0) + 1; index <= last; index++)
            {
                var level = mold!.GetLevelAt(index);
                // The same level is tested with the quantity before and after the change. If
                // levels 1 to 3 ask for 10, 20 and 30 and the counter goes from 5 to 25, levels 1
                // and 2 fail with 5 but pass with 25 and are announced; level 3 fails both and
                // ends the walk.
                if (IsObjectiveLevelCompleteWith(level, args.counter.Subtype, args.previousQuantity))
                {
                    continue;
                }

                if (!IsObjectiveLevelCompleteWith(level, args.counter.Subtype, args.quantity))
                {
                    break;
                }

                FireCompleteEvent(objective, mold, index);
            }
        }
    }

    /// <summary>
    /// Puts the given quantity in place of the counter's present value; other requirements are
    /// checked as they stand now, so they give the same answer for before and after. A level that
    /// is null or has no requirements counts as complete, which makes the caller pass over it.
    /// </summary>
    private static bool IsObjectiveLevelCompleteWith(ObjectiveLevelMold? level, string? counterSubtype, long quantity)
    {
        foreach (var requirement in level?.requirements ?? [])
        {
            if (requirement == null)
            {
                continue;
            }

            bool met = requirement.subtype == CounterRequirement && requirement.target_subtype == counterSubtype
                ? quantity >= requirement.quantity
                : RequirementUtils.CheckRequirementMet(requirement);
            if (!met)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsFirstStructureAtLevel(Structure structure)
    {
        int level = structure.GetLevel();
        // Comparing with true makes a structure without a city count as the first, since the null
        // result of the lookup is not true.
        return structure.City?.GetStructures().Any(other =>
            !ReferenceEquals(other, structure) && other.Subtype == structure.Subtype && other.GetLevel() >= level) != true;
    }

    private PriorityObjective? GetSingleObjective(string? type, string? subtype, ObjectiveCategoryType category)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return null;
        }

        foreach (var priority in Cache!.GetObjectiveCategory(category) ?? [])
        {
            // Only the level at index 1 is read, and one met requirement naming this type and
            // subtype is enough, even if the level lists others. The first objective in the
            // category's order wins.
            foreach (var requirement in priority.GetObjectiveMold()?.GetLevelAt(1)?.requirements ?? [])
            {
                if (requirement != null && requirement.subtype == type && requirement.target_subtype == subtype
                    && RequirementUtils.CheckRequirementMet(player, player.GetHome(), requirement))
                {
                    return priority;
                }
            }
        }

        return null;
    }

    private PriorityObjective? GetMultipleStructureObjective(Structure structure, ObjectiveCategoryType category)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            return null;
        }

        var home = player.GetHome();
        foreach (var priority in Cache!.GetObjectiveCategory(category) ?? [])
        {
            var match = FindMultipleMatch(priority.GetObjectiveMold(), structure, player, home);
            if (match)
            {
                return priority;
            }
        }

        return null;
    }

    // A requirement of fewer than two abandons the objective: it is a single-structure one.
    private static bool FindMultipleMatch(ObjectiveMold? mold, Structure structure, Player player, City? home)
    {
        int last = (mold?.levels?.Length ?? 0) - 1;
        // Level order matters, because the first requirement below two ends the search before
        // later levels are seen.
        for (int index = 1; index <= last; index++)
        {
            foreach (var requirement in mold!.GetLevelAt(index)?.requirements ?? [])
            {
                if (requirement == null)
                {
                    continue;
                }

                if (requirement.quantity < 2)
                {
                    return false;
                }

                // Level and count must be equal, not merely reached, so the objective matches only
                // at the moment of completion. For a quantity of 3 at level 5, a home count of 3
                // matches and a count of 4 does not; a structure already at level 6 does not
                // either.
                if (requirement.subtype == structure.Type && requirement.target_subtype == structure.Subtype
                    && RequirementUtils.CheckRequirementMet(player, home, requirement)
                    && structure.GetLevel() == requirement.level
                    && home?.GetStructureCount(requirement.target_subtype, requirement.level) == requirement.quantity)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static void FireCompleteEvent(PriorityObjective priority)
    {
        // The player's own objective is preferred; the cached entry's objective serves when the
        // player holds none.
        var objective = (SharedPlayerUtils.GetCurrentPlayer() as Player)?.GetObjective(priority.objectiveSubtype) ?? priority.GetObjective();
        Announce(objective);
    }

    private static void FireCompleteEvent(Objective? objective, ObjectiveMold mold, int levelIndex)
    {
        // When the player holds no objective, one is converted from the mold and given the level
        // just completed. An objective the player does hold is sent as it is, with its Level
        // untouched.
        if (objective == null && (Objective?)mold is { } built)
        {
            built.Level = levelIndex;
            objective = built;
        }

        Announce(objective);
    }

    private static void Announce(Objective? objective) =>
        SharedPlayerUtils.GetPlayerEvents()?.InvokeObjectiveEvent(new ObjectiveEventArgs(objective, null, ObjectiveEventArgs.ObjectiveEventType.Complete));
}
