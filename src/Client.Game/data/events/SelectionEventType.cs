namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to the selection.</summary>
public enum SelectionEventType
{
    Changed,
}
