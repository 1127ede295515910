/*
 * Parses the "purchase" member as a PurchaseMold and keeps it as a Purchase; a payload without
 * that member leaves the field null, which a subscriber must allow for.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_purchase": a store purchase the server granted.</summary>
public class NetworkPlayerPurchaseEvent : AbstractNetworkEvent
{
    public Purchase? purchase;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "purchase")
        {
            purchase = (Purchase?)value.ParseBaseObject<PurchaseMold>(moldManager, false);
        }
    }
}
