/*
 * Resolves a buff's description through one shared lookup, keyed by type and subtype.
 */
using Zorvikar.Client.Data.Documents.Stats;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of "buff" things, from their client documents.</summary>
public static class BuffClientExtensions
{
    public static string? GetBuffDescription(string? subtype) => ClientDescriptionLookup.GetDescription("buff", subtype);

    /// <summary>
    /// A null mold becomes a null subtype.
    /// </summary>
    public static string? GetBuffDescription(this BuffMold? mold) => GetBuffDescription(mold?.subtype);
}
