using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The current player's research topics being upgraded, and whether every topic is researched to its end.</summary>
public class ResearchCache
{
    private readonly List<Research> currentResearch = new(4);
    private Player? player;

    public IReadOnlyList<Research> InProgress => currentResearch;

    /// <summary>Every research topic of the player is at its maximum level; rechecked when a topic reaches it.</summary>
    public bool AllResearchComplete { get; private set; }

    public void Init(Player? player)
    {
        this.player = player;
        RecheckAllResearched(player?.GetResearch() ?? []);
    }

    public List<Research> GetCurrentResearch() => [.. currentResearch];

    public Research? GetFirstResearch() => currentResearch.Count == 0 ? null : currentResearch[0];

    /// <summary>The research with the least time left; the earliest added among equals.</summary>
    public Research? GetShortestTimeRemainingResearch()
    {
        Research? shortest = null;
        var least = long.MaxValue;
        foreach (var research in currentResearch)
        {
            var remaining = research.GetUpgradeTimeRemaining();
            if (remaining < least)
            {
                least = remaining;
                shortest = research;
            }
        }

        return shortest;
    }

    /// <summary>The first research that can be finished free or helped by the alliance, else the one closest to its end.</summary>
    public Research? GetBestResearch()
    {
        if (currentResearch.Count == 0)
        {
            return null;
        }

        foreach (var research in currentResearch)
        {
            var timer = research.GetUpgradeTimer();
            if (GameTimerUtils.CanInstantFinish(timer) || GameTimerUtils.CanRequestAllianceHelp(timer))
            {
                return research;
            }
        }

        return GetShortestTimeRemainingResearch();
    }

    public bool IsPlayerResearching() => currentResearch.Count > 0;

    public bool HasResearchedEverything() => AllResearchComplete;

    public int GetResearchingCount() => currentResearch.Count;

    public void AddResearch(Research research)
    {
        if (!research.IsUpgrading())
        {
            FrameworkLogger.Warning("Research is not currently upgrading");
        }

        if (currentResearch.Contains(research))
        {
            FrameworkLogger.Warning("ResearchCache already contained research: " + research.Subtype);
            return;
        }

        currentResearch.Add(research);
    }

    public void RemoveResearch(Research research)
    {
        currentResearch.Remove(research);
        if (research.IsUpgradedToMax())
        {
            RecheckAllResearched((player as IPlayer ?? ModelSession.GetCurrentPlayer())?.GetResearch() ?? []);
        }
    }

    public void RecheckAllResearched(IReadOnlyList<Research> researches) =>
        AllResearchComplete = researches.Count > 0 && researches.All(research => research.IsUpgradedToMax());
}
