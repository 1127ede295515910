/*
 * Finds a cache's description by subtype, given directly or taken from a mold.
 */
using Zorvikar.Client.Data.Documents.Rewards;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>Descriptions of "cache" things, from their client documents.</summary>
public static class CacheClientExtensions
{
    public static string? GetCacheDescription(string? subtype) => ClientDescriptionLookup.GetDescription("cache", subtype);

    /// <summary>
    /// Callable on a null mold, which passes on a null subtype.
    /// </summary>
    public static string? GetCacheDescription(this CacheMold? mold) => GetCacheDescription(mold?.subtype);
}
