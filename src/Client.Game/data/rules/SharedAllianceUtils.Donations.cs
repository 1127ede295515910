using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// How many items of a rarity one member may donate to a request, and one request may ask for.
public static partial class SharedAllianceUtils
{
    private static readonly string[] RaritySuffixes = ["core", "uncommon", "rare", "epic", "augmented", "eternal"];

    /// <summary>-1 when the key is not configured; 1 without any configuration. An unknown rarity reads the highest rarity's key.</summary>
    public static int GetMaxDonate(int rarity)
    {
        if (rarity < 0 || rarity >= RaritySuffixes.Length)
        {
            LogUtils.LogError("Rarity not assigned correctly for item donation: " + rarity);
            rarity = RaritySuffixes.Length - 1;
        }

        return ReadDonationLimit("donations_per_helper_" + RaritySuffixes[rarity]);
    }

    public static int GetMaxDonate(Item item) => GetMaxDonate(item.GetRarity());

    public static int GetMaxDonate(ItemMold item) => GetMaxDonate(item.GetRarity());

    /// <summary>-1 when the key is not configured; 1 without any configuration. An unknown rarity reads the lowest rarity's key.</summary>
    public static int GetMaxRequest(string? itemSubtype, int rarity)
    {
        if (rarity < 0 || rarity >= RaritySuffixes.Length)
        {
            LogUtils.LogError("Rarity not assigned correctly for item transfer [itemSubtype=" + itemSubtype + ", rarity=" + rarity + "]");
            rarity = 0;
        }

        return ReadDonationLimit("donations_per_req_" + RaritySuffixes[rarity]);
    }

    public static int GetMaxRequest(Item item) => GetMaxRequest(item.Subtype, item.GetRarity());

    public static int GetMaxRequest(ItemMold item) => GetMaxRequest(item.subtype, item.GetRarity());

    private static int ReadDonationLimit(string key) => SharedPlayerUtils.Read(config => config.GetInteger(key, -1), -1, 1);
}
