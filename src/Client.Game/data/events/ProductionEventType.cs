namespace Zorvikar.Client.Data.Events;

/// <summary>What happened in a production queue.</summary>
public enum ProductionEventType
{
    Started = 0,
    Resumed = 1,
    UnitQueued = 2,
    UnitCompleted = 3,
    UnitsProduced = 4,
    Ended = 5,
    Collected = 6,
}
