/*
 * Finds a cache's description by subtype: the overloads for a Cache and a CacheMold pass their
 * subtype, or null for a null argument, to the string one, which asks ClientDescriptionLookup.
 */
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of caches, from their "cache" client documents.</summary>
public static class CacheClientExtensions
{
    public static string? GetCacheDescription(string? subtype) => ClientDescriptionLookup.GetText<CacheClient>(subtype, static client => client.description);

    public static string? GetCacheDescription(this Cache? data) => GetCacheDescription(data?.Subtype);

    public static string? GetCacheDescription(this CacheMold? mold) => GetCacheDescription(mold?.subtype);
}
