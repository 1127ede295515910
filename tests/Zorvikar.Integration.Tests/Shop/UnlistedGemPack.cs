using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The served data set with one more pack of premium currency, which the store's catalogue does not sell: the shop
/// lists it among the others as not available.
/// </summary>
internal static class UnlistedGemPack
{
    public const string Subtype = "gem_pack_unlisted";

    public static DataSetCopy Make() =>
        DataSetCopy.Make(documents =>
            {
                JsonObject purchases = documents["purchase"]!["_subtypes"]!.AsObject();
                JsonObject pack = JsonNode.Parse($$$"""
                    {"name": "~purchase_{{{Subtype}}}", "sku": "{{{Subtype}}}", "tier": 1, "style": 0, "reward": {"currencies": [{"subtype": "currency1", "quantity": 150}]}}
                    """)!.AsObject();
                // Where it stood among the purchases, after the titanium pack: the tab lists its purchases in their order.
                var ordered = purchases.Select(pair => (pair.Key, Value: pair.Value!.DeepClone())).ToList();
                purchases.Clear();
                foreach ((string key, JsonNode value) in ordered)
                {
                    purchases[key] = value;
                    if (key == "titanium_pack")
                    {
                        purchases[Subtype] = pack;
                    }
                }
            })
            .With("client_molds.json", client => client["purchase"]!["_subtypes"]![Subtype] = JsonNode.Parse(
                """{"hidden": false, "featured": false, "sprite": {"name": "currency1", "guid": "860e8a36fef58f3ab73adf314d7bb689", "atlas": true}}"""))
            .With("en-US.json", texts => texts["~purchase_" + Subtype] = "A pack of gems the store does not list");
}
