namespace Zorvikar.Client.Data.Events;

/// <summary>Whether a counter was made or changed.</summary>
public enum CounterEventType
{
    Created = 0,
    Updated = 1,
}
