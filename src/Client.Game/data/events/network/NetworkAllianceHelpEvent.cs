/*
 * Reads the "help_request" member of the event's data into a request by way of its mold; other
 * keys are ignored, and the request stays null if it never arrives.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"alliance_help": a member asked the alliance for help.</summary>
public class NetworkAllianceHelpEvent : AbstractNetworkEvent
{
    public AllianceHelpRequest? request;

    public AllianceHelpRequest? AllianceHelpRequest => request;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "help_request")
        {
            OnParseHelpRequest(moldManager, value);
        }
    }

    /// <summary>
    /// Open to subclasses, which can fill the request from their own ParseData.
    /// </summary>
    protected void OnParseHelpRequest(MoldManager moldManager, JsonData value) =>
        request = (AllianceHelpRequest?)value.ParseBaseObject<AllianceHelpRequestMold>(moldManager, false);
}
