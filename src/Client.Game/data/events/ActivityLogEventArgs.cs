/*
 * Wraps one activity log entry and classifies it once, in the constructor, as a carrier or a
 * structure event.
 */
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>A new entry of the alliance activity log.</summary>
public class ActivityLogEventArgs : EventArgs
{
    private const string CarrierLevelUpSubtype = "carrier_levelup";

    private readonly ActivityLog? activityLog;
    private readonly ActivityLogEventType eventType;

    public ActivityLogEventArgs(ActivityLog? activityLog)
    {
        this.activityLog = activityLog;
        // The match is case-sensitive and the rest falls to Structure: "carrier_levelup" gives
        // Carrier, while "Carrier_Levelup", a null subtype or a null entry gives Structure.
        eventType = string.Equals(activityLog?.Subtype, CarrierLevelUpSubtype, StringComparison.Ordinal) ? ActivityLogEventType.Carrier : ActivityLogEventType.Structure;
    }

    public ActivityLog? GetActivityLog() => activityLog;

    public ActivityLogEventType GetEventType() => eventType;
}
