using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>One goal of the guided path: an objective at the level the goal asks for. Its documents are found on first use.</summary>
public class PriorityObjective
{
    private const int LastCategoryWithValue = (int)ObjectiveCategoryType.Assignments;

    public readonly string objectiveSubtype;

    public readonly int level;

    private Objective? objective;
    private ObjectiveLevel? objectiveLevel;
    private ObjectiveMold? objectiveMold;
    private ObjectiveLevelMold? objectiveLevelMold;

    public PriorityObjective(string objectiveSubtype, int level)
    {
        this.objectiveSubtype = objectiveSubtype;
        this.level = level;
    }

    public ObjectiveMold? GetObjectiveMold() => objectiveMold ??= MoldManager.Get()?.GetMold<ObjectiveMold>(objectiveSubtype);

    public ObjectiveLevelMold? GetObjectiveLevelMold() => objectiveLevelMold ??= GetObjectiveMold()?.GetLevelAt(level);

    /// <summary>The objective built once from its document at the goal's level; none without the document.</summary>
    public Objective? GetObjective()
    {
        if (objective == null && (Objective?)GetObjectiveMold() is { } built)
        {
            built.Level = level;
            objective = built;
        }

        return objective;
    }

    public ObjectiveLevel? GetObjectiveLevel()
    {
        if (objectiveLevel == null)
        {
            objectiveLevel = GetObjective()?.GetLevelAt(level);
            if (objectiveLevel == null)
            {
                FrameworkLogger.Warning("Objective level not in objective: " + objectiveSubtype);
            }
        }

        return objectiveLevel;
    }

    /// <summary>Whether the player's own objective has reached the goal's level.</summary>
    public bool IsCollected()
    {
        var player = ModelSession.GetCurrentPlayer();
        if (player == null)
        {
            FrameworkLogger.Warning("Missing player in collected check");
            return false;
        }

        return player.GetObjective(objectiveSubtype) is { } own && own.Level >= level;
    }

    public int GetObjectiveValue() => GetObjectiveValue(GetObjectiveMold(), level);

    public static int GetObjectiveValue(string? objectiveSubtype, int level) => GetObjectiveValue(MoldManager.Get()?.GetMold<ObjectiveMold>(objectiveSubtype), level);

    /// <summary>
    /// The target number of a goal, from its level's first requirement. A goal whose document is missing or
    /// has no category has the value 0: without the category there is no rule to choose.
    /// </summary>
    public static int GetObjectiveValue(ObjectiveMold? objectiveMold, int level)
    {
        if (objectiveMold?.category == null)
        {
            return 0;
        }

        var type = ObjectiveCategoryTypeConverter.Get(objectiveMold.category.subtype);
        if ((int)type > LastCategoryWithValue)
        {
            FrameworkLogger.Warning("Undefined objective category " + type + ".");
            return -1;
        }

        var levelMold = objectiveMold.GetLevelAt(level);
        if (levelMold == null)
        {
            FrameworkLogger.Warning("Null objective level mold for " + objectiveMold.subtype + " at lv " + level + ".");
            return -1;
        }

        var requirement = levelMold.requirements is { Length: > 0 } requirements ? requirements[0] : null;
        if (requirement == null)
        {
            return 0;
        }

        if (type == ObjectiveCategoryType.Hero)
        {
            return requirement.quantity + (requirement.target_subtype == "hero_levelups" ? 1 : 0);
        }

        return requirement.quantity > 1 ? requirement.quantity : requirement.level;
    }
}
