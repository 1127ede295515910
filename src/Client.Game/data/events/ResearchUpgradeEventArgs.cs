/*
 * Hands the topic and event kind to ResearchEventArgs and keeps the upgrade details beside them,
 * so a handler typed for the base event can receive this one too.
 */
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Researches;

namespace Zorvikar.Client.Data.Events;

/// <summary>A research upgrade started or ended, with what it cost and how long it takes.</summary>
public class ResearchUpgradeEventArgs : ResearchEventArgs
{
    public ResearchUpgradeEventArgs(Research research, ResearchEventType eventType, bool instantComplete, ResearchLevel? upgradeToLevel, List<Cost>? costs, long upgradeTime)
        : base(research, eventType)
    {
        this.instantComplete = instantComplete;
        this.upgradeToLevel = upgradeToLevel;
        this.costs = costs;
        this.upgradeTime = upgradeTime;
    }

    public readonly bool instantComplete;

    /// <summary>
    /// May be null, as may costs, so a handler must check before reading either.
    /// </summary>
    public readonly ResearchLevel? upgradeToLevel;

    public readonly List<Cost>? costs;

    public readonly long upgradeTime;
}
