namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a rally.</summary>
public enum RallyEventType
{
    Created = 0,
    Started = 1,
    UnitsContributed = 2,
    InteractCombat = 3,
    Cancelled = 4,
    Completed = 5,
    CacheUpdated = 6,
}
