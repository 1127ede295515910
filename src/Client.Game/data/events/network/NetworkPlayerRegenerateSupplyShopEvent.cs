/*
 * Parses the "bundle" member as a SupplyShopBundleMold and keeps it as a SupplyShopBundle; the
 * field stays null when the payload has no such member, so check it before use.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_regenerate_supply_shop": the supply shop was filled with a new bundle.</summary>
public class NetworkPlayerRegenerateSupplyShopEvent : AbstractNetworkEvent
{
    public SupplyShopBundle? bundle;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        if (key == "bundle")
        {
            bundle = (SupplyShopBundle?)value.ParseBaseObject<SupplyShopBundleMold>(moldManager, false);
        }
    }
}
