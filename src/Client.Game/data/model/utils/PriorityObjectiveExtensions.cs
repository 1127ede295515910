using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>Whether a goal of the guided path is done.</summary>
public static class PriorityObjectiveExtensions
{
    /// <summary>The goal's level requirements are met by the current player and home city; a goal without a level document is not done.</summary>
    public static bool IsComplete(this PriorityObjective priorityObjective)
    {
        var levelMold = priorityObjective.GetObjectiveLevelMold();
        if (levelMold == null)
        {
            return false;
        }

        var player = ModelSession.GetCurrentPlayer();
        return RequirementUtils.CheckRequirementsMet(player, player?.GetHomeCity(), levelMold.requirements);
    }
}
