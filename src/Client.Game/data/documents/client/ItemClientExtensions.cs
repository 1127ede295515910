/*
 * Finds the translated description of an item, whether given as a runtime item, a server document
 * or a subtype.
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of items, from their "item" client documents.</summary>
public static class ItemClientExtensions
{
    public static string? GetItemDescription(string? subtype) => ClientDescriptionLookup.GetText<ItemClient>(subtype, static client => client.description);

    /// <summary>
    /// A null item becomes a null subtype, not an exception here.
    /// </summary>
    public static string? GetItemDescription(this Item? data) => GetItemDescription(data?.Subtype);

    public static string? GetItemDescription(this ItemMold? mold) => GetItemDescription(mold?.subtype);
}
