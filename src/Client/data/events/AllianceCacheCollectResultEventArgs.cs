/*
 * Pairs the base alliance event, its type fixed to ClaimCacheResponse, with the result of the
 * claim.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Rewards;

namespace Zorvikar.Client.Data.Events;

/// <summary>What claiming caches granted.</summary>
public class AllianceCacheCollectResultEventArgs : AllianceEventArgs
{
    public AllianceCacheCollectResultEventArgs(Alliance? alliance, CacheCollectResult result)
        : base(alliance, AllianceEventType.ClaimCacheResponse)
    {
        Result = result;
    }

    /// <summary>
    /// Set only in the constructor; the alliance beside it may be null.
    /// </summary>
    public CacheCollectResult Result { get; }
}
