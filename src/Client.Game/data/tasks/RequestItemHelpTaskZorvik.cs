/*
 * Supplies the limit that the base class writes into the alliance's help request when the reply
 * arrives. The item's rarity selects a word, and that word completes the configuration key to
 * read.
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The item request with its limit read from the configuration by the item's rarity ("donations_per_req_rare").</summary>
public class RequestItemHelpTaskZorvik : RequestItemHelpTask
{
    /// <summary>
    /// The position is the rarity number, so the order matters: rarity 2 gives "rare" and the key
    /// "donations_per_req_rare".
    /// </summary>
    private static readonly string[] RarityWords = ["core", "uncommon", "rare", "epic", "augmented", "eternal"];

    public RequestItemHelpTaskZorvik(string? itemSubtype)
        : base(itemSubtype)
    {
    }

    protected override int GetItemLimit(ItemMold? item)
    {
        // A missing item counts as rarity 0 and gets "core" without a log entry; a rarity outside
        // the array, such as 6, is logged and also gets "core".
        int rarity = item?.rarity ?? 0;
        string word;
        if (rarity >= 0 && rarity < RarityWords.Length)
        {
            word = RarityWords[rarity];
        }
        else
        {
            FrameworkLogger.Error("Rarity not assigned correctly for item transfer [itemSubtype=" + itemSubtype + ", rarity=" + rarity + "]");
            word = RarityWords[0];
        }

        return SharedPlayerUtils.Read(config => config.GetInteger("donations_per_req_" + word, -1), 1, 1);
    }
}
