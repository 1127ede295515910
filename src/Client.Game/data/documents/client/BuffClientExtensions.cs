/*
 * Finds a buff's description by subtype: the overloads for a Buff and a BuffMold reduce to the
 * string one, which gives ClientDescriptionLookup a selector for the description entry.
 */
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Buffs;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of buffs, from their "buff" client documents.</summary>
public static class BuffClientExtensions
{
    public static string? GetBuffDescription(string? subtype) => ClientDescriptionLookup.GetText<BuffClient>(subtype, static client => client.description);

    /// <summary>
    /// A null buff is not stopped here; it goes on as a null subtype.
    /// </summary>
    public static string? GetBuffDescription(this Buff? data) => GetBuffDescription(data?.Subtype);

    public static string? GetBuffDescription(this BuffMold? mold) => GetBuffDescription(mold?.subtype);
}
