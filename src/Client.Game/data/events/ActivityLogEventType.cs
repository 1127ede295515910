
namespace Zorvikar.Client.Data.Events;

/// <summary>What an activity log entry is about.</summary>
public enum ActivityLogEventType
{
    Structure,
    Carrier,
}
