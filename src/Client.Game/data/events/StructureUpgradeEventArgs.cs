using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;

namespace Zorvikar.Client.Data.Events;

/// <summary>An upgrade of a structure started or ended, with what it cost and how long it takes.</summary>
public class StructureUpgradeEventArgs : StructureEventArgs
{
    public StructureUpgradeEventArgs(Structure structure, StructureEventType eventType, bool instantComplete, StructureLevel? upgradeToLevel, List<Cost>? costs, long upgradeTime)
        : base(structure, eventType)
    {
        this.instantComplete = instantComplete;
        this.upgradeToLevel = upgradeToLevel;
        this.costs = costs;
        this.upgradeTime = upgradeTime;
    }

    public readonly bool instantComplete;

    public readonly StructureLevel? upgradeToLevel;

    public readonly List<Cost>? costs;

    public readonly long upgradeTime;
}
