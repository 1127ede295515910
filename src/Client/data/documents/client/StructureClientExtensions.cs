/*
 * Finds a structure's description from its subtype or mold; the mold overload accepts null and
 * then hands a null subtype to the lookup.
 */
using Zorvikar.Client.Data.Documents.Cities;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of "structure" things, from their client documents.</summary>
public static class StructureClientExtensions
{
    public static string? GetStructureDescription(string? subtype) => ClientDescriptionLookup.GetDescription("structure", subtype);

    public static string? GetStructureDescription(this StructureMold? mold) => GetStructureDescription(mold?.subtype);
}
