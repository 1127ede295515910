/*
 * Reads the "nap_alliance" member of the event's data into a NapAlliance by way of its mold; other
 * keys are ignored, and napAlliance stays null if that member never arrives.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"alliance_nap_alliance": a non-aggression pact of the alliance was made or changed.</summary>
public class NetworkAllianceNapAllianceEvent : AbstractNetworkEvent
{
    public NapAlliance? napAlliance;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "nap_alliance")
        {
            napAlliance = (NapAlliance?)value.ParseBaseObject<NapAllianceMold>(moldManager, false);
        }
    }
}
