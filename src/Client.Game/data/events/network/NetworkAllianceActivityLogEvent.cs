/*
 * Reads the "activity_log" member of the event's data into an ActivityLog by way of its mold;
 * other keys are ignored, and activityLog stays null if that member never arrives.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"alliance_activity_log": one new line of the alliance's activity log.</summary>
public class NetworkAllianceActivityLogEvent : AbstractNetworkEvent
{
    public ActivityLog? activityLog;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "activity_log")
        {
            activityLog = (ActivityLog?)value.ParseBaseObject<ActivityLogMold>(moldManager, false);
        }
    }
}
