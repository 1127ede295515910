/*
 * Parses the "sale_received" member as a SaleMold and keeps it as a Sale; without that member the
 * field stays null and the event carries no sale to show.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_sale": a sale offered to the player.</summary>
public class NetworkPlayerSaleEvent : AbstractNetworkEvent
{
    public Sale? saleReceived;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "sale_received")
        {
            saleReceived = (Sale?)value.ParseBaseObject<SaleMold>(moldManager, false);
        }
    }
}
