/*
 * Keeps the id of the help request concerned, read from "help_request_id"; other keys are ignored,
 * and the id stays 0 if none is read.
 */
using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"alliance_help_remove": a help request was completed or withdrawn.</summary>
public class NetworkAllianceHelpRemoveEvent : AbstractNetworkEvent
{
    public long helpRequestID;

    public long HelpRequestID => helpRequestID;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "help_request_id")
        {
            helpRequestID = value.GetLong(true);
        }
    }
}
