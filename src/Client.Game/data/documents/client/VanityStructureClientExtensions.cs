/*
 * Looks up a vanity structure's description by subtype. The overloads for runtime object and mold
 * only extract that subtype, null for a null argument, and leave the rest to the string overload.
 */
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of vanity structures, from their "vanity_structure" client documents.</summary>
public static class VanityStructureClientExtensions
{
    public static string? GetStructureDescription(string? subtype) => ClientDescriptionLookup.GetText<VanityStructureClient>(subtype, static client => client.description);

    public static string? GetStructureDescription(this VanityStructure? data) => GetStructureDescription(data?.Subtype);

    public static string? GetStructureDescription(this VanityStructureMold? mold) => GetStructureDescription(mold?.subtype);
}
