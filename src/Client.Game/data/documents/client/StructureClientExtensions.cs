/*
 * Answers questions about a structure from its client document, which is found by subtype. The
 * overloads for runtime objects and molds take out the subtype, null for a null argument, and
 * leave the work to the string overloads.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions and categories of structures, from their "structure" client documents.</summary>
public static class StructureClientExtensions
{
    public static string? GetStructureDescription(string? subtype) => ClientDescriptionLookup.GetText<StructureClient>(subtype, static client => client.description);

    public static string? GetStructureDescription(this Structure? data) => GetStructureDescription(data?.Subtype);

    public static string? GetStructureDescription(this StructureMold? mold) => GetStructureDescription(mold?.subtype);

    /// <summary>Whether the structure's client document lists the category (its subtype compared exactly); false before the documents are loaded.</summary>
    public static bool IsStructureCategory(string? subtype, string? structureCategory)
    {
        // Each step may give null: documents not loaded, no document for the subtype, or one
        // without categories. The chain then stops, and the caller gets false rather than an
        // exception.
        var categories = ClientDescriptionLookup.GetLoadedClient()?.GetMold<StructureClient>(subtype)?.categories;
        if (categories == null)
        {
            return false;
        }

        foreach (var category in categories)
        {
            // The ordinal comparison is case-sensitive, so "Military" doesn't match "military";
            // null entries are skipped before their subtype is read.
            if (category != null && string.Equals(category.subtype, structureCategory, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public static bool IsStructureCategory(this Structure? data, string? structureCategory) => IsStructureCategory(data?.Subtype, structureCategory);

    public static bool IsStructureCategory(this StructureMold? mold, string? structureCategory) => IsStructureCategory(mold?.subtype, structureCategory);
}
