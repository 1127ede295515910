namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to a rally.</summary>
public enum RallyEventType
{
    Created = 0,
    Started = 1,
    Joined = 2,
    Ended = 3,
}
