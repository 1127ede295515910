/*
 * Finds a unit's description by subtype: the overloads for a unit and for its mold both reduce to
 * the string overload, which does the lookup.
 */
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of units, from their "unit" client documents.</summary>
public static class UnitClientExtensions
{
    public static string? GetUnitDescription(string? subtype) => ClientDescriptionLookup.GetText<UnitClient>(subtype, static client => client.description);

    /// <summary>
    /// A null unit is passed on as a null subtype.
    /// </summary>
    public static string? GetUnitDescription(this Unit? data) => GetUnitDescription(data?.Subtype);

    public static string? GetUnitDescription(this UnitMold? mold) => GetUnitDescription(mold?.subtype);
}
