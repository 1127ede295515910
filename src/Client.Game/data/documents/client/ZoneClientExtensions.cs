/*
 * Resolves a zone's description entry from its subtype, whether the caller has the string, the
 * zone or its mold; a null zone or mold becomes a null subtype.
 */
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Realms;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of world-map zones, from their "zone" client documents.</summary>
public static class ZoneClientExtensions
{
    public static string? GetCacheDescription(string? subtype) => ClientDescriptionLookup.GetText<ZoneClient>(subtype, static client => client.description);

    public static string? GetCacheDescription(this Zone? data) => GetCacheDescription(data?.Subtype);

    public static string? GetCacheDescription(this ZoneMold? mold) => GetCacheDescription(mold?.subtype);
}
