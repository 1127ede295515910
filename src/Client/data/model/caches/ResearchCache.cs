using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The current player's research topics being upgraded, and whether every topic is researched to its end.</summary>
public class ResearchCache
{
    private readonly List<Research> inProgress = [];

    public IReadOnlyList<Research> InProgress => inProgress;

    /// <summary>Every research topic of the player is at its maximum level; rechecked when a topic reaches it.</summary>
    public bool AllResearchComplete { get; private set; }

    public void AddResearch(Research research)
    {
        if (!research.IsUpgrading())
        {
            FrameworkLogger.Warning("Research is not currently upgrading");
        }

        if (inProgress.Contains(research))
        {
            FrameworkLogger.Warning("ResearchCache already contained research: " + research.Subtype);
            return;
        }

        inProgress.Add(research);
    }

    public void RemoveResearch(Research research)
    {
        inProgress.Remove(research);
        if (research.IsUpgradedToMax())
        {
            RecheckAllResearched(ModelSession.GetCurrentPlayer()?.GetResearch() ?? []);
        }
    }

    public void RecheckAllResearched(IReadOnlyList<Research> researches) =>
        AllResearchComplete = researches.Count > 0 && researches.All(research => research.IsUpgradedToMax());
}
