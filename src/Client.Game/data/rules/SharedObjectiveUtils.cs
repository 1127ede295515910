using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// The objectives book's questions about one objective document: whether it is complete, how many of the
/// requirements of its goal (the level at index 1) are met, and whether a temporary objective may be shown.
/// </summary>
public static class SharedObjectiveUtils
{
    /// <summary>The end of the subtype of the book's final objective, the one of all its chapters.</summary>
    public const string CompleteAllSuffix = "complete_all";

    private const string ProducedSuffix = "_produced";

    /// <summary>Every level whose document exists has all its requirements met; a document without levels counts as complete.</summary>
    public static bool IsObjectiveComplete(ObjectiveMold? objectiveMold)
    {
        if (objectiveMold?.levels == null)
        {
            return false;
        }

        if (objectiveMold.levels.Length == 0)
        {
            LogUtils.LogError("Objective has no levels");
            return true;
        }

        foreach (var level in objectiveMold.levels)
        {
            if (level != null && !RequirementUtils.CheckRequirementsMet(level.requirements))
            {
                return false;
            }
        }

        return true;
    }

    public static int GetTotalRequirements(string? objectiveSubtype) => GetGoalRequirements(objectiveSubtype)?.Length ?? 0;

    /// <summary>
    /// How many requirements of the goal the player meets: from the documents while the player has not
    /// started the objective, else from the player's own objective, whose completed goal counts whole.
    /// </summary>
    public static int GetCompletedRequirements(string? objectiveSubtype)
    {
        var own = SharedPlayerUtils.GetCurrentPlayer()?.GetObjective(objectiveSubtype);
        if (own == null)
        {
            var met = 0;
            foreach (var requirement in GetGoalRequirements(objectiveSubtype) ?? [])
            {
                if (requirement != null && requirement.CheckRequirementMet())
                {
                    met++;
                }
            }

            return met;
        }

        var goal = own.GetLevelAt(1);
        if (goal == null)
        {
            return 0;
        }

        var requirements = goal.GetRequirements();
        return goal.IsComplete() ? requirements.Count : requirements.FindAll(requirement => requirement.CheckRequirementMet()).Count;
    }

    /// <summary>
    /// Splits a unit production counter ("rider_t3_produced") into its unit type ("rider") and tier (3); any
    /// other text gives -1 and none.
    /// </summary>
    public static void GetUnitTierFromCounter(string? counterSubtype, out int tier, out string? tierSubtype)
    {
        tier = -1;
        tierSubtype = null;
        if (counterSubtype == null || !counterSubtype.EndsWith(ProducedSuffix, StringComparison.Ordinal))
        {
            return;
        }

        var end = counterSubtype.Length - ProducedSuffix.Length;
        var position = end - 1;
        while (position > 1 && char.IsAsciiDigit(counterSubtype[position]))
        {
            position--;
        }

        var digits = end - position - 1;
        if (digits < 1 || position < 1 || counterSubtype[position] != 't' || counterSubtype[position - 1] != '_')
        {
            return;
        }

        if (int.TryParse(counterSubtype.AsSpan(position + 1, digits), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number))
        {
            tier = number;
            tierSubtype = counterSubtype[..(position - 1)];
        }
    }

    /// <summary>
    /// A temporary objective is shown once its goal's first requirement is met (or it has none) and the
    /// second requirement of its last level is met.
    /// </summary>
    public static bool CanDisplayTempObjectives(string? tempObjectiveSubtype)
    {
        var document = MoldManager.Get()?.GetMold<ObjectiveMold>(tempObjectiveSubtype);
        if (document?.levels == null || document.levels.Length < 2)
        {
            return false;
        }

        if (document.levels[1]?.requirements is { Length: > 0 } first && first[0] is { } opening && !opening.CheckRequirementMet())
        {
            return false;
        }

        return document.levels[^1]?.requirements is { Length: >= 2 } last && last[1] is { } closing && closing.CheckRequirementMet();
    }

    private static Documents.Cities.RequirementMold?[]? GetGoalRequirements(string? objectiveSubtype) =>
        MoldManager.Get()?.GetMold<ObjectiveMold>(objectiveSubtype)?.GetLevelAt(1)?.requirements;
}
