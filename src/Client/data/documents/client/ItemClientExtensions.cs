/*
 * Gives an item's description by subtype or by mold, with empty text when the document found
 * carries no description.
 */
using Zorvikar.Client.Data.Documents.Items;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of "item" things, from their client documents.</summary>
public static class ItemClientExtensions
{
    public static string? GetItemDescription(string? subtype) => ClientDescriptionLookup.GetDescription("item", subtype);

    public static string? GetItemDescription(this ItemMold? mold) => GetItemDescription(mold?.subtype);
}
