namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to one of the alliance's items.</summary>
public enum AllianceItemEventType
{
    Added = 0,
    Removed = 1,
    Changed = 2,
}
